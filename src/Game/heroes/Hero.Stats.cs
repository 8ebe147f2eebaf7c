namespace Game;

public partial class Hero
{
    public long rawAttack => baseProp[PropType.Attack];

    /// <summary>
    /// Attack with the items, the skills and the 训练场, raised by the soul stones of rebirth
    /// (<see cref="RebirthModel.WithBonus"/>).
    /// </summary>
    public long attack =>
        baseProp.TryGetValue(PropType.Attack, out long value) ? RebirthModel.WithBonus(BuildingEffects.ScaleAttack(value + Contributions().Attack)) : 0;

    public int speedLevel =>
        baseProp.TryGetValue(PropType.SpeedLevel, out long value) ? unchecked((int)value + (int)Contributions().SpeedLevel) : 0;

    /// <summary>
    /// Crit chance in percent, with the 武器店. Without a crit of its own a hero gets nothing from
    /// crit on its items or buildings.
    /// </summary>
    public int crit =>
        baseProp.TryGetValue(PropType.Crit, out long value)
            ? unchecked((int)value + (int)Contributions().Crit + BuildingEffects.CritBonusNow)
            : 0;

    public int baseSpeed => baseProp.TryGetValue(PropType.BaseSpeed, out long value) ? (int)value : 3;

    /// <summary>Seconds between automatic strikes: the base speed shortened by the speed bonus in percent.</summary>
    public float attackInterval => Interval(baseSpeed, speedLevel);

    public long DPS => (long)(attack / attackInterval);

    /// <summary>
    /// What worn items and passive skills add to one property, summed afresh on every call. The
    /// stats above read the same sums from <see cref="Contributions"/>, which keeps them until
    /// something they depend on changes.
    /// </summary>
    public long calulateProp(PropType propType)
    {
        long sum = 0;
        for (int i = 0; i < equipments.Count; i++) sum += equipments[i].prop(propType);
        if (!HasPassiveSkill()) return sum;

        var table = ContributionTables.Rent();
        try
        {
            if (sum != 0 || HasEquipmentProp(propType)) table[propType] = sum;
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

    /// <summary>The stats computed from nothing but the hero's record, items and skills, as a check on the kept ones.</summary>
    public HeroStats ComputeStats()
    {
        long attackValue = baseProp.TryGetValue(PropType.Attack, out long a) ? BuildingEffects.ScaleAttack(a + calulateProp(PropType.Attack)) : 0;
        int speed = baseProp.TryGetValue(PropType.SpeedLevel, out long s) ? unchecked((int)s + (int)calulateProp(PropType.SpeedLevel)) : 0;
        int critValue = baseProp.TryGetValue(PropType.Crit, out long c) ? unchecked((int)c + (int)calulateProp(PropType.Crit) + BuildingEffects.CritBonusNow) : 0;
        return new HeroStats(attackValue, speed, critValue, Interval(baseSpeed, speed));
    }

    /// <summary>The stats as the game reads them now.</summary>
    public HeroStats Stats => new(attack, speedLevel, crit, attackInterval);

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
}
