using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

public sealed partial class FontAtlas
{
    // Below this many glyphs one thread is quicker than handing work out.
    private const int ParallelThreshold = 256;

    private unsafe void RasteriseAndPack(List<int> codepoints)
    {
        int count = codepoints.Count;
        int[] cps = codepoints.ToArray();
        int chunks = count < ParallelThreshold ? 1 : Math.Min(Environment.ProcessorCount, 8);
        var results = new nint[chunks];
        byte[] font = Metrics.FontData;

        // stb_truetype keeps no global state, so each chunk gets its own rasteriser over the shared bytes.
        Parallel.For(0, chunks, new ParallelOptions { MaxDegreeOfParallelism = chunks }, chunk =>
        {
            int from = count * chunk / chunks, to = count * (chunk + 1) / chunks;
            fixed (byte* data = font)
            fixed (int* list = cps)
                results[chunk] = (nint)LoadFontData(data, font.Length, BaseSize, list + from, to - from, FontType.Default);
        });

        try
        {
            var glyphs = new GlyphInfo[count];
            for (int chunk = 0; chunk < chunks; chunk++)
            {
                int from = count * chunk / chunks, to = count * (chunk + 1) / chunks;
                var chunkGlyphs = (GlyphInfo*)results[chunk];
                if (chunkGlyphs == null) throw new InvalidDataException($"raylib could not read the font '{Metrics.FontFile}'.");
                for (int i = from; i < to; i++) glyphs[i] = chunkGlyphs[i - from];
            }
            Pack(cps, glyphs);
        }
        finally
        {
            for (int chunk = 0; chunk < chunks; chunk++)
            {
                int from = count * chunk / chunks, to = count * (chunk + 1) / chunks;
                if (results[chunk] != 0) UnloadFontData((GlyphInfo*)results[chunk], to - from);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void Pack(int[] cps, GlyphInfo[] glyphs)
    {
        // Tallest first fills the shelves evenly.
        int[] order = new int[cps.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));

        var placed = new Rectangle[cps.Length];
        var ok = new bool[cps.Length];
        foreach (int i in order)
        {
            Image image = glyphs[i].Image;
            if (IsEmpty(cps[i], image))
            {
                placed[i] = default;   // spaces take room on the line but are never drawn
                ok[i] = true;
            }
            else if (_packer.TryPlace(image.Width + 2 * Padding, image.Height + 2 * Padding, out int x, out int y))
            {
                placed[i] = new Rectangle(x + Padding, y + Padding, image.Width, image.Height);
                ok[i] = true;
            }
            else Refuse(cps[i], $"the {Width}x{MaxSheetSize} sheet is full");
        }

        // Grow once for the whole batch, then copy the bitmaps in.
        EnsureHeight(_packer.UsedHeight);
        for (int i = 0; i < cps.Length; i++)
        {
            if (ok[i] && placed[i].Width > 0)
                Blit((byte*)glyphs[i].Image.Data, glyphs[i].Image.Width, glyphs[i].Image.Height, (int)placed[i].X, (int)placed[i].Y);
        }

        for (int i = 0; i < cps.Length; i++)
        {
            if (ok[i]) AddGlyph(cps[i], new AtlasGlyph(placed[i], glyphs[i].OffsetX, glyphs[i].OffsetY, Metrics.BaseAdvance(cps[i])));
        }
    }

    // raylib hands back a blank bitmap for the ASCII space and none for other empty glyphs.
    private static unsafe bool IsEmpty(int codepoint, Image image) =>
        codepoint == ' ' || image.Data == null || image.Width <= 0 || image.Height <= 0;

    // Runs once per batch over millions of pixels at start-up, before tiered JIT would optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void Blit(byte* source, int width, int height, int x, int y)
    {
        // Gray-alpha: white ink whose coverage is the alpha, so tinting gives clean edges.
        Span<ushort> sheet = MemoryMarshal.Cast<byte, ushort>(_pixels.AsSpan());
        for (int row = 0; row < height; row++)
        {
            Span<ushort> line = sheet.Slice((y + row) * Width + x, width);
            byte* coverage = source + row * width;
            for (int col = 0; col < line.Length; col++)
                line[col] = BitConverter.IsLittleEndian ? (ushort)(0xFF | coverage[col] << 8) : (ushort)(0xFF00 | coverage[col]);
        }
        MarkDirty(y, y + height);
    }
}
