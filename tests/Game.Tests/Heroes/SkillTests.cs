/*
 * Checks how skills enter a hero's numbers. An entry in heroSkills names a skill by kind and id,
 * and the skill itself comes from Global.attackSkillPool or Global.passiveSkillPool. Attack skills
 * give their bonus through Excute during Hero.Attack; passive ones change the property sums
 * through Prop. Some tests put small skills of their own in the pools to watch the order of calls
 * or sums that nest. The expected numbers build on the attack of 20 that NewHero gives.
 */
using Engine.Hosting;

namespace Game.Tests.Heroes;

public class SkillTests : FightTestBase
{
    private static SkillModelItem Entry(int id, SkillType type, string name = "技能") =>
        new() { id = id, name = name, level = 1, type = type };

    /// <summary>
    /// Returns 0, which counts as not having acted, and records how often it was asked.
    /// </summary>
    private sealed class SilentSkill : IAttackSkill
    {
        public int Calls;
        public long Excute(Hero hero, SkillModelItem skill)
        {
            Calls++;
            return 0;
        }
    }

    // A passive skill that reads another hero's stats while it adds its bonus (a leader's aura).
    private sealed class LeaderSkill : IPassiveSkill
    {
        public Hero? Leader;

        public void Prop(Hero hero, Dictionary<PropType, long> props)
        {
            // Reading Leader.attack can start another hero's sum while this one is still under
            // way.
            props.TryGetValue(PropType.Attack, out long current);
            props[PropType.Attack] = current + (long)Leader!.attack;
        }
    }

    [Fact]
    public void Registration_fills_both_pools_and_may_run_again()
    {
        SkillCatalogue.RegisterSkills();
        Assert.IsType<AttackSkill>(Global.attackSkillPool[2001]);
        Assert.IsType<LearnSkill>(Global.passiveSkillPool[1001]);
        Assert.Single(Global.attackSkillPool);
        Assert.Single(Global.passiveSkillPool);
    }

    [Fact]
    public void The_attack_skill_describes_itself()
    {
        var skill = new AttackSkill();
        Assert.Equal(("致命一击", SkillType.Attack, "Skill_18", 2001, "测试打击"),
            (skill.SkillName, skill.SkillType, skill.IconName, skill.ID, skill.skillName));
        Assert.Equal(1001, new LearnSkill().ID);
    }

    /// <summary>
    /// The bonus is 100000 on an attack of 20, and a crit doubles the sum: 2 * 100020 = 200040.
    /// Added after the crit it would give 100040. The subtype stays SkillEffect on a crit too.
    /// </summary>
    [Theory]
    [InlineData(0, AttackSubType.SkillEffect, 100020L)]
    [InlineData(100, AttackSubType.SkillEffect, 200040L)]
    public void The_attack_skill_adds_its_bonus_before_the_crit(int crit, AttackSubType subType, long num)
    {
        var hero = NewHero(crit: crit);
        var entry = Entry(2001, SkillType.Attack, "致命一击");
        hero.heroSkills.Add(entry);
        var info = hero.Attack(AttackType.Auto);
        Assert.Equal((subType, num), (info.subType, info.num));
        Assert.Equal(entry, info.skill);
    }

    /// <summary>
    /// 9999 has no skill behind it and 5 answers 0, so both are passed and 2001 strikes. The second
    /// entry with id 5 comes after it and is not asked, hence one call.
    /// </summary>
    [Fact]
    public void The_first_skill_that_acts_wins_and_silent_or_unknown_ones_are_passed()
    {
        var silent = new SilentSkill();
        Global.attackSkillPool[5] = silent;
        var hero = NewHero(crit: 0);
        hero.heroSkills.Add(Entry(9999, SkillType.Attack, "失传"));
        hero.heroSkills.Add(Entry(5, SkillType.Attack, "哑火"));
        hero.heroSkills.Add(Entry(2001, SkillType.Attack, "致命一击"));
        hero.heroSkills.Add(Entry(5, SkillType.Attack, "哑火"));

        var info = hero.Attack(AttackType.Click);
        Assert.Equal(100020, info.num);
        Assert.Equal("致命一击", info.skill.name);
        Assert.Equal(1, silent.Calls);
    }

    [Fact]
    public void The_chance_form_hits_eleven_times_in_a_hundred()
    {
        var skill = new AttackSkill();
        var hero = NewHero();
        // This overload takes no entry and rolls its own chance. At 11 in 100, 20000 tries give
        // about 2200 hits with a standard deviation of about 44, so chance alone rarely leaves the
        // bounds.
        var results = Enumerable.Range(0, 20000).Select(_ => skill.Excute(hero)).ToList();
        Assert.All(results, r => Assert.Contains(r, new[] { 0L, 10000000L }));
        Assert.InRange(results.Count(r => r != 0), 2000, 2400);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Info && l.Text == "技能被执行:测试打击");
    }

    [Fact]
    public void The_passive_skill_adds_attack_and_nothing_else()
    {
        var hero = NewHero(crit: 10);
        hero.baseProp[PropType.SpeedLevel] = 50;
        hero.heroSkills.Add(Entry(1001, SkillType.Passive));
        Assert.Equal(1000020, hero.attack);
        // A second read must not add the bonus again.
        Assert.Equal(1000020, hero.attack);
        Assert.Equal((10, 50), (hero.crit, hero.speedLevel));
    }

    [Fact]
    public void The_passive_skill_counts_after_the_worn_items()
    {
        var hero = new Hero("双修");
        var item = new Equipment { type = EquipmentType.Weapon };
        item.baseProps[PropType.Attack] = 4;
        hero.equipments.Add(item);
        hero.heroSkills.Add(Entry(1001, SkillType.Passive));
        Assert.Equal(1000005, hero.calulateProp(PropType.Attack));
    }

    /// <summary>
    /// An id counts only under its own kind: 1001 listed as an attack finds nothing among the
    /// attack skills, and Halo entries reach neither skill.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Halo, 2001)]
    [InlineData(SkillType.Halo, 1001)]
    [InlineData(SkillType.Passive, 4242)]
    [InlineData(SkillType.Attack, 1001)]
    public void Entries_of_another_kind_or_unknown_ids_change_nothing(SkillType type, int id)
    {
        var hero = NewHero(crit: 0);
        hero.heroSkills.Add(Entry(id, type));
        var info = hero.Attack(AttackType.Auto);
        Assert.Equal((20L, AttackSubType.Normal, 20L), (hero.attack, info.subType, info.num));
    }

    /// <summary>
    /// The leader has 20 + 1000000 = 1000020; the member adds that and its own 1000000 to its 20,
    /// which makes 2000040.
    /// </summary>
    [Fact]
    public void A_passive_skill_may_read_other_heroes_while_adding()
    {
        var leader = NewHero(name: "队长");
        leader.heroSkills.Add(Entry(1001, SkillType.Passive));
        Global.passiveSkillPool[77] = new LeaderSkill { Leader = leader };
        var hero = NewHero(name: "队员");
        hero.heroSkills.Add(Entry(77, SkillType.Passive));
        hero.heroSkills.Add(Entry(1001, SkillType.Passive));
        // The leader's own sum runs inside the member's and must not disturb it.
        Assert.Equal(20 + 1000020 + 1000000, hero.attack);
        Assert.Equal(20 + 1000020 + 1000000, hero.attack);
    }
}
