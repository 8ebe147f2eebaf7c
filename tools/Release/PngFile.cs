using System.Buffers.Binary;

namespace Release;

/// <summary>The size a PNG file says it has (its header), read without decoding it.</summary>
internal static class PngFile
{
    public static (int Width, int Height) Size(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png[..8].SequenceEqual(signature)) throw new ArgumentException("Not a PNG file.");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(png[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(png[20..]));
    }
}
