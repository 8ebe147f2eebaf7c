using System.Buffers.Binary;
using System.Text;

namespace Release;

/// <summary>
/// macOS icons (.icns): the picture as PNG under the types macOS reads for 16, 32, 64, 128 and
/// 256 px, and the Retina pairs (32 as 16@2x, 64 as 32@2x, 256 as 128@2x).
/// </summary>
internal static class IcnsFile
{
    private static readonly (string Type, int Size)[] Types =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256),
        ("ic11", 32), ("ic12", 64), ("ic13", 256),
    ];

    /// <summary>An .icns of the pictures by size; a size the set lacks is left out.</summary>
    public static byte[] FromPngs(IReadOnlyDictionary<int, byte[]> bySize)
    {
        var body = new MemoryStream();
        foreach (var (type, size) in Types)
        {
            if (!bySize.TryGetValue(size, out var png)) continue;
            if (PngFile.Size(png) != (size, size)) throw new ArgumentException($"The {size} px picture is not {size}x{size}.");
            Write(body, type, png);
        }
        var icns = new MemoryStream();
        Write(icns, "icns", body.ToArray());
        return icns.ToArray();
    }

    private static void Write(Stream to, string type, byte[] data)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)(8 + data.Length));
        to.Write(header);
        to.Write(data);
    }
}
