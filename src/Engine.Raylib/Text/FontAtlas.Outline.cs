using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Text;

public sealed partial class FontAtlas
{
    /// <summary>
    /// How far, in texels at the base size, an outline glyph reaches past its glyph: the ring
    /// four copies of the glyph shifted by this much left, right, up and down would draw.
    /// </summary>
    public const int OutlineReach = 4;

    // Outline glyphs are made from glyphs already in the sheet, on first use, so start-up pays nothing.
    private readonly int[] _bmpOutlineSlot = new int[0x10000];
    private readonly List<int> _pendingOutlines = new();
    private readonly HashSet<int> _pendingOutlineSet = new();
    private int _outlineCount;

    /// <summary>The slot of the code point's outline glyph, or -1 when it has none yet.</summary>
    internal int OutlineSlotOf(int codepoint) => (uint)codepoint < 0x10000 ? _bmpOutlineSlot[codepoint] : -1;

    /// <summary>Queues an outline glyph for the next <see cref="AddPending"/>; false when it cannot have one.</summary>
    internal bool RequestOutline(int codepoint)
    {
        if ((uint)codepoint >= 0x10000 || _bmpOutlineSlot[codepoint] >= 0) return false;
        if (!_pendingOutlineSet.Add(codepoint)) return false;
        _pendingOutlines.Add(codepoint);
        return true;
    }

    public bool HasPendingOutlines => _pendingOutlines.Count > 0;

    private void InitOutlines() => Array.Fill(_bmpOutlineSlot, -1);

    /// <summary>
    /// Builds the queued outline glyphs from their glyphs' coverage: each texel is what the four
    /// shifted copies would leave when blended over one another, 1 - (1-a)(1-b)(1-c)(1-d).
    /// </summary>
    private void AddPendingOutlines()
    {
        if (_pendingOutlines.Count == 0) return;
        var placed = new List<(int Codepoint, AtlasGlyph Glyph, int X, int Y)>(_pendingOutlines.Count);
        foreach (int cp in _pendingOutlines)
        {
            int slot = SlotOf(cp);
            if (slot < 0) continue;   // the glyph itself comes first; asked again next frame
            var glyph = _glyphs[slot];
            if (glyph.IsEmpty)
            {
                _bmpOutlineSlot[cp] = slot;   // nothing to ring: a space stays a space
                continue;
            }
            int w = (int)glyph.Source.Width + 2 * OutlineReach, h = (int)glyph.Source.Height + 2 * OutlineReach;
            if (!_packer.TryPlace(w + 2 * Padding, h + 2 * Padding, out int x, out int y)) continue;
            placed.Add((cp, glyph, x + Padding, y + Padding));
        }
        _pendingOutlines.Clear();
        _pendingOutlineSet.Clear();
        if (placed.Count == 0) return;

        EnsureHeight(_packer.UsedHeight);
        Span<ushort> sheet = MemoryMarshal.Cast<byte, ushort>(_pixels.AsSpan());
        foreach (var (cp, glyph, x, y) in placed)
        {
            int gx = (int)glyph.Source.X, gy = (int)glyph.Source.Y, gw = (int)glyph.Source.Width, gh = (int)glyph.Source.Height;
            int w = gw + 2 * OutlineReach, h = gh + 2 * OutlineReach;
            for (int row = 0; row < h; row++)
            {
                for (int col = 0; col < w; col++)
                {
                    // Glyph texel under this outline texel when the glyph is shifted by (dx, dy).
                    int sx = col - OutlineReach, sy = row - OutlineReach;
                    float clear = (1 - Coverage(sheet, gx, gy, gw, gh, sx - OutlineReach, sy)) *
                                  (1 - Coverage(sheet, gx, gy, gw, gh, sx + OutlineReach, sy)) *
                                  (1 - Coverage(sheet, gx, gy, gw, gh, sx, sy - OutlineReach)) *
                                  (1 - Coverage(sheet, gx, gy, gw, gh, sx, sy + OutlineReach));
                    int alpha = (int)MathF.Round((1 - clear) * 255);
                    sheet[(y + row) * Width + x + col] = BitConverter.IsLittleEndian ? (ushort)(0xFF | alpha << 8) : (ushort)(0xFF00 | alpha);
                }
            }
            MarkDirty(y, y + h);
            var outline = new AtlasGlyph(new Rectangle(x, y, w, h), glyph.OffsetX - OutlineReach, glyph.OffsetY - OutlineReach, glyph.AdvanceX);
            if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
            int slot = _glyphCount++;
            _glyphs[slot] = outline;
            _bmpOutlineSlot[cp] = slot;
            _outlineCount++;
        }
    }

    private float Coverage(Span<ushort> sheet, int gx, int gy, int gw, int gh, int x, int y)
    {
        if ((uint)x >= (uint)gw || (uint)y >= (uint)gh) return 0;
        ushort texel = sheet[(gy + y) * Width + gx + x];
        int alpha = BitConverter.IsLittleEndian ? texel >> 8 : texel & 0xFF;
        return alpha / 255f;
    }
}
