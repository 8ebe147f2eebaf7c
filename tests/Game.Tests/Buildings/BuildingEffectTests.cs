
/*
 * Checks the number behind each building type at the place where the game uses it, rather than in
 * the building code alone. Plots adds buildings straight to the model and OnlyHero cuts the roster
 * to one known hero, so the results can be worked out by hand. Each test then goes through the
 * real consumer: a strike, the offline credit, a session step, the recruit refresh or a sale. Rows
 * with several levels show that plots of one type add up before the cap applies.
 */
namespace Game.Tests.Buildings;

/// <summary>Each building type's number where the game uses it: hero stats and strikes, the offline reward, recruits, sales, the mine.</summary>
public sealed class BuildingEffectTests : SideTestBase
{
    private readonly GameSession _session;

    /// <summary>
    /// The session is kept because the mine test steps it to let time pass.
    /// </summary>
    public BuildingEffectTests()
    {
        _session = Start();
    }

    /// <summary>Plots of one type at these levels (two plots of a type add up).</summary>
    private static void Plots(BuildingType type, params int[] levels)
    {
        foreach (int level in levels)
        {
            var plot = BuildingModel.addBuilding();
            // Level 0 stands for a plot that exists but is left empty, which differs from having
            // no plot.
            if (level == 0) continue;
            plot.status = BuildingStatus.Built;
            plot.type = type;
            plot.level = level;
        }
    }

    /// <summary>
    /// Clears the roster first so that no other hero adds to the damage or to the offline reward.
    /// </summary>
    private static Hero OnlyHero(long attack, int crit = 0, int baseSpeed = 1)
    {
        HeroModel.heroList.Clear();
        var hero = new Hero("测试");
        hero.baseProp[PropType.Attack] = attack;
        hero.baseProp[PropType.BaseSpeed] = baseSpeed;
        hero.baseProp[PropType.Crit] = crit;
        HeroModel.heroList.Add(hero);
        return hero;
    }

    [Theory]
    [InlineData(new int[0], 1000L)]
    [InlineData(new[] { 1 }, 1030L)]
    [InlineData(new[] { 10 }, 1300L)]
    [InlineData(new[] { 20 }, 1600L)]
    [InlineData(new[] { 20, 5 }, 1600L)] // the cap holds over all plots of the type
    [InlineData(new[] { 4, 3 }, 1210L)]
    [InlineData(new[] { 0 }, 1000L)] // an empty plot gives nothing
    public void Training_grounds_raise_the_attack_of_every_strike(int[] levels, long attack)
    {
        // Each level adds 3 percent up to 20 levels: 4 and 3 give 1000 * 1.21 = 1210, while 20 and
        // 5 stop at 1600.
        Plots(BuildingType.TrainShop, levels);
        Plots(BuildingType.Market, 20); // other types do not touch the attack
        var hero = OnlyHero(1000);
        Assert.Equal(attack, hero.attack);
        Assert.Equal(attack, hero.Attack(AttackType.Click).num);
        Assert.Equal(attack, hero.DPS);

        var boss = Global.bossModel.curBossInfo!;
        // Enough hit points to survive the tap, so the loss can be read from the same boss.
        boss.hp = boss.maxHP = 1_000_000;
        new Combat().Tap();
        Assert.Equal(1_000_000 - attack, boss.hp);
    }

    [Theory]
    [InlineData(new int[0], 10)]
    [InlineData(new[] { 5 }, 15)]
    [InlineData(new[] { 20 }, 30)]
    [InlineData(new[] { 15, 15 }, 30)]
    public void Weapon_shops_raise_the_crit(int[] levels, int crit)
    {
        // One point for each level, up to 20: two plots of 15 count as 20 and lift 10 to 30.
        Plots(BuildingType.WeaponShop, levels);
        Assert.Equal(crit, OnlyHero(100, crit: 10).crit);
    }

    [Fact]
    public void A_full_crit_from_the_weapon_shop_doubles_every_strike()
    {
        Plots(BuildingType.WeaponShop, 20);
        // 80 from the hero and 20 from the shop make 100, so no strike can miss the doubling and
        // the random roll does not matter.
        var hero = OnlyHero(100, crit: 80);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(200, hero.Attack(AttackType.Auto).num));
    }

    [Theory]
    [InlineData(new int[0], 100_000L, 43200L)]
    [InlineData(new[] { 1 }, 100_000L, 46800L)]
    [InlineData(new[] { 6, 6 }, 100_000L, 86400L)]
    [InlineData(new[] { 20 }, 100_000L, 86400L)] // never more than a day
    [InlineData(new[] { 20 }, 50_000L, 50_000L)] // a shorter absence is paid as it was
    public void Sanctuaries_lengthen_the_offline_cap(int[] levels, long away, long credited)
    {
        // The cap starts at 43,200 seconds and gains 3,600 a level up to 86,400, so 6 and 6
        // already reach it.
        Plots(BuildingType.SacredShop, levels);
        OnlyHero(1);
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - away;
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        Assert.Equal(credited, result.Numbers.Elapsed);
        // Minutes are cut, not rounded: 50,000 seconds give 833.
        Assert.Equal((int)(credited / 60), result.Minutes);
    }

    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, 0L)] // half a gold a second: the first boss has 10000 hit points
    [InlineData(2, 1L)]
    [InlineData(3, 1L)]
    [InlineData(20, 10L)]
    [InlineData(30, 10L)] // only twenty levels count
    public void Mines_pay_gold_every_second_from_the_current_boss_online_and_offline(int level, long rate)
    {
        if (level > 0) Plots(BuildingType.Mine, level);
        // Without attack the hero kills nothing, so the gold measured below comes from the mine
        // alone.
        OnlyHero(0);
        Assert.Equal(1, Global.bossModel.curBossInfo!.level);
        Assert.Equal(rate, BuildingEffects.MineGoldPerSecondNow);

        BigNum before = Global.userModel.money;
        for (int i = 0; i < 25; i++) _session.Step(0.1f); // 2.5 s: two whole seconds paid, the half kept
        Assert.Equal(before + 2 * rate, Global.userModel.money);
        // The half second kept from before and this one complete the third second. Dropping the
        // remainder at each payment would leave the total at two.
        _session.Step(0.5f);
        Assert.Equal(before + 3 * rate, Global.userModel.money);

        before = Global.userModel.money;
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 600;
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        Assert.Equal(600 * rate, result.Numbers.Money);
        Assert.Equal(before + 600 * rate, Global.userModel.money);
    }

    /// <summary>
    /// The rate is level * hit points / 20,000, cut once at the end. Level 3 at 30,000 gives 4.5
    /// and so 4, where cutting each level's 1.5 first would give 3; in the last row that mistake
    /// would give 32,622,287,523.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1L)] // 20000 hit points
    [InlineData(20, 2, 20L)]
    [InlineData(3, 3, 4L)] // 30000 hit points: 4.5 a second, rounded down once
    [InlineData(7, 100, 32_622_287_526L)] // 93206535790000 hit points: 99^7 + 1000000, cut to ten thousands
    public void The_mine_rounds_its_rate_once_after_counting_the_levels(int level, int bossLevel, long rate) =>
        Assert.Equal(rate, BuildingEffects.MineGoldPerSecond(level, bossLevel));

    [Theory]
    [InlineData(new int[0], 7200)]
    [InlineData(new[] { 1 }, 6900)]
    [InlineData(new[] { 12 }, 3600)]
    [InlineData(new[] { 20, 20 }, 3600)]
    public void Taverns_shorten_the_recruit_refresh(int[] levels, int period)
    {
        Plots(BuildingType.InnShop, levels);
        long now = Util.NowUnixSeconds();
        // Each level takes 300 seconds off the 7,200, down to 3,600. One second before the period
        // ends the update must do nothing, and exactly at its end it must refresh.
        RecruitModel.lastUpdateTime = now - period + 1;
        Global.recruitModel.update();
        Assert.Equal(now - period + 1, RecruitModel.lastUpdateTime);
        Assert.Equal("00:00:01", RecruitModel.getRecruitDuration());

        RecruitModel.lastUpdateTime = now - period;
        Global.recruitModel.update();
        Assert.Equal(now, RecruitModel.lastUpdateTime);
    }

    [Theory]
    [InlineData(new int[0], 80001L)]
    [InlineData(new[] { 1 }, 88001L)]
    [InlineData(new[] { 10, 10 }, 240003L)]
    [InlineData(new[] { 25 }, 240003L)]
    public void Markets_raise_what_sales_pay(int[] levels, long gold)
    {
        // Each level adds 10 percent up to 20 levels, and fractions are dropped: 80,001 * 1.1 =
        // 88,001.1 pays 88,001, and both 20 and 25 levels pay three times the price.
        Plots(BuildingType.Market, levels);
        var one = Global.db.GetEquipment(1); // level 1, not enhanced: 3^0 + 80000 before the market
        one.InitProps();
        one.enhanceLevel = 0;
        BagModel.AddItem(one);
        BigNum before = Global.userModel.money;
        Assert.Equal(BagSellOutcome.Sold, BagModel.Sell(one, out var sale));
        Assert.Equal(gold, sale.gold);
        Assert.Equal(before + sale.gold, Global.userModel.money);

        var two = Global.db.GetEquipment(1);
        two.InitProps();
        BagModel.AddItem(two);
        // Arguments are evaluated from left to right, so the quote is taken while the item is
        // still in the bag. The other way round it would price a bag already sold.
        Assert.Equal(BagModel.QuoteSellAll().gold, BagModel.SellAll().gold);
    }
}
