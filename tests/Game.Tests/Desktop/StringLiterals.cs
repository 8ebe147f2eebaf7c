using System.Text;

namespace Game.Tests.Desktop;

/// <summary>
/// Pulls the text of string and character literals out of C# source: regular, verbatim, raw and
/// interpolated strings (holes are read as code, so strings nested in them count too); comments
/// are skipped. Good enough for our own sources, not a full lexer.
/// </summary>
internal static class StringLiterals
{
    public static string Of(string source)
    {
        var sb = new StringBuilder();
        int i = 0;
        ReadCode(source, ref i, sb, stopAtBrace: false);
        return sb.ToString();
    }

    private static void ReadCode(string s, ref int i, StringBuilder sb, bool stopAtBrace)
    {
        int depth = 0;
        while (i < s.Length)
        {
            char c = s[i];
            if (c == '/' && Peek(s, i + 1) == '/') { while (i < s.Length && s[i] != '\n') i++; continue; }
            if (c == '/' && Peek(s, i + 1) == '*')
            {
                int end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? s.Length : end + 2;
                continue;
            }
            if (c == '{') depth++;
            if (c == '}')
            {
                if (stopAtBrace && depth == 0) { i++; return; }
                depth--;
            }
            if (c == '\'') { ReadChar(s, ref i, sb); continue; }
            if (c is '"' or '$' or '@' && StartsString(s, i, out bool verbatim, out bool interpolated, out int quotes, out int dollars))
            {
                ReadString(s, ref i, sb, verbatim, interpolated, quotes, dollars);
                continue;
            }
            i++;
        }
    }

    private static bool StartsString(string s, int i, out bool verbatim, out bool interpolated, out int quotes, out int dollars)
    {
        verbatim = interpolated = false;
        quotes = dollars = 0;
        int j = i;
        while (j < s.Length && s[j] is '$' or '@')
        {
            if (s[j] == '$') { interpolated = true; dollars++; }
            else verbatim = true;
            j++;
        }
        if (j >= s.Length || s[j] != '"') return false;
        // An identifier like "@class" or "x$" is not a string prefix; only a quote after the prefix is.
        while (j < s.Length && s[j] == '"') { quotes++; j++; }
        if (quotes == 2) quotes = 1; // "" is an empty string, not a raw one
        return true;
    }

    private static void ReadString(string s, ref int i, StringBuilder sb, bool verbatim, bool interpolated, int quotes, int dollars)
    {
        while (s[i] is '$' or '@') i++;
        if (quotes >= 3)
        {
            i += quotes;
            var close = new string('"', quotes);
            int end = s.IndexOf(close, i, StringComparison.Ordinal);
            if (end < 0) end = s.Length;
            string body = s[i..end];
            if (interpolated) ReadRawInterpolated(body, sb, dollars);
            else sb.Append(body);
            i = Math.Min(s.Length, end + quotes);
            return;
        }
        i++; // opening quote
        while (i < s.Length)
        {
            char c = s[i];
            if (c == '"')
            {
                if (verbatim && Peek(s, i + 1) == '"') { sb.Append('"'); i += 2; continue; }
                i++;
                return;
            }
            if (!verbatim && c == '\\') { sb.Append(Escape(s, ref i)); continue; }
            if (interpolated && c == '{')
            {
                if (Peek(s, i + 1) == '{') { sb.Append('{'); i += 2; continue; }
                i++;
                ReadCode(s, ref i, sb, stopAtBrace: true);
                continue;
            }
            if (!verbatim && c == '\n') return; // broken literal: stop at the line's end
            sb.Append(c);
            i++;
        }
    }

    // Holes of raw interpolated strings need as many braces as there were dollars; for our purpose
    // their code is read like any other code.
    private static void ReadRawInterpolated(string body, StringBuilder sb, int dollars)
    {
        var open = new string('{', dollars);
        int i = 0;
        while (i < body.Length)
        {
            int hole = body.IndexOf(open, i, StringComparison.Ordinal);
            if (hole < 0) { sb.Append(body, i, body.Length - i); return; }
            sb.Append(body, i, hole - i);
            i = hole + dollars;
            ReadCode(body, ref i, sb, stopAtBrace: true);
        }
    }

    private static void ReadChar(string s, ref int i, StringBuilder sb)
    {
        i++;
        if (i < s.Length && s[i] == '\\') sb.Append(Escape(s, ref i));
        else if (i < s.Length) sb.Append(s[i++]);
        if (i < s.Length && s[i] == '\'') i++;
    }

    private static string Escape(string s, ref int i)
    {
        char e = Peek(s, i + 1);
        if (e is 'u' or 'x' && i + 6 <= s.Length &&
            int.TryParse(s.AsSpan(i + 2, 4), System.Globalization.NumberStyles.HexNumber, null, out int code))
        {
            i += 6;
            return ((char)code).ToString();
        }
        i += 2;
        return e switch { 'n' or 'r' or 't' or '0' => "", _ => e.ToString() };
    }

    private static char Peek(string s, int i) => i < s.Length ? s[i] : '\0';
}
