/*
 * Turns marked-up text into plain text plus colour runs that index into it. Parse first has
 * FindTags collect well-formed candidates, then pairs openings with closings on a stack, and
 * finally copies the text while leaving out the paired tags. CloseRun ends a run wherever the
 * colour in force may change. The scratch lists are shared by all calls on a thread, and Parse
 * clears them before use.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.Widgets.Text;

/// <summary>
/// Parses colour mark-up: &lt;color=red&gt;..&lt;/color&gt;, &lt;color=#RRGGBB&gt; (also #RGB, #RRGGBBAA), nested.
/// A tag that is unknown, malformed, or has no partner stays in the text as typed; parsing never fails.
/// </summary>
public static class Markup
{
    private struct Tag
    {
        public int Start;
        public int End; // exclusive
        public bool IsOpen;
        public Color Color;
        public bool Matched;
    }

    /// <summary>
    /// Created on demand in Parse, because an initializer on a thread-static field runs for one
    /// thread only.
    /// </summary>
    [ThreadStatic] private static List<Tag>? _tags;
    [ThreadStatic] private static List<int>? _stack;
    [ThreadStatic] private static StringBuilder? _sb;

    /// <summary>Returns the text without its honoured tags, and fills <paramref name="runs"/> (cleared first).</summary>
    public static string Parse(string text, List<ColorRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return text ?? "";
        if (text.IndexOf('<') < 0)
        {
            runs.Add(new ColorRun(0, text.Length, false, default));
            return text;
        }
        var tags = _tags ??= new List<Tag>();
        var stack = _stack ??= new List<int>();
        var sb = _sb ??= new StringBuilder();
        tags.Clear();
        stack.Clear();
        sb.Clear();

        FindTags(text, tags);
        // A closing tag pairs with the innermost open one. In "<color=#F00>a<color=#00F>b</color>"
        // the second opening is matched and the first stays as text.
        for (int i = 0; i < tags.Count; i++)
        {
            if (tags[i].IsOpen) { stack.Add(i); continue; }
            if (stack.Count == 0) continue; // a closing tag with nothing open: plain text
            int open = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            // Tag is a struct and the indexer returns a copy, so the changed value must be written
            // back.
            var o = tags[open]; o.Matched = true; tags[open] = o;
            var c = tags[i]; c.Matched = true; tags[i] = c;
        }

        stack.Clear(); // now: the colours in force, as indexes of their opening tags
        int runStart = 0, pos = 0, tagIndex = 0;
        while (pos < text.Length)
        {
            if (tagIndex < tags.Count && tags[tagIndex].Start == pos)
            {
                var tag = tags[tagIndex++];
                if (tag.Matched)
                {
                    // The run must be closed before the stack changes, since it takes its colour
                    // from the top of the stack.
                    CloseRun(sb, runs, ref runStart, stack, tags);
                    if (tag.IsOpen) stack.Add(tagIndex - 1);
                    else stack.RemoveAt(stack.Count - 1);
                    pos = tag.End;
                    continue;
                }
                sb.Append(text, pos, tag.End - pos);
                pos = tag.End;
                continue;
            }
            sb.Append(text[pos++]);
        }
        CloseRun(sb, runs, ref runStart, stack, tags);
        return sb.ToString();
    }

    /// <summary>
    /// Adds the characters written since runStart as one run. Empty stretches are skipped, so
    /// adjacent tags yield no zero-length runs, and the runs cover the output in order without
    /// gaps.
    /// </summary>
    private static void CloseRun(StringBuilder sb, List<ColorRun> runs, ref int runStart, List<int> stack, List<Tag> tags)
    {
        int len = sb.Length - runStart;
        if (len > 0)
        {
            bool has = stack.Count > 0;
            runs.Add(new ColorRun(runStart, len, has, has ? tags[stack[^1]].Color : default));
        }
        runStart = sb.Length;
    }

    private static void FindTags(string text, List<Tag> tags)
    {
        int i = 0;
        while ((i = text.IndexOf('<', i)) >= 0)
        {
            int close = text.IndexOf('>', i + 1);
            // Without a later '>' no further tag can be complete, so the search ends.
            if (close < 0) return;
            var inner = text.AsSpan(i + 1, close - i - 1);
            // A '<' inside the candidate means the first '<' was plain text; restart at the inner one.
            int nested = inner.IndexOf('<');
            // inner begins at i + 1, hence the extra one: in "a < b <color=red>" i is 2 and nested
            // is 3, so the search resumes at 6.
            if (nested >= 0) { i += nested + 1; continue; }
            if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase))
                tags.Add(new Tag { Start = i, End = close + 1, IsOpen = false });
            else if (inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(inner[6..], out var color))
                tags.Add(new Tag { Start = i, End = close + 1, IsOpen = true, Color = color });
            i = close + 1;
        }
    }

    /// <summary>Reads "red", "#F00", "#FF0000", "#FF000080" (optionally in quotes).</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        value = value.Trim();
        // Quotes are removed only as an equal pair; a lone or mixed quote stays and is parsed as
        // part of the value.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.Length == 0) return false;
        if (value[0] != '#') return NamedColors.TryGet(value.ToString(), out color);
        var hex = value[1..];
        // Signs, inner spaces and values beyond 32 bits fail here; the digit count then selects
        // the layout, and other lengths are refused.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        switch (hex.Length)
        {
            case 3: color = new Color(Dup(v >> 8), Dup(v >> 4), Dup(v)); return true;
            case 4: color = new Color(Dup(v >> 12), Dup(v >> 8), Dup(v >> 4), Dup(v)); return true;
            case 6: color = new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v); return true;
            case 8: color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Repeats a hex digit: 0xA * 17 = 0xAA. The mask drops the higher digits callers leave in
    /// place, so for #F80 the green value v &gt;&gt; 4 = 0xF8 becomes 0x88.
    /// </summary>
    private static byte Dup(uint nibble) => (byte)((nibble & 0xF) * 17);
}
