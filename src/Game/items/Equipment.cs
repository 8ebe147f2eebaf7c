using System.Globalization;
using System.Runtime.CompilerServices;
using SQLite;

namespace Game;

/// <summary>One owned piece of equipment: a catalogue row plus the state of this copy.</summary>
[Table("Equipment")]
public class Equipment : ISqlQueryID, ICloneable
{
    [PrimaryKey]
    public int id { get; set; }
    public int level { get; set; }
    public string name { get; set; } = "";
    public string imgName { get; set; } = "";
    /// <summary>The grade, 0 普通 to 4 传说 (<see cref="ItemQuality"/>); 0 on every item made before grades.</summary>
    public int qualityLevel;
    private int m_enhanceLevel;

    [Ignore]
    public int enhanceLevel
    {
        get => m_enhanceLevel;
        set
        {
            m_enhanceLevel = value;
            Hero.StatsChanged();
        }
    }

    public int equipToHero;
    public bool isLock;
    /// <summary>Come into the bag and not opened by the player yet (<see cref="BagNews"/>); saved with the bag, not with the item.</summary>
    public bool unseen;
    public EquipmentType type { get; set; }
    public Dictionary<PropType, long> baseProps = new();

    /// <summary>
    /// The properties with the grade and the enhancement applied. A dictionary of its own on every read, so a
    /// caller may keep or change it; writing replaces the rolled base properties.
    /// </summary>
    [Ignore]
    public Dictionary<PropType, long> props
    {
        get
        {
            var result = new Dictionary<PropType, long>(baseProps.Count);
            foreach (var pair in baseProps) result[pair.Key] = Stat(pair.Key, pair.Value, m_enhanceLevel);
            return result;
        }
        set
        {
            baseProps = value;
            Hero.StatsChanged();
        }
    }

    /// <summary>
    /// One enhanced property, 0 when the item has none of that kind. Equal to the entry of
    /// <see cref="props"/> but without building a dictionary: hero stats read it every frame.
    /// </summary>
    public long prop(PropType type) =>
        baseProps.TryGetValue(type, out long value) ? Stat(type, value, m_enhanceLevel) : 0;

    /// <summary>The property as it would read at another enhancement level, the item left as it is.</summary>
    public long PropAt(PropType type, int enhanceLevel) =>
        baseProps.TryGetValue(type, out long value) ? Stat(type, value, enhanceLevel) : 0;

    public long attack => prop(PropType.Attack);
    public int speed => (int)prop(PropType.SpeedLevel);
    public int crit => (int)prop(PropType.Crit);

    /// <summary>
    /// Rolls the base properties of a freshly made item, once. Only weapons carry stats: attack
    /// from the level plus up to half of it again, and a speed bonus that grows with the level.
    /// </summary>
    public void InitProps()
    {
        if (RollProps()) Hero.StatsChanged();
    }

    /// <summary>
    /// The same roll for an item just made from the catalogue (a drop, a combination's result),
    /// which no hero wears yet: no hero's stats can have moved, so a drop leaves every hero's
    /// kept stats in place (the grade rolled next is no signal either).
    /// </summary>
    internal void InitFreshProps() => RollProps();

    private bool RollProps()
    {
        if (type != EquipmentType.Weapon) return false;
        long baseAttack = Util.QueryBaseEquipProp(level);
        long half = (long)(baseAttack * 0.5);
        long bonus = (long)Util.RandomFloat(0f, half);
        baseProps[PropType.Attack] = baseAttack + bonus;
        baseProps[PropType.SpeedLevel] = Util.RandomInt(0, level * 3 + 10);
        return true;
    }

    public object Clone()
    {
        var copy = (Equipment)MemberwiseClone();
        copy.baseProps = new Dictionary<PropType, long>(baseProps);
        return copy;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0} 品质:{1} 攻击:{2} 速度:{3} 暴击:{4}", name, qualityLevel, attack, speed, crit);

    int ISqlQueryID.id() => id;

    /// <summary>
    /// Gives a freshly made item its grade, at the odds of a boss of <paramref name="bossLevel"/>
    /// (<see cref="ItemQuality.Odds"/>). Drops and combine results call it once, with the roll of
    /// their stats; the stored rolls stay as they were, the grade scales them when they are read.
    /// </summary>
    public void RollQuality(int bossLevel) => qualityLevel = ItemQuality.Roll(bossLevel);

    // The grade scales the rolled value before the enhancement works on it, so a better grade is
    // worth more at every enhancement level; 普通 leaves the value as rolled.
    // Hero stats, the fight and the player's comparisons read the same few values again and
    // again, and each costs a wide multiplication and division: the last two of each kind (the
    // item's own enhancement and one it is weighed at) are kept with what they were made from
    // (roll, grade, enhancement), so no change can be missed.
    private long Stat(PropType type, long rolled, int enhanceLevel)
    {
        ref var kept = ref KeptStats(type);
        if (Unsafe.IsNullRef(ref kept)) return Enhanced(type, ItemQuality.Apply(qualityLevel, rolled), enhanceLevel);
        if (kept.First.Holds(rolled, qualityLevel, enhanceLevel)) return kept.First.Value;
        if (kept.Second.Holds(rolled, qualityLevel, enhanceLevel)) return kept.Second.Value;
        long value = Enhanced(type, ItemQuality.Apply(qualityLevel, rolled), enhanceLevel);
        kept = new StatPair(new StatMemo(true, rolled, qualityLevel, enhanceLevel, value), kept.First);
        return value;
    }

    private ref StatPair KeptStats(PropType type)
    {
        switch (type)
        {
            case PropType.Attack: return ref _keptAttack;
            case PropType.SpeedLevel: return ref _keptSpeed;
            case PropType.Crit: return ref _keptCrit;
            default: return ref Unsafe.NullRef<StatPair>();
        }
    }

    private StatPair _keptAttack, _keptSpeed, _keptCrit;

    private readonly record struct StatMemo(bool Valid, long Rolled, int Quality, int Enhance, long Value)
    {
        public bool Holds(long rolled, int quality, int enhance) => Valid && Rolled == rolled && Quality == quality && Enhance == enhance;
    }

    private readonly record struct StatPair(StatMemo First, StatMemo Second);

    // Even an unenhanced item reads one point above its roll: the 1.0 is added at every level.
    // The product and the sum are rounded one after the other, as the balance sheet was made.
    private static long Enhanced(PropType type, long value, int enhanceLevel)
    {
        double factor = Util.QueryEnhanceProp(type, enhanceLevel);
        double product = factor * value;
        double sum = 1.0 + product;
        return value + (long)sum;
    }
}
