namespace Game;

public partial class Hero
{
    /// <summary>
    /// One strike: the attack, plus the bonus of the first attack skill that acts, doubled on a
    /// critical hit. A hit changed by a skill keeps showing the skill even when it also crits.
    /// </summary>
    public AttackInfo Attack(AttackType type)
    {
        ref readonly var kept = ref Kept();
        long num = kept.attack;
        var subType = AttackSubType.Normal;
        SkillModelItem used = default;

        for (int i = 0; i < heroSkills.Count; i++)
        {
            var entry = heroSkills[i];
            if (entry.type != SkillType.Attack) continue;
            if (!Global.attackSkillPool.TryGetValue(entry.id, out var skill)) continue;
            long bonus = skill.Excute(this, entry);
            if (bonus == 0) continue;
            num = Util.AddPrice(num, bonus);
            subType = AttackSubType.SkillEffect;
            used = entry;
            break;
        }

        // The crit is read after the skills, as a skill might change what it comes from.
        int critChance = heroSkills.Count == 0 ? kept.crit : crit;
        if (Util.RandomInt(0, 100) < critChance)
        {
            num = Util.AddPrice(num, num);
            if (subType == AttackSubType.Normal) subType = AttackSubType.Crit;
        }

        return new AttackInfo { type = type, subType = subType, num = num, hero = this, skill = used };
    }
}
