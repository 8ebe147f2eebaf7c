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

    private unsafe void Pack(int[] cps, GlyphInfo[] glyphs)
    {
        // Tallest first fills shelves evenly; slots still follow request order, which puts the
        // common characters early in raylib's glyph search.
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
                placed[i] = new Rectangle(Padding, Padding, 0, 0);
                ok[i] = true;
                continue;
            }
            if (!_packer.TryPlace(image.Width + 2 * Padding, image.Height + 2 * Padding, out int x, out int y))
            {
                Refuse(cps[i], $"the {Width}x{MaxSheetSize} sheet is full");
                continue;
            }
            EnsureHeight(_packer.UsedHeight);
            Blit((byte*)image.Data, image.Width, image.Height, x + Padding, y + Padding);
            placed[i] = new Rectangle(x + Padding, y + Padding, image.Width, image.Height);
            ok[i] = true;
        }

        EnsureSlotCapacity(_slotOf.Count + cps.Length);
        for (int i = 0; i < cps.Length; i++)
        {
            if (!ok[i]) continue;
            int slot = _slotOf.Count;
            _recs[slot] = placed[i];
            _glyphs[slot] = new GlyphInfo
            {
                Value = cps[i],
                OffsetX = glyphs[i].OffsetX,
                OffsetY = glyphs[i].OffsetY,
                AdvanceX = Metrics.BaseAdvance(cps[i]),
            };
            _slotOf.Add(cps[i], slot);
        }
    }

    // raylib hands back a blank bitmap for the ASCII space and none for other empty glyphs.
    private static unsafe bool IsEmpty(int codepoint, Image image) =>
        codepoint == ' ' || image.Data == null || image.Width <= 0 || image.Height <= 0;

    private unsafe void Blit(byte* source, int width, int height, int x, int y)
    {
        // Gray-alpha: white ink whose coverage is the alpha, so tinting gives clean edges.
        for (int row = 0; row < height; row++)
        {
            int at = ((y + row) * Width + x) * 2;
            byte* line = source + row * width;
            for (int col = 0; col < width; col++)
            {
                _pixels[at++] = 255;
                _pixels[at++] = line[col];
            }
        }
        MarkDirty(y, y + height);
    }
}
