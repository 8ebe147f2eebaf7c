/*
 * Decodes a PNG held in memory into a flat RGBA array so that tests can ask about its alpha
 * values. Read walks the chunks, gathers the compressed pixel data, inflates it and passes it to
 * Unfilter, which undoes the per-row prediction with help from Paeth. Input that fails a format
 * check raises InvalidDataException, so an instance exists only once a whole picture has been
 * decoded.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Game.Tests.Support;

/// <summary>Just enough of a PNG reader to check the baked art: size, pixel format and the alpha channel.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last: at width 10, pixel (2, 1) has its
    /// alpha at (1 * 10 + 2) * 4 + 3 = 51.
    /// </summary>
    public byte AlphaAt(int x, int y) => _rgba[(y * Width + x) * 4 + 3];

    public int CountPixels(Func<byte, bool> alphaTest)
    {
        var n = 0;
        for (var i = 3; i < _rgba.Length; i += 4)
        {
            if (alphaTest(_rgba[i]))
                n++;
        }
        return n;
    }

    /// <summary>Reads an 8-bit RGBA, non-interlaced PNG; anything else is reported as a failure, not skipped.</summary>
    public static PngImage Read(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG (bad signature)");

        int width = 0, height = 0;
        // The compressed stream may be split over several IDAT chunks at arbitrary points, so the
        // pieces are joined in file order before inflating.
        var idat = new MemoryStream();
        var pos = Signature.Length;
        var sawEnd = false;
        while (pos + 8 <= file.Length && !sawEnd)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            // A chunk is 12 bytes plus its data: length, type and a trailing checksum take 4 each.
            // The checksum is stepped over, not compared.
            if (pos + 12 + length > file.Length)
                throw new InvalidDataException($"chunk {type} runs past the end of the file");
            var data = file.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    if (data[8] != 8 || data[9] != 6)
                        throw new InvalidDataException($"expected 8-bit RGBA, got depth {data[8]} colour type {data[9]}");
                    if (data[12] != 0)
                        throw new InvalidDataException("interlaced PNGs are not expected");
                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }
            pos += 12 + length;
        }
        if (width <= 0 || height <= 0)
            throw new InvalidDataException("no IHDR chunk");
        if (!sawEnd)
            throw new InvalidDataException("no IEND chunk (truncated file?)");

        // Writing left the position at the end; without the rewind the decompressor would read
        // nothing.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        const int bpp = 4;
        var stride = width * bpp;
        // Each row carries one leading filter byte: 2 x 3 pixels need 3 * (8 + 1) = 27 raw bytes
        // and give 24.
        if (raw.Length != height * (stride + 1))
            throw new InvalidDataException($"pixel data is {raw.Length} bytes, expected {height * (stride + 1)}");

        var output = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            var prev = row - stride;
            for (var i = 0; i < stride; i++)
            {
                // Neighbours come from output, not raw, because prediction uses restored bytes;
                // hence rows run top down and bytes left to right. Those outside the picture count
                // as 0.
                int a = i >= bpp ? output[row + i - bpp] : 0;
                int b = y > 0 ? output[prev + i] : 0;
                int c = i >= bpp && y > 0 ? output[prev + i - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter} on row {y}"),
                };
                // The sum wraps modulo 256, as the filters require: 250 + 10 gives 4.
                output[row + i] = (byte)(raw[src + i] + predictor);
            }
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 50, 60, 40 the
    /// estimate is 70, the distances 20, 10, 30, so 60 is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
