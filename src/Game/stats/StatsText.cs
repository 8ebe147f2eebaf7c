using System.Globalization;

namespace Game;

/// <summary>How the statistics and the boss panel write times.</summary>
public static class StatsText
{
    /// <summary>"1小时02分03秒", "5分09秒", "12秒".</summary>
    public static string Duration(double seconds)
    {
        long total = seconds > 0 && double.IsFinite(seconds) ? (long)seconds : 0;
        long h = total / 3600, m = total / 60 % 60, s = total % 60;
        if (h > 0) return string.Format(CultureInfo.InvariantCulture, "{0}小时{1:00}分{2:00}秒", h, m, s);
        if (m > 0) return string.Format(CultureInfo.InvariantCulture, "{0}分{1:00}秒", m, s);
        return string.Format(CultureInfo.InvariantCulture, "{0}秒", s);
    }

    /// <summary>A countdown as the clock shows it: "0:04", "12:30", "3:05:00"; "--" when it never ends.</summary>
    public static string Clock(double seconds)
    {
        Span<char> buffer = stackalloc char[32];
        var text = new TextBuffer(buffer);
        WriteClock(ref text, seconds);
        return new string(text.Text);
    }

    /// <summary><see cref="Clock"/> written into <paramref name="text"/>, for a panel that looks twice a second.</summary>
    public static void WriteClock(ref TextBuffer text, double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0 || seconds > 359_999)
        {
            text.Append("--");
            return;
        }
        long total = (long)Math.Ceiling(seconds);
        long h = total / 3600, m = total / 60 % 60, s = total % 60;
        if (h > 0)
        {
            text.Append(h);
            text.Append(":");
            text.Append(m, "00");
        }
        else text.Append(m);
        text.Append(":");
        text.Append(s, "00");
    }
}
