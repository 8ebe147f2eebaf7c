/*
 * Checks how a hero's stats are worked out from its own baseProp values and the items it wears,
 * and how a strike, a level-up and a clone use them. Attack, speed and crit are read afresh from
 * those two sources, so a test changes a dictionary entry or an item and reads the property again.
 * Two pieces of shared state matter: the id counter in Global.userModel, which the constructor
 * advances, and the generator in Util, which crit rolls draw from. Tests that depend on either set
 * it first.
 */
namespace Game.Tests.Heroes;

public class HeroTests : FightTestBase
{
    /// <summary>
    /// Builds an item with a single base property. The worn value is higher than the base even at
    /// enhanceLevel 0: 4 reads as 5, and 95 as 100.
    /// </summary>
    private static Equipment Worn(PropType type, long baseValue, int enhanceLevel = 0)
    {
        var item = new Equipment { id = 1, level = 1, name = "护符", type = EquipmentType.Weapon, enhanceLevel = enhanceLevel };
        item.baseProps[type] = baseValue;
        return item;
    }

    [Fact]
    public void A_new_hero_takes_its_id_from_the_player_counter()
    {
        // The counter holds the next free id: the heroes take 7 and 8 and leave it at 9.
        Global.userModel.heroUniqID = 7;
        var first = new Hero("甲");
        var second = new Hero();
        Assert.Equal((7, 8, 9), (first.id, second.id, Global.userModel.heroUniqID));
        Assert.Equal((1, 0), (first.level, first.headImgID));
        Assert.False(string.IsNullOrEmpty(second.name));
        Assert.Empty(first.equipments);
        Assert.Empty(first.heroSkills);
        // The key is absent rather than 0, and that difference decides whether crit on items
        // counts.
        Assert.False(first.baseProp.ContainsKey(PropType.Crit));
    }

    [Fact]
    public void A_new_hero_has_the_base_stats()
    {
        var hero = new Hero("新人");
        Assert.Equal((20L, 20L, 0, 3, 0), (hero.attack, hero.rawAttack, hero.speedLevel, hero.baseSpeed, hero.crit));
        Assert.Equal(3.0f, hero.attackInterval);
        // 20 attack / 3 seconds = 6.67, cut to the whole number 6.
        Assert.Equal(6, hero.DPS);
    }

    [Fact]
    public void The_first_hero_strikes_every_two_seconds()
    {
        var hero = NewHero(baseSpeed: 2, crit: 10);
        // 20 / 2.0 = 10: the crit chance of 10 does not raise DPS.
        Assert.Equal((2.0f, 10L, 10), (hero.attackInterval, hero.DPS, hero.crit));
    }

    /// <summary>
    /// The interval is baseSpeed / (1 + speedLevel / 100). For example, 2 with a bonus of 50 gives
    /// 2 / 1.5 = 1.333, and 4 with 300 gives 4 / 4 = 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3.0f)]
    [InlineData(3, 100, 1.5f)]
    [InlineData(2, 50, 1.3333334f)]
    [InlineData(4, 300, 1.0f)]
    public void Speed_bonus_shortens_the_interval(int baseSpeed, int speedLevel, float interval)
    {
        var hero = NewHero(baseSpeed);
        hero.baseProp[PropType.SpeedLevel] = speedLevel;
        Assert.Equal(interval, hero.attackInterval);
    }

    [Fact]
    public void Missing_keys_read_as_their_defaults()
    {
        var hero = new Hero("空");
        hero.baseProp.Clear();
        // The item's attack is ignored because the hero has no attack entry of its own, so attack
        // reads 0. rawAttack has no default and throws instead.
        hero.equipments.Add(Worn(PropType.Attack, 100));
        Assert.Equal((0L, 0, 3, 0), (hero.attack, hero.speedLevel, hero.baseSpeed, hero.crit));
        Assert.Throws<KeyNotFoundException>(() => hero.rawAttack);
    }

    // An item whose base crit is 4 reads 5 once worn (every property gains 1).
    [Theory]
    [InlineData(null, 0)]
    [InlineData(10, 15)]
    public void Crit_on_items_counts_only_for_heroes_with_a_crit_of_their_own(int? baseCrit, int expected)
    {
        // With null the hero gets no crit entry and the item's 5 is dropped; with 10 the sum is 10
        // + 5 = 15.
        var hero = NewHero(crit: baseCrit);
        hero.equipments.Add(Worn(PropType.Crit, 4));
        Assert.Equal(5, hero.equipments[0].crit);
        Assert.Equal(expected, hero.crit);
    }

    [Fact]
    public void Worn_items_add_their_enhanced_attack()
    {
        var hero = new Hero("装备者");
        hero.equipments.Add(Worn(PropType.Attack, 4));
        hero.equipments.Add(Worn(PropType.Attack, 6));
        Assert.Equal((5L, 7L), (hero.equipments[0].attack, hero.equipments[1].attack));
        // The hero's own 20 plus 5 and 7 from the items. calulateProp returns only the items'
        // share, and rawAttack only the hero's.
        Assert.Equal(32, hero.attack);
        Assert.Equal(12, hero.calulateProp(PropType.Attack));
        Assert.Equal(0, hero.calulateProp(PropType.Crit));
        Assert.Equal(20, hero.rawAttack);
    }

    [Fact]
    public void Stats_follow_changes_of_the_worn_items_at_once()
    {
        var hero = new Hero("换装");
        var weapon = Worn(PropType.SpeedLevel, 95);
        hero.equipments.Add(weapon);
        Assert.Equal(100, hero.speedLevel);
        Assert.Equal(1.5f, hero.attackInterval);
        // The item is changed in place after it was put on, so a total remembered by the hero
        // would still read 100 here.
        weapon.enhanceLevel = 1;
        Assert.Equal(105, hero.speedLevel);
        hero.equipments.Clear();
        Assert.Equal(3.0f, hero.attackInterval);
    }

    [Fact]
    public void Reading_the_interval_every_frame_allocates_nothing()
    {
        var hero = NewHero(baseSpeed: 2, crit: 10);
        for (int i = 0; i < 4; i++) hero.equipments.Add(Worn(PropType.SpeedLevel, 10 + i));
        // One read before measuring gets one-time costs out of the way, so they are not counted
        // against the loop.
        float sum = hero.attackInterval + (float)hero.attack + hero.crit;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) sum += hero.attackInterval + (float)hero.attack + hero.crit;
        // The count covers only this thread and must match exactly, so even one small allocation
        // in a thousand rounds fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(sum > 0);
    }

    [Theory]
    [InlineData(1, 1, 2, 41L)]
    [InlineData(2, 3, 5, 116L)]
    [InlineData(1, 99, 100, 11801L)]
    public void Level_up_resets_the_base_attack(int from, int by, int level, long attack)
    {
        var hero = new Hero("升级");
        hero.level = from;
        // A deliberately wrong attack shows that upgrede sets the value from the new level instead
        // of adding to the old one. The expected numbers fit level² + 18 × level + 1: level 5
        // gives 25 + 90 + 1 = 116.
        hero.baseProp[PropType.Attack] = 999999;
        hero.upgrede(by);
        Assert.Equal((level, attack), (hero.level, hero.rawAttack));
        Assert.Equal(3, hero.baseSpeed);
    }

    /// <summary>
    /// Chances of 100 and above always crit for double damage (40), and those of 0 and below never
    /// do. Values outside 0 to 100 are accepted.
    /// </summary>
    [Theory]
    [InlineData(100, AttackSubType.Crit, 2)]
    [InlineData(250, AttackSubType.Crit, 2)]
    [InlineData(0, AttackSubType.Normal, 1)]
    [InlineData(-5, AttackSubType.Normal, 1)]
    public void A_certain_or_impossible_crit(int crit, AttackSubType subType, int factor)
    {
        var hero = NewHero(crit: crit);
        for (int i = 0; i < 200; i++)
        {
            var info = hero.Attack(AttackType.Auto);
            Assert.Equal((AttackType.Auto, subType, 20L * factor), (info.type, info.subType, info.num));
            Assert.Same(hero, info.hero);
            Assert.Equal(default, info.skill);
        }
    }

    [Fact]
    public void The_crit_roll_is_one_draw_of_the_shared_generator_per_strike()
    {
        var hero = NewHero(crit: 30);
        Util.SetRandomSeed(77);
        // ToList makes all 500 strikes happen now. Left lazy, they would run after the generator
        // is seeded again and mix their draws with the expected ones.
        var rolled = Enumerable.Range(0, 500).Select(_ => hero.Attack(AttackType.Click)).ToList();
        Util.SetRandomSeed(77);
        // Replays the same seed with one draw per strike. If Attack drew more or fewer numbers,
        // the two sequences would drift apart.
        var expected = Enumerable.Range(0, 500).Select(_ => Util.RandomInt(0, 100) < 30).ToList();

        Assert.Equal(expected, rolled.Select(a => a.subType == AttackSubType.Crit));
        Assert.All(rolled, a => Assert.Equal(a.subType == AttackSubType.Crit ? 40 : 20, a.num));
        Assert.All(rolled, a => Assert.Equal(AttackType.Click, a.type));
        // About 150 of 500 are expected at 30%; the wide range only makes sure that the seed gives
        // a fair mix of both outcomes.
        Assert.InRange(expected.Count(c => c), 110, 190);
    }

    [Fact]
    public void A_hero_without_skills_never_strikes_with_a_skill()
    {
        var hero = NewHero(crit: 50);
        Assert.DoesNotContain(Enumerable.Range(0, 1000).Select(_ => hero.Attack(AttackType.Auto).subType), s => s == AttackSubType.SkillEffect);
    }

    [Fact]
    public void A_clone_is_independent_of_its_source()
    {
        var hero = NewHero(baseSpeed: 2, crit: 10, name: "原身");
        hero.headImgID = 5;
        hero.lastAttckDeltaTime = 1.25f;
        hero.equipments.Add(Worn(PropType.Attack, 4));
        hero.heroSkills.Add(new SkillModelItem { id = 2001, name = "致命一击", type = SkillType.Attack });
        // Cloning keeps the source's id, so it must not use up a new one from the counter.
        int counter = Global.userModel.heroUniqID;

        var copy = hero.Clone();
        Assert.Equal(counter, Global.userModel.heroUniqID);
        Assert.Equal((hero.id, hero.name, hero.level, hero.headImgID, 1.25f), (copy.id, copy.name, copy.level, copy.headImgID, copy.lastAttckDeltaTime));
        Assert.Equal(hero.baseProp, copy.baseProp);
        Assert.Equal(hero.heroSkills, copy.heroSkills);
        Assert.NotSame(hero.equipments[0], copy.equipments[0]);
        Assert.Equal(hero.attack, copy.attack);

        // Each part of the copy is changed in turn: its properties, its item, its skills and its
        // level. The source must still be level 1 with 20 + 5 = 25 attack and its one skill.
        copy.baseProp[PropType.Attack] = 1;
        copy.equipments[0].baseProps[PropType.Attack] = 1000;
        copy.heroSkills.Clear();
        copy.upgrede(5);
        Assert.Equal((1, 25L), (hero.level, hero.attack));
        Assert.Single(hero.heroSkills);
    }

    [Fact]
    public void Text_form_shows_name_attack_and_base_speed() =>
        Assert.Equal("名字:阿强 攻击:20 基本攻速:2", NewHero(baseSpeed: 2, name: "阿强").ToString());
}
