using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// What the built plots do to the rest of the game, from <see cref="BuildingModel.buildings"/>:
/// the levels of all plots of one type add up, and the sum stops at the type's cap. Every rule
/// that a building changes asks here (hero stats, the offline reward, the recruit refresh, sales,
/// the mine); <see cref="NoticeType.BuildingChange"/> tells when the answers changed.
/// </summary>
public static class BuildingEffects
{
    // Every strike reads two of the sums, so they are kept, for all types at once, until a plot
    // changes (each plot says so), the list gains or loses a plot, or another list takes its place.
    private static int s_plotsVersion;
    private static int s_keptVersion = -1;
    private static List<Building>? s_keptPlots;
    private static int s_keptCount;
    [NotGameState("a count of remakes of the plots' sums, only compared for a change, for readers kept across a reset", KeptByReset = true)]
    private static int s_levelsMade;
    private static int[] s_keptLevels = new int[KeptTypes];
    private const int KeptTypes = (int)BuildingType.Mine + 1;

    /// <summary>Said by a plot whenever its type, status or level changes.</summary>
    internal static void PlotChanged() => s_plotsVersion++;

    /// <summary>
    /// Moves each time the kept sums are made again, so a reader that keeps what it made from
    /// them (a hero's strike numbers) knows when to look again; only compared for a change.
    /// </summary>
    internal static int LevelsMade
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var plots = BuildingModel.buildings;
            if (s_keptVersion != s_plotsVersion || !ReferenceEquals(s_keptPlots, plots) || s_keptCount != plots.Count) Recount(plots);
            return s_levelsMade;
        }
    }

    /// <summary>The levels of all built plots of a type, added.</summary>
    public static int TotalLevel(BuildingType type)
    {
        if ((uint)type >= KeptTypes) return SumLevels(type);
        _ = LevelsMade;
        return s_keptLevels[(int)type];
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Recount(List<Building> plots)
    {
        var levels = new int[KeptTypes];
        for (int t = 0; t < KeptTypes; t++) levels[t] = SumLevels((BuildingType)t);
        s_keptLevels = levels;
        s_keptVersion = s_plotsVersion;
        s_keptPlots = plots;
        s_keptCount = plots.Count;
        s_levelsMade++;
    }

    /// <summary>The same sum as <see cref="TotalLevel"/>, taken afresh from the plots.</summary>
    public static int SumLevels(BuildingType type)
    {
        int sum = 0;
        var plots = BuildingModel.buildings;
        for (int i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            if (plot.status == BuildingStatus.Built && plot.type == type && plot.level > 0) sum += Math.Min(plot.level, BuildingRules.MaxLevel);
        }
        return sum;
    }

    /// <summary>Forgets the kept sums, as a fresh process has none; the count of remakes goes on, for readers kept across.</summary>
    internal static void ResetStatics()
    {
        s_plotsVersion = 0;
        s_keptVersion = -1;
        s_keptPlots = null;
        s_keptCount = 0;
        s_keptLevels = new int[KeptTypes];
    }

    /// <summary>Per cent added to every hero's attack at this total level of 训练场.</summary>
    public static int AttackPercent(int level) => Math.Min(level * BuildingRules.AttackPercentPerLevel, BuildingRules.AttackPercentCap);

    /// <summary>Crit points added to every hero at this total level of 武器店.</summary>
    public static int CritBonus(int level) => Math.Min(level * BuildingRules.CritPerLevel, BuildingRules.CritCap);

    /// <summary>Seconds between two recruit refreshes at this total level of 酒馆.</summary>
    public static int RecruitRefreshSeconds(int level) =>
        Math.Max(Define.UpdateRecuitHero - level * BuildingRules.RefreshSecondsPerLevel, BuildingRules.ShortestRefreshSeconds);

    /// <summary>The longest time away that is credited, at this total level of 圣所.</summary>
    public static int OfflineCapSeconds(int level) =>
        (int)Math.Min(Define.MaxOfflineSecond + (long)level * BuildingRules.OfflineSecondsPerLevel, BuildingRules.LongestOfflineSeconds);

    /// <summary>Per cent added to what a sale pays at this total level of 市场.</summary>
    public static int SalePercent(int level) => Math.Min(level * BuildingRules.SalePercentPerLevel, BuildingRules.SalePercentCap);

    /// <summary>Gold a second at this total level of 矿场 against a boss of this level.</summary>
    public static BigNum MineGoldPerSecond(int level, int bossLevel)
    {
        int counted = Math.Min(level, BuildingRules.MineLevelCap);
        if (counted <= 0) return 0;
        // Rounded once, after the levels are counted: the first bosses earn less than a gold a
        // second per level, which rounded first made nothing at any level.
        return Util.QueryBossHP(bossLevel) * counted / BuildingRules.MineHpDivisor;
    }

    /// <summary>
    /// Whether one more level of the type would change nothing: the sum of its plots has reached
    /// the cap of its effect (圣所 and 酒馆 get there at 12), so further levels are not sold.
    /// </summary>
    public static bool AtEffectCap(BuildingType type)
    {
        int level = TotalLevel(type);
        return EffectValue(type, level + 1) == EffectValue(type, level);
    }

    private static long EffectValue(BuildingType type, int level) => type switch
    {
        BuildingType.WeaponShop => CritBonus(level),
        BuildingType.TrainShop => AttackPercent(level),
        BuildingType.InnShop => RecruitRefreshSeconds(level),
        BuildingType.SacredShop => OfflineCapSeconds(level),
        BuildingType.Market => SalePercent(level),
        BuildingType.Mine => Math.Min(level, BuildingRules.MineLevelCap),
        _ => 0,
    };

    // The game's current values, from the plots owned now (and the soul-stone shop's perks on the same rules).
    public static int AttackPercentNow => AttackPercent(TotalLevel(BuildingType.TrainShop));
    public static int CritBonusNow => CritBonus(TotalLevel(BuildingType.WeaponShop));
    public static int RecruitRefreshSecondsNow => SoulShop.ShortenRefresh(RecruitRefreshSeconds(TotalLevel(BuildingType.InnShop)));
    public static int OfflineCapSecondsNow => OfflineCapSeconds(TotalLevel(BuildingType.SacredShop)) + SoulShop.OfflineExtraSeconds;
    public static int SalePercentNow => SalePercent(TotalLevel(BuildingType.Market));

    /// <summary>The mine's gold a second against the boss being fought (none without a boss).</summary>
    public static BigNum MineGoldPerSecondNow
    {
        get
        {
            var boss = Global.bossModel?.curBossInfo;
            return boss is null ? 0 : MineGoldPerSecond(TotalLevel(BuildingType.Mine), boss.level);
        }
    }

    /// <summary>An amount raised by a percentage; the remainder is kept so small amounts grow too.</summary>
    public static BigNum AddPercent(BigNum amount, int percent)
    {
        if (percent == 0 || amount.Sign <= 0) return amount;
        if (!amount.IsExact) return amount + amount * percent / 100;
        long a = (long)amount;
        return amount + (BigNum)(a / 100) * percent + a % 100 * percent / 100;
    }

    /// <summary>A hero's attack after the 训练场.</summary>
    public static BigNum ScaleAttack(BigNum attack) => AddPercent(attack, AttackPercentNow);

    /// <summary>What a sale pays after the 市场.</summary>
    public static BigNum ScaleSale(BigNum gold) => AddPercent(gold, SalePercentNow);
}
