using Engine.Raylib.Text;

namespace Game.Tests.Support;

/// <summary>The game's font and a large set of characters to try it with.</summary>
internal static class GameFont
{
    public static RaylibFontMetrics Metrics => RaylibFontMetrics.Default;

    /// <summary>The 3,000 most used hanzi (GB 2312 level 1 order), decoded from the GB 2312 code table.</summary>
    public static int[] CommonHanzi(int count = 3000)
    {
        var result = new List<int>(count);
        var gb2312 = System.Text.CodePagesEncodingProvider.Instance.GetEncoding(936)!;
        for (int hi = 0xB0; hi <= 0xD7 && result.Count < count; hi++)
            for (int lo = 0xA1; lo <= 0xFE && result.Count < count; lo++)
            {
                string s = gb2312.GetString([(byte)hi, (byte)lo]);
                if (s.Length == 1 && s[0] >= 0x4E00 && s[0] <= 0x9FFF) result.Add(s[0]);
            }
        return result.ToArray();
    }
}
