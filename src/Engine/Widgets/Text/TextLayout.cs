/*
 * Turns a string and its colour runs into positioned segments. Build first has BreakLines split
 * the text into lines measured through IFontMetrics, then decides how many lines are shown,
 * shortens at most one with an ellipsis, and finally cuts each shown line at run borders into
 * segments. Line and segment positions are char indexes into the text passed in, so results are
 * only meaningful beside that same text. Each Build overwrites the lists and properties of the
 * previous one.
 */
using Engine.Rendering;

namespace Engine.Widgets.Text;

/// <summary>
/// Lays plain text out in lines: explicit line breaks, wrapping at spaces between Latin words and between any
/// two CJK characters, horizontal and vertical alignment. Results are kept in reused lists.
/// </summary>
public sealed class TextLayout
{
    private readonly List<(int Start, int Length, float Width)> _lines = new();
    private readonly List<TextSegment> _segments = new();

    /// <summary>
    /// The live list, not a snapshot: the next Build clears and refills it.
    /// </summary>
    public IReadOnlyList<TextSegment> Segments => _segments;
    public int LineCount => _lines.Count;
    public float LineHeight { get; private set; }

    /// <summary>Widest line, pixels.</summary>
    public float Width { get; private set; }

    /// <summary>All lines, pixels (before truncation).</summary>
    public float Height { get; private set; }

    /// <summary>True when lines were dropped because they did not fit the height.</summary>
    public bool Truncated { get; private set; }

    /// <summary>
    /// Runs must be in text order and follow one another without gaps, since the segment loop walks
    /// them forward only. With wrap off, lines break only at line feeds, but maxWidth still drives
    /// alignment and shortening.
    /// </summary>
    public void Build(ReadOnlySpan<char> text, List<ColorRun> runs, IFontMetrics metrics, float fontSize, float maxWidth, float maxHeight,
        bool wrap, bool truncate, HorizontalAlign hAlign, VerticalAlign vAlign)
    {
        _lines.Clear();
        _segments.Clear();
        LineHeight = metrics.LineHeight(fontSize);
        BreakLines(text, metrics, fontSize, wrap ? maxWidth : float.PositiveInfinity);

        Width = 0;
        for (int i = 0; i < _lines.Count; i++) Width = Math.Max(Width, _lines[i].Width);
        Height = _lines.Count * LineHeight;

        int shown = _lines.Count;
        Truncated = false;
        if (truncate && shown > 1 && Height > maxHeight + 0.5f)
        {
            // The half pixel absorbs rounding, and at least one line stays however low the rect
            // is. With LineHeight 20 and maxHeight 50, three lines need 60, so (int)(50.5 / 20)
            // keeps 2.
            shown = Math.Max(1, (int)((maxHeight + 0.5f) / LineHeight));
            Truncated = shown < _lines.Count;
        }
        // A truncated label shortens the line that does not fit (or the last one kept) and ends it with an ellipsis.
        _ellipsisLine = -1;
        if (truncate && shown > 0)
        {
            for (int li = 0; li < shown; li++)
            {
                var (start, length, width) = _lines[li];
                bool cutBelow = li == shown - 1 && Truncated;
                if (width <= maxWidth + 0.5f && !cutBelow) continue;
                // Room is what the ellipsis leaves free. If it is negative, no character is kept
                // and the line becomes the ellipsis alone.
                float room = maxWidth - metrics.Advance(Ellipsis[0], fontSize);
                int keep = 0;
                float kept = 0;
                while (keep < length)
                {
                    // A surrogate pair is kept or dropped as a whole, so the cut never splits a
                    // character.
                    int units = char.IsHighSurrogate(text[start + keep]) && keep + 1 < length ? 2 : 1;
                    float w = Measure(text, start + keep, units, metrics, fontSize);
                    if (kept + w > room) break;
                    kept += w;
                    keep += units;
                }
                _lines[li] = (start, keep, kept + metrics.Advance(Ellipsis[0], fontSize));
                _ellipsisLine = li;
                _ellipsisWidth = metrics.Advance(Ellipsis[0], fontSize);
                Truncated = true;
                // Shortening may have changed the widest line, so Width is taken again over all
                // lines, hidden ones included; Height keeps its value from before truncation.
                Width = 0;
                for (int k = 0; k < _lines.Count; k++) Width = Math.Max(Width, _lines[k].Width);
                break;
            }
        }
        float blockHeight = shown * LineHeight;
        // Only the shown lines are aligned: two lines of 20 in a height of 100 start at 0, 30 or
        // 60 for top, middle or bottom.
        float y0 = vAlign switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Bottom => maxHeight - blockHeight,
            _ => (maxHeight - blockHeight) / 2,
        };

        int runIndex = 0;
        for (int li = 0; li < shown; li++)
        {
            var (start, length, width) = _lines[li];
            float x = hAlign switch
            {
                HorizontalAlign.Left => 0,
                HorizontalAlign.Right => maxWidth - width,
                _ => (maxWidth - width) / 2,
            };
            float y = y0 + li * LineHeight;
            int end = start + length;
            while (runIndex < runs.Count && runs[runIndex].End <= start) runIndex++;
            // A run can span several lines, so a local index walks this line while runIndex drops
            // only runs that end at or before its start.
            int ri = runIndex;
            int pos = start;
            while (pos < end && ri < runs.Count)
            {
                var run = runs[ri];
                int segEnd = Math.Min(end, run.End);
                if (segEnd > pos)
                {
                    float w = Measure(text, pos, segEnd - pos, metrics, fontSize);
                    _segments.Add(new TextSegment(pos, segEnd - pos, x, y, w, ri));
                    x += w;
                    pos = segEnd;
                }
                if (run.End <= end) ri++;
                else break;
            }
            // Here x is already past the last kept character. The index is clamped because ri may
            // have moved beyond the last run.
            if (li == _ellipsisLine) _segments.Add(new TextSegment(-1, Ellipsis.Length, x, y, _ellipsisWidth, Math.Max(0, Math.Min(ri, runs.Count - 1))));
        }
    }

    /// <summary>What a shortened line ends with; its segment has a start of -1.</summary>
    public const string Ellipsis = "…";
    private int _ellipsisLine = -1;
    private float _ellipsisWidth;

    /// <summary>
    /// Sums advances per code point, reading a surrogate pair as one; a pair cut by the end of the
    /// range is not joined.
    /// </summary>
    public static float Measure(ReadOnlySpan<char> text, int start, int length, IFontMetrics metrics, float fontSize)
    {
        float w = 0;
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            w += metrics.Advance(cp, fontSize);
        }
        return w;
    }

    /// <summary>
    /// Greedy, one pass. With advances of 10 and maxWidth 35, "ab cd" overflows at c (30 + 10), so
    /// the line ends at the space with width 20 and the next starts at c. Empty text still gives
    /// one empty line, and so does the text after a final line feed.
    /// </summary>
    private void BreakLines(ReadOnlySpan<char> text, IFontMetrics metrics, float fontSize, float maxWidth)
    {
        int lineStart = 0;
        float width = 0;
        int lastBreak = -1;       // index where the line may end (exclusive)
        float widthAtBreak = 0;
        int resumeAfterBreak = -1; // where the next line starts after a break at lastBreak
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                AddLine(lineStart, i, width);
                i++;
                lineStart = i;
                width = 0;
                lastBreak = -1;
                continue;
            }
            int cp = ch, units = 1;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                units = 2;
            }
            if (ch == '\r') { i++; continue; }
            float adv = metrics.Advance(cp, fontSize);
            bool cjk = IsCjk(cp);

            // Requiring i > lineStart puts at least one character on each line, so a tiny maxWidth
            // still advances. A space never wraps; it may hang over the edge.
            if (width + adv > maxWidth + 0.01f && i > lineStart && ch != ' ')
            {
                if (cjk || lastBreak <= lineStart)
                {
                    // Break right before this character: between CJK characters, or inside a word too long to fit.
                    AddLine(lineStart, i, width);
                    lineStart = i;
                    width = 0;
                }
                else
                {
                    AddLine(lineStart, lastBreak, widthAtBreak);
                    lineStart = resumeAfterBreak;
                    // The characters since the break move to the new line, so their width is
                    // measured again.
                    width = Measure(text, lineStart, i - lineStart, metrics, fontSize);
                }
                lastBreak = -1;
            }

            if (ch == ' ')
            {
                lastBreak = i;
                widthAtBreak = width;
                resumeAfterBreak = i + 1;
            }
            width += adv;
            i += units;
            if (cjk)
            {
                // Unlike at a space, the line end and the next start coincide here, so no
                // character is dropped.
                lastBreak = i;
                widthAtBreak = width;
                resumeAfterBreak = i;
            }
        }
        AddLine(lineStart, text.Length, width);
    }

    private void AddLine(int start, int end, float width)
    {
        // Spaces left at the end of a wrapped line take no room.
        _lines.Add((start, Math.Max(0, end - start), width));
    }

    internal static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF) || (cp >= 0xF900 && cp <= 0xFAFF) ||
        (cp >= 0xFE30 && cp <= 0xFE4F) || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x2FA1F);
}
