namespace Game;

public partial class Hero
{
    public const string LevelSource = "等级";
    public const string BaseSource = "基础";
    public const string TrainingSource = "训练场", WeaponShopSource = "武器店", SoulStoneSource = "魂石";
    public const string LevelPowerSource = "等级之力", SoulPowerSource = "魂之力", AchievementSource = "成就";

    /// <summary>
    /// The parts one property of the hero is made of, in the order the stat adds them: the
    /// hero's own value (for attack the level's base attack), each worn item by name, each
    /// passive skill by name, then the buildings (训练场 for attack, 武器店 for crit), and for attack the soul stones last. Their sum is the property's total (<see cref="attack"/>,
    /// <see cref="speedLevel"/>, <see cref="crit"/>); a hero without its own value of a property
    /// gets nothing from items or skills for it, as the stat itself does, and the list is empty.
    /// </summary>
    public List<StatPart> Breakdown(PropType type)
    {
        var parts = new List<StatPart>();
        if (!baseProp.TryGetValue(type, out long own)) return parts;
        parts.Add(new StatPart(type == PropType.Attack ? LevelSource : BaseSource, own));

        long items = 0;
        foreach (var item in equipments)
        {
            long value = item.prop(type);
            items += value;
            if (value != 0) parts.Add(new StatPart(item.name, value));
        }

        // Skills add to the same table the stat sums, one after the other, as calulateProp runs them.
        var table = new Dictionary<PropType, long>();
        if (items != 0 || HasEquipmentProp(type)) table[type] = items;
        foreach (var entry in heroSkills)
        {
            if (entry.type != SkillType.Passive || !Global.passiveSkillPool.TryGetValue(entry.id, out var skill)) continue;
            long before = table.GetValueOrDefault(type);
            skill.Prop(this, table);
            long added = table.GetValueOrDefault(type) - before;
            if (added != 0) parts.Add(new StatPart(string.IsNullOrEmpty(entry.name) ? "技能" : entry.name, added));
        }

        // The buildings last, as the stat applies them: the 训练场 raises the whole sum by its percentage.
        if (type == PropType.Attack)
        {
            // The per cents go on in one step, as the stat applies them; each source shows the
            // difference it makes after those before it, so the parts still add up to the total.
            BigNum sum = SoulShop.LevelAttack(own) + table.GetValueOrDefault(type);
            BigNum levelPower = SoulShop.LevelAttack(own) - own;
            if (levelPower != BigNum.Zero) parts.Add(new StatPart(LevelPowerSource, levelPower));
            int training = BuildingEffects.AttackPercentNow, perk = SoulShop.AttackPercent, achievements = AchievementBook.AttackPercent;
            BigNum trained = BuildingEffects.AddPercent(sum, training);
            BigNum perked = BuildingEffects.AddPercent(sum, training + perk);
            BigNum all = BuildingEffects.AddPercent(sum, training + perk + achievements);
            if (trained != sum) parts.Add(new StatPart(TrainingSource, trained - sum));
            if (perked != trained) parts.Add(new StatPart(SoulPowerSource, perked - trained));
            if (all != perked) parts.Add(new StatPart(AchievementSource, all - perked));
            BigNum stones = RebirthModel.WithBonus(all) - all;
            if (stones != BigNum.Zero) parts.Add(new StatPart(SoulStoneSource, stones));
        }
        else if (type == PropType.Crit && BuildingEffects.CritBonusNow is var shop and not 0)
        {
            parts.Add(new StatPart(WeaponShopSource, shop));
        }
        return parts;
    }
}
