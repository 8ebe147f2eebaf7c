/*
 * Checks the four automations: levelling, equipping, selling and rebirth. Each needs its perk and
 * its switch, so a typical test gives the perk with StartWith, turns the switch on, arranges
 * heroes, bag or bosses by hand, and runs a single AutoPlay.RunRound. Some call the working method
 * directly to read how much it did, where 0 on a second call means that nothing was left to do.
 * The last test lets session frames drive the automation instead.
 */
namespace Game.Tests.Automation;


public class AutomationTests : SessionTestBase
{
    /// <summary>
    /// Gives each perk at level 1 without paying for it. A perk only allows its automation; the
    /// test still has to call Switch to make RunRound use it.
    /// </summary>
    private void StartWith(params PerkKind[] perks)
    {
        Start();
        foreach (var perk in perks) Global.rebirthModel.perkLevels[(int)perk] = 1;
    }

    [Theory]
    [InlineData(AutomationKind.Level)]
    [InlineData(AutomationKind.Equip)]
    [InlineData(AutomationKind.Sell)]
    [InlineData(AutomationKind.Rebirth)]
    public void An_automation_not_bought_cannot_be_switched_on_and_does_nothing(AutomationKind kind)
    {
        Start();
        Global.rebirthModel.automation.Set(kind, true); // a damaged file's switch: not bought, it stays idle
        // Switch returns whether the request was accepted, not the new state, which is why
        // switching off further down returns true.
        Assert.False(AutoPlay.Switch(kind, true));
        // The stored switch is already on at this point, so false here proves that the perk is
        // asked for as well.
        Assert.False(AutoPlay.IsActive(kind));

        Global.rebirthModel.perkLevels[(int)AutoPlay.PerkOf(kind)] = 1;
        Assert.True(AutoPlay.Switch(kind, true));
        Assert.True(AutoPlay.IsActive(kind));
        Assert.True(AutoPlay.Switch(kind, false));
        Assert.False(AutoPlay.IsActive(kind));
    }

    [Fact]
    public void Auto_level_buys_the_most_attack_per_gold_first_and_stops_where_the_gold_ends()
    {
        StartWith(PerkKind.AutoLevel);
        var low = HeroModel.heroList[0];
        var high = new Hero("高手");
        high.upgrede(19);
        HeroModel.heroList.Add(high);
        AutoPlay.Switch(AutomationKind.Level, true);
        // Level 1 to 2 costs 0⁴ + 30 = 30 and adds 21; level 20 to 21 costs 19⁴ + 30 = 130351 and adds 59.
        Assert.Same(low, AutoPlay.BestLevelPerGold());
        // The 29 left over is below the price of any level, since none costs less than 30.
        Global.userModel.money = 30 + 31 + 29;

        AutoPlay.RunRound();

        // 30 for level 2, 31 for level 3 (1⁴ + 30); the 46 of level 4 is not there, and the rest waits.
        Assert.Equal((3, 20, 29L), (low.level, high.level, Global.userModel.money));
        Assert.Empty(Messages); // the automation does not ask for what it cannot pay
    }

    /// <summary>
    /// In the second row one gold is missing: after 46 + 46 + 111 only 110 is left, so the third
    /// hero stays at 4 and the money is kept. In the third, 314 + 286 = 600 pays for exactly one
    /// level more. In the fourth, the limit of 200 gives way to 5, which stops the buying with 400
    /// unspent.
    /// </summary>
    [Theory]
    // Heroes at levels 3, 5, 3; a level from L costs (L−1)⁴ + 30: 46 from 3, 111 from 4, 286 from 5.
    // Both heroes at 3 go to 5 for 46 + 46 + 111 + 111 = 314; the next, 286 from 5, goes to the first hero.
    [InlineData(314L, 200, 5, 5, 5, 0L)]
    [InlineData(313L, 200, 5, 5, 4, 313L - 46 - 46 - 111)]
    [InlineData(600L, 200, 6, 5, 5, 0L)]
    [InlineData(1000L, 5, 6, 5, 5, 400L)]
    // Three levels at most: both to 4, then the first of the two at 4 one more.
    [InlineData(1000L, 3, 5, 5, 4, 1000L - 46 - 46 - 111)]
    public void Auto_level_fills_the_lowest_heroes_up_first_the_earlier_of_equals_first(long gold, int most, int first, int second, int third, long left)
    {
        StartWith(PerkKind.AutoLevel);
        var heroes = HeroModel.heroList;
        // A hero starts at level 1, so two levels up makes 3.
        heroes[0].upgrede(2);
        var mid = new Hero("中坚");
        mid.upgrede(4);
        var last = new Hero("新人");
        last.upgrede(2);
        heroes.Add(mid);
        heroes.Add(last);
        Global.userModel.money = gold;

        int bought = AutoPlay.LevelUp(most);

        Assert.Equal((first, second, third, left), (heroes[0].level, mid.level, last.level, (long)Global.userModel.money));
        // 11 is the sum of the starting levels 3 + 5 + 3; the first row ends at 15, so 4 levels
        // were bought.
        Assert.Equal(first + second + third - 11, bought);
    }

    [Fact]
    public void Auto_equip_puts_the_strongest_bag_items_on_and_replaces_only_weaker_ones()
    {
        StartWith(PerkKind.AutoEquip);
        AutoPlay.Switch(AutomationKind.Equip, true);
        var hero = HeroModel.heroList[0];
        // The starting equipment goes, so that the attacks below are the only ones compared.
        hero.equipments.Clear();
        BagModel.equipmentList.Clear();
        // Attacks 100 to 103 fill the hero's weapon places, so a new item can only come in by
        // replacing one.
        var worn = Enumerable.Range(0, 4).Select(i => Weapon(100 + i)).ToList();
        foreach (var item in worn) Wear(hero, item);
        var strong = Weapon(500);
        var weak = Weapon(50);
        // The weak item stands first, so equipping in bag order would be noticed.
        BagModel.equipmentList.AddRange(new[] { weak, strong });
        Hero.StatsChanged();

        AutoPlay.RunRound();

        Assert.Contains(strong, hero.equipments);
        Assert.Equal(4, hero.equipments.Count);
        Assert.Equal(hero.id, strong.equipToHero);
        // The weakest worn (100) went back to the bag; 50 is weaker than anything worn and stays.
        Assert.Equal(new[] { weak, worn[0] }, BagModel.equipmentList.OrderBy(e => e.attack));
        // An item in the bag belongs to no hero, which is stored as 0; the list and this field
        // must change together.
        Assert.Equal(0, worn[0].equipToHero);
        Assert.Equal(0, AutoPlay.EquipBest());
    }

    [Fact]
    public void Auto_sell_sells_by_grade_and_level_and_never_a_locked_or_enhanced_item()
    {
        StartWith(PerkKind.AutoSell);
        AutoPlay.Switch(AutomationKind.Sell, true);
        var rule = Global.rebirthModel.automation;
        rule.sellGrade = 1;
        rule.sellLevelGap = 10;
        // A boss of level 30 or more leaves room for the gap of 10, so the level 1 items are
        // always far enough below it.
        Global.bossModel.curBossInfo = BossModel.CloneBoss(Global.db.FindAll<Boss>().First(b => b.level >= 30).id);
        int bossLevel = Global.bossModel.curBossInfo!.level;
        BagModel.equipmentList.Clear();
        // Each sits on a limit that still sells: the first exactly 10 levels below the boss, the
        // second exactly at grade 1.
        var sold = new[] { Weapon(10, level: bossLevel - 10, grade: 0), Weapon(11, level: 1, grade: 1) };
        // Each of these breaks just one condition and meets the others, so a condition that
        // stopped working would show as one missing item.
        var kept = new[]
        {
            Weapon(12, level: bossLevel - 9, grade: 0),  // too close to the boss
            Weapon(13, level: 1, grade: 2),              // too good a grade
            Weapon(14, level: 1, grade: 0, locked: true),
            Weapon(15, level: 1, grade: 0, enhance: 2),
        };
        BagModel.equipmentList.AddRange(sold.Concat(kept));
        Global.userModel.money = 0;

        AutoPlay.RunRound();

        Assert.Equal(kept, BagModel.equipmentList);
        Assert.Equal(sold.Aggregate(BigNum.Zero, (sum, e) => sum + Util.QuerySalePrice(e)), Global.userModel.money);
        Assert.Equal(0, AutoPlay.SellByRule());
    }

    [Fact]
    public void Auto_rebirth_comes_at_the_chosen_record_and_not_before_rebirth_is_open()
    {
        StartWith(PerkKind.AutoRebirth);
        AutoPlay.Switch(AutomationKind.Rebirth, true);
        var bosses = Global.db.FindAll<Boss>();
        Global.rebirthModel.automation.rebirthLevel = 120;

        // The record stands at the first boss of level 110 or more, while 120 is asked for.
        Global.bossModel.processBossID = bosses.First(b => b.level >= 110).id;
        AutoPlay.RunRound();
        Assert.Equal(0, Global.rebirthModel.rebirthCount);

        Global.rebirthModel.automation.rebirthLevel = RebirthModel.UnlockLevel;
        Global.bossModel.processBossID = bosses.First(b => b.level >= RebirthModel.UnlockLevel).id; // reached, not beaten
        AutoPlay.RunRound();
        Assert.Equal(0, Global.rebirthModel.rebirthCount);

        // The id names the boss now being fought, so moving it on by one is what counts the unlock
        // boss as beaten.
        Global.bossModel.processBossID++;
        AutoPlay.RunRound();
        Assert.Equal(1, Global.rebirthModel.rebirthCount);
        // Rebirth sends the player back to the first boss.
        Assert.Equal(1, Global.bossModel.processBossID);
    }

    [Fact]
    public void The_automation_acts_in_the_frames_of_the_running_game_and_not_in_the_offline_reward()
    {
        StartWith(PerkKind.AutoLevel);
        AutoPlay.Switch(AutomationKind.Level, true);
        // Level 2 costs 30, so a hero still at level 1 after the restart was not held back by lack
        // of gold.
        Global.userModel.money = 1000;
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 3600;
        Util.writeSave();

        var session = Restart();

        Assert.Equal(1, HeroModel.heroList[0].level); // the hour away paid gold; nothing was levelled with it
        // 70 frames make about 1.17 seconds, within which at least one round has to run.
        for (int i = 0; i < 70; i++) session.Step(1 / 60f);
        Assert.True(HeroModel.heroList[0].level > 1);
    }

    /// <summary>
    /// Sets both sides of the link, the hero's list and the item's owner id. It does not announce
    /// the change; the caller does that once with Hero.StatsChanged.
    /// </summary>
    private static void Wear(Hero hero, Equipment item)
    {
        hero.equipments.Add(item);
        item.equipToHero = hero.id;
    }

    /// <summary>
    /// The defaults describe an item the selling rule would take: level 1, lowest grade, neither
    /// locked nor enhanced. Each test names only what differs.
    /// </summary>
    private static Equipment Weapon(long attack, int level = 1, int grade = 0, bool locked = false, int enhance = 0)
    {
        var e = new Equipment
        {
            id = 1, level = level, name = "剑" + attack, imgName = "sword", type = EquipmentType.Weapon, qualityLevel = grade, isLock = locked,
        };
        e.baseProps[PropType.Attack] = attack;
        e.enhanceLevel = enhance;
        return e;
    }
}
