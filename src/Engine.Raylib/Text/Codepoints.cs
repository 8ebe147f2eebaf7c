using System.Text;

namespace Engine.Raylib.Text;

/// <summary>Code point helpers shared by measuring, drawing and building the font atlas.</summary>
public static class Codepoints
{
    /// <summary>
    /// Printable ASCII plus the CJK and full-width punctuation our texts use, always in the atlas
    /// so numbers and common marks never wait for a rebuild.
    /// </summary>
    public const string BaseCharacters =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~" +
        "\u3000、。，．：；？！…—～·‘’“”（）《》〈〉【】「」『』〔〕％＋－×÷＝＜＞／＼＃＆＊＠￥¥°←↑→↓★☆●○■□◆◇▲△▼▽" +
        "０１２３４５６７８９";

    /// <summary>
    /// Characters we never draw: C0/C1 controls and lone surrogate halves. Line breaks are the
    /// engine's business; a renderer line never contains one.
    /// </summary>
    public static bool IsDrawable(int codepoint) =>
        codepoint >= 0x20 && (codepoint < 0x7F || codepoint > 0x9F) && codepoint <= 0x10FFFF &&
        (codepoint < 0xD800 || codepoint > 0xDFFF);

    /// <summary>Adds the drawable code points of <paramref name="text"/> to <paramref name="into"/>.</summary>
    public static void AddFrom(string text, ISet<int> into)
    {
        foreach (Rune rune in text.EnumerateRunes())
            if (IsDrawable(rune.Value)) into.Add(rune.Value);
    }

    /// <summary>The distinct drawable code points of some texts, in order of first appearance.</summary>
    public static IReadOnlyList<int> Of(IEnumerable<string> texts)
    {
        var seen = new HashSet<int>();
        var order = new List<int>();
        foreach (string text in texts)
            foreach (Rune rune in text.EnumerateRunes())
                if (IsDrawable(rune.Value) && seen.Add(rune.Value)) order.Add(rune.Value);
        return order;
    }

    /// <summary>
    /// Decodes UTF-16 into drawable code points without allocating; <paramref name="into"/> must hold
    /// at least <c>text.Length</c> entries. Returns how many were written.
    /// </summary>
    internal static int Decode(ReadOnlySpan<char> text, Span<int> into)
    {
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (IsDrawable(cp)) into[n++] = cp;
        }
        return n;
    }
}
