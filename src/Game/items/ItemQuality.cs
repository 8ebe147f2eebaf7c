namespace Game;

/// <summary>
/// The five grades of an item, 0 普通 to 4 传说: their names, what each does to the item's rolled
/// stats, and the odds of each on a new item. Items made before grades existed read 0 (普通),
/// whose factor leaves every stat exactly as it was.
/// </summary>
public static class ItemQuality
{
    public const int Count = 5;
    public const int Highest = Count - 1;

    public static readonly string[] Names = { "普通", "优秀", "精良", "史诗", "传说" };

    /// <summary>Each grade's stats in percent of the rolled ones: 普通 100 %, up to 传说 300 %.</summary>
    public static readonly int[] FactorPercent = { 100, 120, 150, 200, 300 };

    /// <summary>
    /// The chances of the grades above 普通 on an item from a level-1 boss, in ten-thousandths:
    /// 优秀 20 %, 精良 7 %, 史诗 2.5 %, 传说 0.5 %; 普通 takes the rest.
    /// </summary>
    public static readonly int[] BaseOdds = { 0, 2000, 700, 250, 50 };

    /// <summary>
    /// The grades above 普通 grow by half of their level-1 chance for every hundred boss levels,
    /// so the odds shift slowly: at level 200 each is twice as likely as at level 1.
    /// </summary>
    public const int OddsRiseLevels = 200;

    /// <summary>The boss level past which the odds stop rising: 普通 stays the likeliest grade.</summary>
    public const int OddsCapLevel = 200;

    public const int OddsScale = 10000;

    /// <summary>The grade's name; levels outside the five read as the nearest grade.</summary>
    public static string Name(int qualityLevel) => Names[Clamp(qualityLevel)];

    /// <summary>A rolled stat with the grade applied; 普通 (and any stored level below it) keeps it unchanged.</summary>
    public static long Apply(int qualityLevel, long value)
    {
        int percent = FactorPercent[Clamp(qualityLevel)];
        if (percent == 100) return value;
        // Widened, so the factor never wraps a huge roll of a damaged save into a negative one.
        Int128 scaled = (Int128)value * percent / 100;
        return scaled > long.MaxValue ? long.MaxValue : scaled < long.MinValue ? long.MinValue : (long)scaled;
    }

    /// <summary>The chance of every grade, in ten-thousandths, on an item from a boss of this level; they sum to 10000.</summary>
    public static int[] Odds(int bossLevel)
    {
        int level = Math.Clamp(bossLevel, 1, OddsCapLevel);
        var odds = new int[Count];
        int rest = OddsScale;
        for (int grade = 1; grade < Count; grade++)
        {
            odds[grade] = BaseOdds[grade] + BaseOdds[grade] * (level - 1) / OddsRiseLevels;
            rest -= odds[grade];
        }
        odds[0] = rest;
        return odds;
    }

    /// <summary>Rolls the grade of a new item from a boss of this level.</summary>
    public static int Roll(int bossLevel)
    {
        var odds = Odds(bossLevel);
        int draw = Util.RandomQualityInt(0, OddsScale);
        for (int grade = Highest; grade > 0; grade--)
        {
            if (draw < odds[grade]) return grade;
            draw -= odds[grade];
        }
        return 0;
    }

    /// <summary>The grade an item of this level shows as (a level past the highest reads as the highest).</summary>
    public static int Clamp(int qualityLevel) => Math.Clamp(qualityLevel, 0, Highest);
}
