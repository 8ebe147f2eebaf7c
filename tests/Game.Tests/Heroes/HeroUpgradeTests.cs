
/*
 * Checks HeroModel.UpgradeHero, which buys one hero level with the gold in Global.userModel. Two
 * theories share the Levels table: one holds exactly the price, the other one gold less. The last
 * test wears an item to tell the hero's whole attack from its base attack. A recorder hears only
 * what is sent after it is made, so it is created just before the purchase.
 */
namespace Game.Tests.Heroes;

/// <summary>Buying levels with gold: prices, attack gains and the refusal when the gold is short.</summary>
public class HeroUpgradeTests : HeroTestBase
{
    // level before, price of the next level, base attack after, gain announced
    public static TheoryData<int, long, long, int> Levels => new()
    {
        { 1, 30, 41, 21 },
        { 2, 31, 64, 23 },
        { 4, 111, 116, 27 },
        { 9, 4126, 281, 37 },
        { 19, 105_006, 761, 57 },
        { 49, 5_308_446, 3401, 117 },
        { 99, 92_236_846, 11801, 217 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Exactly_the_price_buys_one_level_and_the_gain_goes_out_with_it(int level, long price, long attackAfter, int gain)
    {
        var hero = OwnHero;
        hero.level = level;
        // Level and base attack are set by hand and must agree: level 2 goes with 41, and that
        // row's gain of 23 makes 64.
        hero.baseProp[PropType.Attack] = Util.QueryLevelAttack(level);
        Global.userModel.money = price;
        var notices = new NoticeRecorder(NoticeType.HeroUpgrade, NoticeType.MoneyChange);

        Assert.True(HeroModel.UpgradeHero(hero));

        Assert.Equal((level + 1, attackAfter, 0L), (hero.level, hero.rawAttack, Global.userModel.money));
        // The order is part of the check: the gold goes out before the new level is announced.
        Assert.Equal([NoticeType.MoneyChange, NoticeType.HeroUpgrade], notices.Types);
        Assert.Equal(-price, notices.Payloads<MoneyChange>(NoticeType.MoneyChange).Single().num);
        var info = notices.Payloads<HeroUpgradeInfo>(NoticeType.HeroUpgrade).Single();
        Assert.Equal((hero.id, gain, level + 1), (info.heroID, info.increceAttack, info.level));
        Assert.Empty(Messages);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void One_gold_short_changes_nothing_and_says_so(int level, long price, long attackAfter, int gain)
    {
        // xUnit passes all four columns of the shared table, so the two without a use here are
        // discarded.
        _ = (attackAfter, gain);
        var hero = OwnHero;
        hero.level = level;
        hero.baseProp[PropType.Attack] = Util.QueryLevelAttack(level);
        Global.userModel.money = price - 1;
        BigNum attack = hero.attack;
        var notices = new NoticeRecorder(NoticeType.HeroUpgrade, NoticeType.MoneyChange);

        Assert.False(HeroModel.UpgradeHero(hero));

        Assert.Equal((level, attack, price - 1), (hero.level, hero.attack, Global.userModel.money));
        Assert.Empty(notices.Received);
        Assert.Equal(["金币不足"], Messages);
    }

    [Fact]
    public void Worn_items_count_in_the_attack_but_the_gain_is_the_base_attack_only()
    {
        var hero = AddHero("李追风");
        var sword = new Equipment { type = EquipmentType.Weapon, baseProps = { [PropType.Attack] = 500 } };
        hero.equipments.Add(sword);
        Global.userModel.money = 1000;
        var notices = new NoticeRecorder(NoticeType.HeroUpgrade);

        HeroModel.UpgradeHero(hero);

        // At level 1 the base is 20; the gain of 21 makes it 41, and the sword counts only in the
        // total.
        Assert.Equal(41 + sword.attack, hero.attack);
        Assert.Equal(21, notices.Payloads<HeroUpgradeInfo>(NoticeType.HeroUpgrade).Single().increceAttack);
    }
}
