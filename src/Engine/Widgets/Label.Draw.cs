/*
 * Draws the label segment by segment from the cached layout, in canvas pixels. Draw stops early
 * for invisible colour, empty text or tiny scale; otherwise it refreshes parsing and layout, then
 * places each segment through SegmentOrigin and draws shadow before text, so the shadow lies
 * underneath.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Widgets;

public sealed partial class Label
{
    void IDrawable.Draw(IRenderer renderer, in CanvasXform xf)
    {
        if (Color.A == 0 || TextSpan.Length == 0) return;
        float scale = MathF.Min(MathF.Abs(xf.Scale.X), MathF.Abs(xf.Scale.Y));
        if (scale < 0.01f) return;
        // Kept so that Layout and DrawnFontSize, read between draws, work at the scale last drawn.
        _drawnScale = scale;
        EnsureLayout(renderer.Metrics, Inner(xf.Size), scale);

        float alpha = Color.A / 255f;
        float size = _layoutFont * scale;
        // Local coordinates start at the pivot: width 200, pivot 0.5 and left padding 10 give left
        // = -90.
        float left = -xf.PivotN.X * xf.Size.X + _padding.Left, top = -xf.PivotN.Y * xf.Size.Y + _padding.Top;
        var segments = _layout.Segments;
        for (int i = 0; i < segments.Count; i++)
        {
            var seg = segments[i];
            var p = SegmentOrigin(xf, left + seg.X, top + seg.Y, seg.Width, _layout.LineHeight);
            var span = seg.Start < 0 ? Engine.Widgets.Text.TextLayout.Ellipsis.AsSpan() : PlainSpan.Slice(seg.Start, seg.Length);
            var run = _runs[seg.RunIndex];
            if (ShadowColor is { } sc)
                renderer.DrawText(span, p.X + ShadowOffset.X * scale, p.Y + ShadowOffset.Y * scale, size, sc.WithAlpha(alpha));
            if (OutlineColor is { } oc)
            {
                // The label's own colour carries its fade; the run is given at full opacity and faded as one.
                var full = run.HasColor ? run.Color : Color with { A = 255 };
                renderer.DrawOutlinedText(span, p.X, p.Y, size, full, oc, OutlineWidth * scale, alpha);
            }
            else renderer.DrawText(span, p.X, p.Y, size, run.HasColor ? run.Color.WithAlpha(alpha) : Color);
        }
    }

    // Glyphs are never drawn turned or mirrored; a flipped or turned label places each run where its box lands.
    private static Vector2 SegmentOrigin(in CanvasXform xf, float x, float y, float w, float h)
    {
        var a = xf.LocalToCanvas(new Vector2(x, y));
        if (xf.Rotation != 0 || (xf.Scale.X > 0 && xf.Scale.Y > 0)) return a;
        // Under a negative scale the box's top-left corner lands elsewhere, so the smaller
        // coordinates of two opposite corners are taken: x 10, width 50 at scale -1 spans -60 to
        // -10, and drawing starts at -60.
        var b = xf.LocalToCanvas(new Vector2(x + w, y + h));
        return new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    }
}
