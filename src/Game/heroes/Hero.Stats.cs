namespace Game;

public partial class Hero
{
    public long rawAttack => baseProp[PropType.Attack];

    /// <summary>
    /// Attack with the items, the skills and the 训练场, raised by the soul stones of rebirth
    /// (<see cref="RebirthModel.WithBonus"/>).
    /// </summary>
    public long attack =>
        baseProp.TryGetValue(PropType.Attack, out long value) ? RebirthModel.WithBonus(BuildingEffects.ScaleAttack(value + calulateProp(PropType.Attack))) : 0;

    public int speedLevel =>
        baseProp.TryGetValue(PropType.SpeedLevel, out long value) ? unchecked((int)value + (int)calulateProp(PropType.SpeedLevel)) : 0;

    /// <summary>
    /// Crit chance in percent, with the 武器店. Without a crit of its own a hero gets nothing from
    /// crit on its items or buildings.
    /// </summary>
    public int crit =>
        baseProp.TryGetValue(PropType.Crit, out long value)
            ? unchecked((int)value + (int)calulateProp(PropType.Crit) + BuildingEffects.CritBonusNow)
            : 0;

    public int baseSpeed => baseProp.TryGetValue(PropType.BaseSpeed, out long value) ? (int)value : 3;

    /// <summary>Seconds between automatic strikes: the base speed shortened by the speed bonus in percent.</summary>
    public float attackInterval
    {
        get
        {
            int bonus = speedLevel;
            if (bonus == 0) return baseSpeed;
            float divisor = (float)((double)(float)bonus / 100.0 + 1.0);
            return baseSpeed / divisor;
        }
    }

    public long DPS => (long)(attack / attackInterval);

    /// <summary>
    /// What worn items and passive skills add to one property. Recomputed on every call, so a
    /// change of items or skills shows at once; it sums straight from the items and needs no
    /// table unless the hero has a passive skill, because the combat loop asks every frame.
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
