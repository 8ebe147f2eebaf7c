using System.Globalization;

namespace Game;

/// <summary>
/// One perk of the soul-stone shop: its name, how far it goes, what a level costs and what the
/// levels do, in the words the shop shows before buying.
/// </summary>
public sealed class PerkInfo
{
    public PerkInfo(PerkKind kind, string name, int maxLevel, long basePrice, int growthPercent, int perLevel, string effectFormat)
    {
        Kind = kind;
        Name = name;
        MaxLevel = maxLevel;
        BasePrice = basePrice;
        GrowthPercent = growthPercent;
        PerLevel = perLevel;
        EffectFormat = effectFormat;
    }

    public PerkKind Kind { get; }
    public string Name { get; }
    public int MaxLevel { get; }

    /// <summary>Soul stones of the first level.</summary>
    public long BasePrice { get; }

    /// <summary>Each level costs this per cent of the one before, rounded down.</summary>
    public int GrowthPercent { get; }

    /// <summary>What one level adds, in the unit of <see cref="EffectFormat"/>.</summary>
    public int PerLevel { get; }

    /// <summary>The effect at a level, with {0} the levels' sum; an unlock (one level) names no number.</summary>
    public string EffectFormat { get; }

    public bool IsUnlock => MaxLevel == 1;

    /// <summary>Soul stones of the level after <paramref name="level"/>: the first level's price grown level by level.</summary>
    public long PriceAt(int level)
    {
        double price = BasePrice * Math.Pow(GrowthPercent / 100.0, Math.Max(0, level));
        return price >= long.MaxValue ? long.MaxValue : (long)price;
    }

    public string EffectAt(int level) => string.Format(CultureInfo.InvariantCulture, EffectFormat, level * PerLevel);
}
