using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The naming field's rule, applied wherever a hero name comes in (typed, pasted, read back from the
/// preferences): control characters are left out (they draw as boxes and break log lines), at most
/// <see cref="MaxLength"/> characters are kept, and a name of nothing but invisible characters (zero-width
/// spaces, direction marks) counts as no name. Blanks are visible: a name of one blank is a name.
/// </summary>
public static class NameRule
{
    /// <summary>Longest name: hero cards and the boss screen show it in one line.</summary>
    public const int MaxLength = 12;

    /// <summary>The name as the game keeps it: without control characters, cut to the cap.</summary>
    public static string Clean(string? raw)
    {
        if (string.IsNullOrEmpty(raw)) return "";
        var sb = new StringBuilder(Math.Min(raw.Length, MaxLength * 2));
        int kept = 0;
        foreach (var rune in raw.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.Control) continue;
            if (kept == MaxLength) break;
            sb.Append(rune.ToString());
            kept++;
        }
        return sb.ToString();
    }

    /// <summary>True when nothing of the name would show: empty, or only format and control characters.</summary>
    public static bool IsEmpty(string? name)
    {
        if (string.IsNullOrEmpty(name)) return true;
        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is not (UnicodeCategory.Format or UnicodeCategory.Control) && !IsFiller(rune.Value)) return false;
        }
        return true;
    }

    // Letters by category that draw as nothing (the Hangul fillers), a common way to fake an empty name.
    private static bool IsFiller(int cp) => cp is 0x115F or 0x1160 or 0x3164 or 0xFFA0;
}
