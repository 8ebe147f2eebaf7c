namespace Game.Tests.Heroes;

/// <summary>Buying many levels at once and "全部升级" over the roster.</summary>
public class BulkUpgradeTests : HeroTestBase
{
    [Fact]
    public void Ten_levels_at_once_pay_their_total_and_announce_the_whole_gain()
    {
        var recorder = new List<HeroUpgradeInfo>();
        Dispatcher.Instance.RegisterObserver(NoticeType.HeroUpgrade, n => recorder.Add((HeroUpgradeInfo)n.Msg!));
        Global.userModel.money = 15633 + 5;

        Assert.True(HeroModel.UpgradeHero(OwnHero, 10));

        Assert.Equal((11, 5L, Util.QueryLevelAttack(11)), (OwnHero.level, Global.userModel.money, OwnHero.rawAttack));
        var info = Assert.Single(recorder);
        Assert.Equal((1, 11, (int)(Util.QueryLevelAttack(11) - 20)), (info.heroID, info.level, info.increceAttack));
    }

    [Fact]
    public void Ten_levels_one_gold_short_buy_nothing()
    {
        Global.userModel.money = 15632;

        Assert.False(HeroModel.UpgradeHero(OwnHero, 10));

        Assert.Equal((1, 15632L), (OwnHero.level, Global.userModel.money));
        Assert.Equal(["金币不足"], Messages);
    }

    // A at 1, B at 2, C at 5. Prices by level: 1:30 2:31 3:46 4:111 5:286.
    // Attack by level: 1:20 2:41 3:64 4:89, so 2->3 gives 23 for 31, more per gold than 1->2's 21 for 30.
    // The most attack per gold first: B 2->3 (31), A 1->2 (30), A 2->3 (31), A 3->4 (46), B 3->4 (46),
    // A 4->5 (111), B 4->5 (111), then at 5 each: A, B, C (286 each), in roster order.
    [Theory]
    [InlineData(29, 0, 0, 0, 29)]
    [InlineData(30, 1, 0, 0, 0)]
    [InlineData(31, 0, 1, 0, 0)]        // 23 attack, not 1->2's 21
    [InlineData(61, 1, 1, 0, 0)]
    [InlineData(350, 4, 2, 0, 55)]      // 30+31+31+46+46+111 = 295, B's 4->5 is out of reach
    [InlineData(692, 5, 3, 0, 0)]       // 295+111 = 406 brings all to 5, A takes 5->6
    [InlineData(1300, 5, 4, 1, 36)]     // 692 + 286 + 286 = 1264
    public void Upgrade_all_takes_the_most_attack_per_gold_first(long gold, int a, int b, int c, long left)
    {
        var heroB = AddHero("乙");
        var heroC = AddHero("丙");
        heroB.upgrede(1);
        heroC.upgrede(4);
        Global.userModel.money = gold;

        HeroModel.UpgradeAll();

        Assert.Equal((1 + a, 2 + b, 5 + c, left), (OwnHero.level, heroB.level, heroC.level, Global.userModel.money));
    }

    [Fact]
    public void Upgrade_all_with_too_little_gold_says_so()
    {
        Global.userModel.money = 10;

        Assert.Equal(0, HeroModel.UpgradeAll());

        Assert.Equal(["金币不足"], Messages);
    }
}
