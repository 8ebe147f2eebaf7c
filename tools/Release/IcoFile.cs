using System.Buffers.Binary;

namespace Release;

/// <summary>
/// Windows icons: the game's picture in every size Windows asks for (16 to 256 px), each stored as
/// PNG inside the .ico container, which every Windows since Vista reads.
/// </summary>
internal static class IcoFile
{
    private const int HeaderSize = 6, EntrySize = 16;

    public static byte[] FromPngs(IReadOnlyList<byte[]> pngs)
    {
        if (pngs.Count == 0) throw new ArgumentException("An icon holds at least one picture.");
        int total = HeaderSize + EntrySize * pngs.Count + pngs.Sum(p => p.Length);
        var ico = new byte[total];
        var span = ico.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pngs.Count);
        int offset = HeaderSize + EntrySize * pngs.Count;
        for (int i = 0; i < pngs.Count; i++)
        {
            var (width, height) = PngFile.Size(pngs[i]);
            if (width > 256 || height > 256) throw new ArgumentException($"An icon picture is at most 256x256, not {width}x{height}.");
            var entry = span[(HeaderSize + EntrySize * i)..];
            entry[0] = (byte)(width == 256 ? 0 : width); // 0 means 256
            entry[1] = (byte)(height == 256 ? 0 : height);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)pngs[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            pngs[i].CopyTo(span[offset..]);
            offset += pngs[i].Length;
        }
        return ico;
    }
}
