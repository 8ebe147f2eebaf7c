/*
 * Turns the bytes of one font file into lookup arrays for measuring text. Parse is the way in: it
 * reads the table directory, slices out the five tables it needs, checks the metrics, expands the
 * advances to one per glyph and then fills the character map. Callers go from code point to
 * GlyphIndex, and from there to AdvanceUnits. Nothing changes the object after Parse returns, and
 * it keeps no reference to the font bytes.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Engine.Raylib.Text;

/// <summary>
/// The few tables of a TrueType/OpenType file we need for measuring text: the code point to glyph
/// map ('cmap'), the vertical extent ('hhea') and the advance widths ('hmtx'). Read on the CPU so
/// that the headless host measures exactly like the window does.
/// </summary>
internal sealed class TrueTypeTables
{
    /// <summary>
    /// Indexed directly by code point. Entries that are not filled stay 0, which already means the
    /// missing glyph.
    /// </summary>
    private readonly ushort[] _bmpGlyph = new ushort[0x10000];
    private readonly Dictionary<int, ushort> _supplementaryGlyph = new();
    private readonly ushort[] _advanceUnits;

    private TrueTypeTables(ushort[] advanceUnits, int ascent, int descent, int lineGap, int unitsPerEm)
    {
        _advanceUnits = advanceUnits;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        UnitsPerEm = unitsPerEm;
    }

    /// <summary>Ascender in font units (positive, above the baseline).</summary>
    public int Ascent { get; }

    /// <summary>Descender in font units (negative, below the baseline).</summary>
    public int Descent { get; }

    public int LineGap { get; }
    public int UnitsPerEm { get; }
    public int GlyphCount => _advanceUnits.Length;

    /// <summary>Glyph index of a code point, 0 (the missing glyph) when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        // The cast turns a negative code point into a huge number, so it goes to the dictionary,
        // misses and yields 0 instead of indexing out of bounds.
        if ((uint)codepoint < 0x10000) return _bmpGlyph[codepoint];
        return _supplementaryGlyph.TryGetValue(codepoint, out ushort g) ? g : 0;
    }

    /// <summary>
    /// Advance width in font units; an index outside the font, negative ones included, gives 0.
    /// </summary>
    public int AdvanceUnits(int glyphIndex) =>
        (uint)glyphIndex < (uint)_advanceUnits.Length ? _advanceUnits[glyphIndex] : 0;

    public static TrueTypeTables Parse(ReadOnlySpan<byte> font)
    {
        var directory = ReadDirectory(font);
        ReadOnlySpan<byte> head = Table(font, directory, "head");
        ReadOnlySpan<byte> hhea = Table(font, directory, "hhea");
        ReadOnlySpan<byte> maxp = Table(font, directory, "maxp");
        ReadOnlySpan<byte> hmtx = Table(font, directory, "hmtx");
        ReadOnlySpan<byte> cmap = Table(font, directory, "cmap");

        int unitsPerEm = U16(head, 18);
        int ascent = I16(hhea, 4), descent = I16(hhea, 6), lineGap = I16(hhea, 8);
        int longMetrics = U16(hhea, 34);
        int glyphCount = U16(maxp, 4);
        // Each long metric takes 4 bytes, so 3 of them need at least 12 bytes of 'hmtx'. A zero
        // count must be refused because the loop below reads entry longMetrics - 1.
        if (ascent - descent <= 0 || longMetrics == 0 || longMetrics > glyphCount || hmtx.Length < longMetrics * 4)
            throw new InvalidDataException("The font's horizontal metrics are inconsistent.");

        // Glyphs past the last long metric share its advance (monospaced tails of CJK fonts rely on this).
        var advances = new ushort[glyphCount];
        // With 3 long metrics, glyph 1 reads at byte 4, while glyph 2 and all later ones read at
        // byte 8.
        for (int g = 0; g < glyphCount; g++)
            advances[g] = (ushort)U16(hmtx, Math.Min(g, longMetrics - 1) * 4);

        var tables = new TrueTypeTables(advances, ascent, descent, lineGap, unitsPerEm);
        tables.ReadCmap(cmap, glyphCount);
        return tables;
    }

    /// <summary>
    /// Picks one subtable and reads only that; the first one found of each format wins.
    /// </summary>
    private void ReadCmap(ReadOnlySpan<byte> cmap, int glyphCount)
    {
        int count = U16(cmap, 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + i * 8), encoding = U16(cmap, 6 + i * 8);
            // An offset too large for an int throws here instead of turning negative and passing
            // the length test.
            int offset = checked((int)U32(cmap, 8 + i * 8));
            if (offset + 2 > cmap.Length) continue;
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the 16-bit
            // range and 10 all of Unicode. Other maps use different character codes and would give
            // wrong glyphs.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(cmap, offset);
            if (format == 12 && format12 < 0) format12 = offset;
            else if (format == 4 && format4 < 0) format4 = offset;
        }

        // Format 12 goes first because its 32-bit codes reach beyond 0xFFFF, which format 4
        // cannot.
        if (format12 >= 0) ReadFormat12(cmap[format12..], glyphCount);
        else if (format4 >= 0) ReadFormat4(cmap[format4..], glyphCount);
        else throw new InvalidDataException("The font has no Unicode character map.");
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadFormat12(ReadOnlySpan<byte> sub, int glyphCount)
    {
        // Kept as long so that i * 12 is computed in 64 bits; the checked cast then refuses a
        // position that does not fit an int.
        long groups = U32(sub, 12);
        for (long i = 0; i < groups; i++)
        {
            int at = checked((int)(16 + i * 12));
            uint start = U32(sub, at), end = U32(sub, at + 4), glyph = U32(sub, at + 8);
            // Glyphs run in step with code points: start 65, end 67, glyph 36 gives 36, 37, 38.
            // The 0x10FFFF cap also ends the loop when end is uint.MaxValue, where cp <= end alone
            // would stay true forever.
            for (uint cp = start; cp <= end && cp <= 0x10FFFF; cp++, glyph++)
                SetGlyph((int)cp, glyph, glyphCount);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadFormat4(ReadOnlySpan<byte> sub, int glyphCount)
    {
        int segments = U16(sub, 6) / 2;
        // Four parallel arrays, with 2 padding bytes after the first. Two segments put them at 14,
        // 20, 24 and 28.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            int delta = I16(sub, deltas + s * 2), rangeAt = ranges + s * 2, range = U16(sub, rangeAt);
            // 0xFFFF is skipped because the format reserves it for the closing segment.
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                // The sum wraps at 16 bits: 0xF000 + 0x1003 becomes glyph 3.
                if (range == 0) glyph = (cp + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own entry, not from the subtable start:
                    // entry at 28, offset 4, second code of the segment reads at 34.
                    int at = rangeAt + range + (cp - start) * 2;
                    glyph = at + 2 <= sub.Length ? U16(sub, at) : 0;
                    // A stored 0 means missing, so delta must not turn it into a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                SetGlyph(cp, (uint)glyph, glyphCount);
            }
        }
    }

    private void SetGlyph(int codepoint, uint glyph, int glyphCount)
    {
        // Keeps every stored index inside the advance array, and within ushort since glyphCount
        // came from 16 bits. A skipped glyph leaves any earlier mapping in place.
        if (glyph == 0 || glyph >= glyphCount) return;
        if (codepoint < 0x10000) _bmpGlyph[codepoint] = (ushort)glyph;
        else _supplementaryGlyph[codepoint] = (ushort)glyph;
    }

    private static Dictionary<string, (int Offset, int Length)> ReadDirectory(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) throw new InvalidDataException("The font file is too short.");
        uint version = U32(font, 0);
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
            throw new InvalidDataException("Not a TrueType/OpenType font (collections are not supported).");
        int count = U16(font, 4);
        var tables = new Dictionary<string, (int, int)>(count);
        for (int i = 0; i < count; i++)
        {
            // The header takes 12 bytes and each record 16: tag, checksum, offset, length.
            int at = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(font.Slice(at, 4));
            // Summed as long, two 32-bit values cannot overflow; once the check passes, both fit
            // the int casts below.
            long offset = U32(font, at + 8), length = U32(font, at + 12);
            if (offset + length > font.Length) throw new InvalidDataException($"The font's '{tag}' table lies outside the file.");
            tables[tag] = ((int)offset, (int)length);
        }
        return tables;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> directory, string tag) =>
        directory.TryGetValue(tag, out var t)
            ? font.Slice(t.Offset, t.Length)
            : throw new InvalidDataException($"The font has no '{tag}' table.");

    /// <summary>
    /// Font files are big-endian whatever the machine. Reading past the end of the span throws.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
    private static int I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
}
