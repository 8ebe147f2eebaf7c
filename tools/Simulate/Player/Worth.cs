using Game;

namespace Simulate;

/// <summary>
/// How much damage a second a hero is worth to the player: its own strikes, and for the first
/// hero also the player's taps, with the crit chance counted in. The player compares choices
/// by trying them on the real hero records and reading the real stats.
/// </summary>
internal sealed class Worth
{
    private readonly double _clicksPerSecond;

    public Worth(double clicksPerSecond) => _clicksPerSecond = clicksPerSecond;

    public double Of(Hero hero) => Of(hero, hero.Stats);

    /// <summary>
    /// The worth of the hero if <paramref name="item"/>, at enhancement <paramref name="enhance"/>,
    /// stood in slot <paramref name="slot"/> (or in a new slot when it is past the last one),
    /// read from the stats the game would then give the hero; nothing is put on.
    /// </summary>
    public double With(Hero hero, int slot, Equipment item, int enhance) => Of(hero, hero.StatsWith(slot, item, enhance));

    private double Of(Hero hero, HeroStats stats)
    {
        double critFactor = 1 + Math.Clamp(stats.crit, 0, 100) / 100.0;
        // As the hero's own damage a second: the attack over the interval, cut to whole points.
        double perSecond = Math.Truncate((double)((float)stats.attack / stats.attackInterval));
        if (HeroModel.heroList.Count > 0 && ReferenceEquals(HeroModel.heroList[0], hero)) perSecond += _clicksPerSecond * (double)stats.attack;
        return perSecond * critFactor;
    }

    /// <summary>Diamonds to bring an item from one enhancement level to a higher one.</summary>
    public static long EnhanceCost(int from, int to)
    {
        if (to <= from) return 0;
        if (from < 0)
        {
            long sum = 0;
            for (int level = from; level < to; level++) sum += Util.QueryEnhanceCost(level);
            return sum;
        }
        // Sums from level 0 up, kept: the wardrobe asks this for every item on every slot.
        while (CostsFromZero.Count <= to) CostsFromZero.Add(CostsFromZero[^1] + Util.QueryEnhanceCost(CostsFromZero.Count - 1));
        return CostsFromZero[to] - CostsFromZero[from];
    }

    private static readonly List<long> CostsFromZero = new() { 0 };

    /// <summary>The diamonds selling an item of this enhancement gives back (<see cref="Util.QueryEnhanceRecycle"/>), kept by level.</summary>
    public static long EnhanceRecycle(int level)
    {
        if (level < 0 || level >= 4096) return Util.QueryEnhanceRecycle(level);
        while (Recycled.Count <= level) Recycled.Add(Util.QueryEnhanceRecycle(Recycled.Count));
        return Recycled[level];
    }

    private static readonly List<long> Recycled = new();

    public static bool IsWeapon(Equipment item) => item.type == EquipmentType.Weapon && item.baseProps.Count > 0;
}
