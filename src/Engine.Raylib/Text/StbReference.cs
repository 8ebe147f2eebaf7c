using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>
/// What raylib's own TTF reader (stb_truetype) says about glyphs, to check our table reader against
/// an independent one.
/// </summary>
internal static class StbReference
{
    /// <summary>Per code point: raylib's advance at the base size, and whether it found a drawable glyph.</summary>
    public static unsafe (int Advance, bool HasBitmap)[] Read(RaylibFontMetrics metrics, int[] codepoints)
    {
        var result = new (int, bool)[codepoints.Length];
        byte[] font = metrics.FontData;
        fixed (byte* data = font)
        fixed (int* cps = codepoints)
        {
            GlyphInfo* glyphs = LoadFontData(data, font.Length, metrics.BaseSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException("raylib could not read the font.");
            for (int i = 0; i < codepoints.Length; i++)
                result[i] = (glyphs[i].AdvanceX, glyphs[i].Image.Data != null && glyphs[i].Image.Width > 0);
            UnloadFontData(glyphs, codepoints.Length);
        }
        return result;
    }
}
