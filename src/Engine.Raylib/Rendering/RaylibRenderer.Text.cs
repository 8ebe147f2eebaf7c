using System.Numerics;
using Engine.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    // Decoded code points of the line being drawn; grows to the longest line once, then is reused.
    private int[] _codepoints = new int[256];

    /// <summary>
    /// Draws glyph quads straight from the atlas, placed exactly as raylib's DrawTextCodepoints would
    /// place them, but found by table instead of raylib's search through every glyph per character.
    /// A character new to the atlas leaves its advance blank for this one frame and is added at frame end.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color) =>
        DrawGlyphs(text, x, y, fontSize, color, outline: false);

    /// <summary>
    /// An outline as wide as the atlas's ringed glyphs reach at this size is drawn in one pass from
    /// them (a quarter of the quads and of the pixels); any other width as four shifted copies.
    /// </summary>
    public void DrawTextOutline(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, float width)
    {
        if (OutlineInOnePass(fontSize, width))
        {
            DrawGlyphs(text, x, y, fontSize, color, outline: true);
            return;
        }
        DrawText(text, x - width, y, fontSize, color);
        DrawText(text, x + width, y, fontSize, color);
        DrawText(text, x, y - width, fontSize, color);
        DrawText(text, x, y + width, fontSize, color);
    }

    private void DrawGlyphs(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, bool outline)
    {
        if (text.IsEmpty || !(fontSize > 0) || color.A == 0) return;
        if (_codepoints.Length < text.Length) _codepoints = new int[Math.Max(text.Length, _codepoints.Length * 2)];
        int count = Codepoints.Decode(text, _codepoints);
        var tint = color.ToRaylib();
        float scale = fontSize / Atlas.BaseSize;
        float pad = FontAtlas.Padding;

        for (int i = 0; i < count; i++)
        {
            int cp = _codepoints[i];
            int slot = Atlas.SlotOf(cp);
            if (slot < 0)
            {
                Atlas.Request(cp);
                x += Atlas.Metrics.Advance(cp, fontSize);
                continue;
            }
            if (outline)
            {
                int ring = Atlas.OutlineSlotOf(cp);
                if (ring < 0)
                {
                    // This frame the ring is drawn the long way; from the next one from its glyph.
                    Atlas.RequestOutline(cp);
                    float w = FontAtlas.OutlineReach * scale;
                    DrawGlyph(Atlas.Glyph(slot), x - w, y, scale, pad, tint);
                    DrawGlyph(Atlas.Glyph(slot), x + w, y, scale, pad, tint);
                    DrawGlyph(Atlas.Glyph(slot), x, y - w, scale, pad, tint);
                    DrawGlyph(Atlas.Glyph(slot), x, y + w, scale, pad, tint);
                    x += Atlas.Glyph(slot).AdvanceX * scale;
                    continue;
                }
                slot = ring;
            }

            ref readonly AtlasGlyph glyph = ref Atlas.Glyph(slot);
            DrawGlyph(glyph, x, y, scale, pad, tint);
            x += glyph.AdvanceX * scale;
        }
    }

    private void DrawGlyph(in AtlasGlyph glyph, float x, float y, float scale, float pad, Raylib_cs.Color tint)
    {
        if (glyph.IsEmpty || !(_inCanvas || _baking)) return;
        Rectangle r = glyph.Source;
        var source = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        var target = new Rectangle(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale,
            source.Width * scale, source.Height * scale);
        DrawTexturePro(_atlasTexture, source, target, Vector2.Zero, 0, tint);
    }
}
