namespace Game;

public partial class Hero
{
    public long rawAttack => baseProp[PropType.Attack];

    /// <summary>
    /// Attack with the items, the skills and the 训练场, raised by the soul stones of rebirth
    /// (<see cref="RebirthModel.WithBonus"/>).
    /// </summary>
    public BigNum attack => Kept().attack;

    public int speedLevel => Kept().speedLevel;

    /// <summary>
    /// Crit chance in percent, with the 武器店. Without a crit of its own a hero gets nothing from
    /// crit on its items or buildings.
    /// </summary>
    public int crit => Kept().crit;

    public int baseSpeed => baseProp.TryGetValue(PropType.BaseSpeed, out long value) ? (int)value : 3;

    /// <summary>Seconds between automatic strikes: the base speed shortened by the speed bonus in percent.</summary>
    public float attackInterval => Kept().attackInterval;

    public BigNum DPS
    {
        get
        {
            ref readonly var kept = ref Kept();
            // In single precision while the attack fits a long, as the figures have always been.
            if (!kept.attack.IsExact) return kept.attack / (double)kept.attackInterval;
            float dps = (float)kept.attack / kept.attackInterval;
            return float.IsFinite(dps) ? BigNum.FromDouble(dps) : 0;
        }
    }

    /// <summary>
    /// What worn items and passive skills add to one property, summed afresh on every call. The
    /// stats above read the same sums from <see cref="Contributions"/>, which keeps them until
    /// something they depend on changes.
    /// </summary>
    public long calulateProp(PropType propType) =>
        WithPassives(propType, ItemSum(propType), HasPassiveSkill() && HasEquipmentProp(propType));

    /// <summary>
    /// The stats the hero would have with <paramref name="item"/>, at enhancement
    /// <paramref name="enhance"/>, worn in slot <paramref name="slot"/> in place of what is worn
    /// there (past the last slot: in a slot of its own). Neither the hero nor the item is changed,
    /// so a player weighing every item on every hero leaves every kept sum as it was; the result
    /// is what the stats would read after really wearing it.
    /// </summary>
    public HeroStats StatsWith(int slot, Equipment item, int enhance)
    {
        var replaced = slot < equipments.Count ? equipments[slot] : null;
        var kept = ItemSums();
        // Sums wrap like the slot-by-slot sum does, so taking one item out and another in gives the same bits.
        long attackSum = kept.Attack - (replaced?.prop(PropType.Attack) ?? 0) + item.PropAt(PropType.Attack, enhance);
        long speedSum = kept.SpeedLevel - (replaced?.prop(PropType.SpeedLevel) ?? 0) + item.PropAt(PropType.SpeedLevel, enhance);
        long critSum = kept.Crit - (replaced?.prop(PropType.Crit) ?? 0) + item.PropAt(PropType.Crit, enhance);
        bool passive = HasPassiveSkill();
        return StatsFrom((
            WithPassives(PropType.Attack, attackSum, passive && HasEquipmentPropWith(PropType.Attack, slot, item)),
            WithPassives(PropType.SpeedLevel, speedSum, passive && HasEquipmentPropWith(PropType.SpeedLevel, slot, item)),
            WithPassives(PropType.Crit, critSum, passive && HasEquipmentPropWith(PropType.Crit, slot, item))),
            BuildingEffects.AttackPercentNow, BuildingEffects.CritBonusNow);
    }

    // The passive skills add to the items' sum in the table they share, one after the other; a
    // property neither the items nor the skills name stays out of the table and reads 0.
    private long WithPassives(PropType propType, long itemSum, bool itemsHaveProp)
    {
        if (!HasPassiveSkill()) return itemSum;

        var table = ContributionTables.Rent();
        try
        {
            if (itemSum != 0 || itemsHaveProp) table[propType] = itemSum;
            for (int i = 0; i < heroSkills.Count; i++)
            {
                var entry = heroSkills[i];
                if (entry.type != SkillType.Passive) continue;
                if (Global.passiveSkillPool.TryGetValue(entry.id, out var skill)) skill.Prop(this, table);
            }
            return table.TryGetValue(propType, out long total) ? total : 0;
        }
        finally
        {
            ContributionTables.Return(table);
        }
    }

    // The stats from the items' and skills' sums: the attack with the 训练场's per cent and the
    // soul stones (<see cref="RebirthModel.WithBonus"/>), the crit with the 武器店's points.
    private HeroStats StatsFrom((long Attack, long SpeedLevel, long Crit) sums, int attackPercent, int critBonus)
    {
        BigNum attackValue = baseProp.TryGetValue(PropType.Attack, out long a) ? AttackOf(a, sums.Attack, attackPercent) : 0;
        int speed = baseProp.TryGetValue(PropType.SpeedLevel, out long s) ? unchecked((int)s + (int)sums.SpeedLevel) : 0;
        int critValue = baseProp.TryGetValue(PropType.Crit, out long c) ? unchecked((int)c + (int)sums.Crit + critBonus) : 0;
        return new HeroStats(attackValue, speed, critValue, Interval(baseSpeed, speed));
    }

    /// <summary>
    /// The stats computed from nothing but the hero's record, items, skills, the plots and the soul
    /// stones, every one read afresh, as a check on the kept ones.
    /// </summary>
    public HeroStats ComputeStats()
    {
        BigNum attackValue = baseProp.TryGetValue(PropType.Attack, out long a)
            ? AttackOf(a, calulateProp(PropType.Attack), BuildingEffects.AttackPercent(BuildingEffects.SumLevels(BuildingType.TrainShop)))
            : 0;
        int speed = baseProp.TryGetValue(PropType.SpeedLevel, out long s) ? unchecked((int)s + (int)calulateProp(PropType.SpeedLevel)) : 0;
        int critValue = baseProp.TryGetValue(PropType.Crit, out long c)
            ? unchecked((int)c + (int)calulateProp(PropType.Crit) + BuildingEffects.CritBonus(BuildingEffects.SumLevels(BuildingType.WeaponShop)))
            : 0;
        return new HeroStats(attackValue, speed, critValue, Interval(baseSpeed, speed));
    }

    // The one attack rule: the levels' attack (raised by 等级之力) and the items', raised by the
    // 训练场, the 魂之力 perk and the achievements in one per cent, then by the soul stones.
    // Buying a perk or unlocking an achievement says StatsChanged, so the kept numbers follow.
    private static BigNum AttackOf(long levelAttack, BigNum itemSum, int buildingPercent) =>
        RebirthModel.WithBonus(BuildingEffects.AddPercent(SoulShop.LevelAttack(levelAttack) + itemSum,
            buildingPercent + SoulShop.AttackPercent + AchievementBook.AttackPercent));

    /// <summary>The stats as the game reads them now.</summary>
    public HeroStats Stats => Kept();

    private static float Interval(int baseSpeed, int bonus)
    {
        if (bonus == 0) return baseSpeed;
        float divisor = (float)((double)(float)bonus / 100.0 + 1.0);
        return baseSpeed / divisor;
    }

    private bool HasPassiveSkill()
    {
        for (int i = 0; i < heroSkills.Count; i++)
        {
            if (heroSkills[i].type == SkillType.Passive) return true;
        }
        return false;
    }

    private bool HasEquipmentProp(PropType propType)
    {
        for (int i = 0; i < equipments.Count; i++)
        {
            if (equipments[i].baseProps.ContainsKey(propType)) return true;
        }
        return false;
    }

    private bool HasEquipmentPropWith(PropType propType, int slot, Equipment added)
    {
        if (added.baseProps.ContainsKey(propType)) return true;
        for (int i = 0; i < equipments.Count; i++)
        {
            if (i != slot && equipments[i].baseProps.ContainsKey(propType)) return true;
        }
        return false;
    }
}
