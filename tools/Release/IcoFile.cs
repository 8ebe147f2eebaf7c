using System.Buffers.Binary;

namespace Release;

/// <summary>
/// Windows icons: one 256 px picture stored as PNG inside the .ico container, which every Windows
/// since Vista reads, so the executable's icon is the same baked picture the window shows.
/// </summary>
internal static class IcoFile
{
    private const int HeaderSize = 6, EntrySize = 16;

    public static byte[] FromPng(ReadOnlySpan<byte> png)
    {
        var (width, height) = PngSize(png);
        if (width > 256 || height > 256) throw new ArgumentException($"An icon picture is at most 256x256, not {width}x{height}.");
        var ico = new byte[HeaderSize + EntrySize + png.Length];
        var span = ico.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], 1); // one picture
        var entry = span[HeaderSize..];
        entry[0] = (byte)(width == 256 ? 0 : width); // 0 means 256
        entry[1] = (byte)(height == 256 ? 0 : height);
        BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
        BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
        BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], HeaderSize + EntrySize);
        png.CopyTo(span[(HeaderSize + EntrySize)..]);
        return ico;
    }

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png[..8].SequenceEqual(signature)) throw new ArgumentException("Not a PNG file.");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(png[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(png[20..]));
    }
}
