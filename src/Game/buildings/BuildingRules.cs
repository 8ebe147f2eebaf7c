namespace Game;

/// <summary>
/// The numbers of the six buildings: what one level of each gives, where the sum over all plots
/// of a type stops, and what a level costs. The values were chosen with the play simulator
/// (docs/balance.md): strong enough to be worth the gold, capped where more would skip the
/// late bosses.
/// </summary>
public static class BuildingRules
{
    /// <summary>Highest level of one building.</summary>
    public const int MaxLevel = 20;

    /// <summary>Gold of the first level (building it) of any type.</summary>
    public const long BuildCost = 10000;

    /// <summary>Each further level costs this many times the one before.</summary>
    public const long CostGrowth = 4;

    /// <summary>训练场: attack of every hero, in per cent per level, and the most all of them give.</summary>
    public const int AttackPercentPerLevel = 3;
    public const int AttackPercentCap = 60;

    /// <summary>武器店: crit points per level and the most all of them give.</summary>
    public const int CritPerLevel = 1;
    public const int CritCap = 20;

    /// <summary>酒馆: seconds taken off the two-hour recruit refresh per level, and the shortest refresh.</summary>
    public const int RefreshSecondsPerLevel = 300;
    public const int ShortestRefreshSeconds = 3600;

    /// <summary>圣所: seconds added to the twelve-hour offline cap per level, and the longest cap.</summary>
    public const int OfflineSecondsPerLevel = 3600;
    public const int LongestOfflineSeconds = 86400;

    /// <summary>市场: per cent more gold for every sale per level, and the most all of them give.</summary>
    public const int SalePercentPerLevel = 10;
    public const int SalePercentCap = 200;

    /// <summary>
    /// 矿场: each level earns every second the current boss's hit points divided by this; the
    /// levels counted stop at <see cref="MineLevelCap"/>. Tied to the boss so a mine built early
    /// still pays when the bosses have grown a million times stronger.
    /// </summary>
    public const long MineHpDivisor = 20000;
    public const int MineLevelCap = 20;

    /// <summary>Gold to go from this level to the next; level 0 is building it on an empty plot.</summary>
    public static BigNum UpgradeCost(int level) => BuildCost * BigNum.Pow(CostGrowth, Math.Max(level, 0));
}
