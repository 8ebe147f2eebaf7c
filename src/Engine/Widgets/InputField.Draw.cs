/*
 * Draws the input field each time the renderer asks: placeholder or text slice, then the
 * whole-text highlight behind it, then the caret. Text, caret and focus state come from the
 * editing half of the class; only the first visible index is written here, and the caret step
 * reads it after the text step. Widths are measured at the unscaled font size, while glyphs are
 * drawn at the scaled one.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets.Text;

namespace Engine.Widgets;

public sealed partial class InputField
{
    private const float CaretBlinkPeriod = 1.0f;

    void IDrawable.Draw(IRenderer renderer, in CanvasXform xf)
    {
        float scale = MathF.Min(MathF.Abs(xf.Scale.X), MathF.Abs(xf.Scale.Y));
        if (scale < 0.01f) return;
        var metrics = renderer.Metrics;
        float size = FontSize * scale;
        float lineH = metrics.LineHeight(FontSize);
        float width = xf.Size.X - 2 * Padding;
        // Local coordinates start at the pivot, so the rect's left edge is minus pivot times
        // width. SubQuad counts from the rect's corner, which is why later calls add the pivot
        // part back.
        float left = -xf.PivotN.X * xf.Size.X + Padding;
        float top = -xf.PivotN.Y * xf.Size.Y + (xf.Size.Y - lineH) / 2;

        if (_text.Length == 0)
        {
            if (!IsFocused && Placeholder.Length > 0)
            {
                var pp = xf.LocalToCanvas(new System.Numerics.Vector2(left, top));
                renderer.DrawText(Placeholder, pp.X, pp.Y, size, PlaceholderColor);
            }
        }
        else
        {
            // Long text scrolls so the caret stays in view: show from the first character that lets it fit.
            int start = 0;
            float toCaret = TextLayout.Measure(_text, 0, _caret, metrics, FontSize);
            // Drops leading characters until the text before the caret fits: at width 100, 130
            // with 20-wide characters goes 110, 90, so start is 2.
            while (start < _caret && toCaret > width)
            {
                int next = char.IsHighSurrogate(_text[start]) && start + 1 < _text.Length ? start + 2 : start + 1;
                toCaret -= TextLayout.Measure(_text, start, next - start, metrics, FontSize);
                start = next;
            }
            int end = start;
            float w = 0;
            while (end < _text.Length)
            {
                int next = char.IsHighSurrogate(_text[end]) && end + 1 < _text.Length ? end + 2 : end + 1;
                float adv = TextLayout.Measure(_text, end, next - end, metrics, FontSize);
                // Overflow ends the slice only at or past the caret, so text before it is kept.
                if (w + adv > width && end >= _caret) break;
                w += adv;
                end = next;
            }
            if (IsFocused && _allSelected)
            {
                float shown = TextLayout.Measure(_text, start, end - start, metrics, FontSize);
                var mark = xf.SubQuad(left + xf.PivotN.X * xf.Size.X, top + xf.PivotN.Y * xf.Size.Y, shown, lineH);
                renderer.FillRect(mark, SelectionColor, 0);
            }
            var p = xf.LocalToCanvas(new System.Numerics.Vector2(left, top));
            renderer.DrawText(_text.AsSpan(start, end - start), p.X, p.Y, size, TextColor);
            _visibleStart = start;
        }

        if (!IsFocused) return;
        float now = Node.App?.TimeSinceStart ?? 0;
        // Shown for the first half of each period: visible at 0.3 s, hidden at 0.7 s. Keyboard
        // input restarts the count.
        if (((now - _blinkStart) % CaretBlinkPeriod) > CaretBlinkPeriod / 2) return;
        int from = _text.Length == 0 ? 0 : Math.Min(_visibleStart, _caret);
        float cx = left + TextLayout.Measure(_text, from, _caret - from, metrics, FontSize);
        var caretQuad = xf.SubQuad(cx + xf.PivotN.X * xf.Size.X, top + xf.PivotN.Y * xf.Size.Y, 2, lineH);
        renderer.FillRect(caretQuad, CaretColor, 0);
    }

    private int _visibleStart;
}
