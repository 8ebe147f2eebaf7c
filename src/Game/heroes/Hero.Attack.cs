using System.Runtime.CompilerServices;

namespace Game;

public partial class Hero
{
    /// <summary>
    /// One strike: the attack, plus the bonus of the first attack skill that acts, doubled on a
    /// critical hit. A hit changed by a skill keeps showing the skill even when it also crits.
    /// </summary>
    public AttackInfo Attack(AttackType type) => Attack(type, in Kept());

    /// <summary>The strike numbers the automatic strikes read once for the interval and the blow.</summary>
    internal ref readonly HeroStats StrikeNumbers => ref Kept();

    /// <summary>Whether a strike of this hero asks its skills (<see cref="Attack(AttackType, in HeroStats)"/>) or not (<see cref="StrikeWithoutSkills"/>).</summary>
    internal bool HasSkills => heroSkills.Count != 0;

    /// <summary>The same strike from the numbers just read (<see cref="StrikeNumbers"/>).</summary>
    internal AttackInfo Attack(AttackType type, in HeroStats kept)
    {
        if (!HasSkills)
        {
            AttackInfo info = default;
            StrikeWithoutSkills(ref info, type, in kept);
            return info;
        }
        return AttackWithSkills(type, kept.attack);
    }

    /// <summary>
    /// The strike of a hero without skills (every hero the game hands out), written into a cleared
    /// <paramref name="info"/>: the kept attack, doubled on a critical hit. Nothing runs here that
    /// is not the hero's own, so the fight may hand over the place the bus reads the blow from.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void StrikeWithoutSkills(ref AttackInfo info, AttackType type, in HeroStats kept)
    {
        BigNum num = kept.attack;
        info.type = type;
        info.hero = this;
        // Chosen without a branch: with a crit of tens of per cent a branch on the draw is
        // guessed wrong at nearly every other blow, and only once the draw is worked out.
        BigNum doubled = num + num;
        bool critical = Util.RandomPercentBelow(kept.crit);
        info.num = critical ? doubled : num;
        info.subType = critical ? AttackSubType.Crit : AttackSubType.Normal;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private AttackInfo AttackWithSkills(AttackType type, BigNum attack)
    {
        BigNum num = attack;
        var subType = AttackSubType.Normal;
        SkillModelItem used = default;

        for (int i = 0; i < heroSkills.Count; i++)
        {
            var entry = heroSkills[i];
            if (entry.type != SkillType.Attack) continue;
            if (!Global.attackSkillPool.TryGetValue(entry.id, out var skill)) continue;
            long bonus = skill.Excute(this, entry);
            if (bonus == 0) continue;
            num += bonus;
            subType = AttackSubType.SkillEffect;
            used = entry;
            break;
        }

        // The crit is read after the skills, as a skill might change what it comes from.
        if (Util.RandomPercentBelow(crit))
        {
            num += num;
            if (subType == AttackSubType.Normal) subType = AttackSubType.Crit;
        }

        return new AttackInfo { type = type, subType = subType, num = num, hero = this, skill = used };
    }
}
