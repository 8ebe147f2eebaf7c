using System.Text.Json;

namespace Game.Tests.Core.Numbers;

/// <summary>
/// Gold at and past the old 64-bit bound: it keeps rising, every gain the player is told of is
/// paid, and the save carries it.
/// </summary>
public class GoldPastTheBoundTests : SessionTestBase
{
    [Fact]
    public void Gold_at_the_old_bound_still_rises_and_the_kill_gain_shown_is_paid()
    {
        Start();
        var boss = Global.bossModel.curBossInfo!;
        // A boss of a hundred quadrillion hit points: its reward (a tenth to a half) is far above
        // the last digit the balance keeps at 2^63.
        boss.hp = boss.maxHP = 100_000_000_000_000_000L;
        Global.userModel.money = long.MaxValue;
        var changes = new List<BigNum>();
        Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, n => changes.Add(n.Read<MoneyChange>().num));

        new Combat().bossHurt(new AttackInfo { num = boss.hp, hero = HeroModel.heroList[0] });

        var reward = Assert.Single(changes);
        Assert.InRange(reward, (BigNum)10_000_000_000_000_000L, (BigNum)50_000_000_000_000_000L);
        var money = Global.userModel.money;
        Assert.False(money.IsExact);
        // 9223372036854775807 plus 1e16 to 5e16: between 9.233e18 and 9.274e18.
        Assert.InRange(money.Mantissa, 9.2333, 9.2734);
        Assert.Equal(18, money.Exponent);
        Assert.Equal(1.0, BigNum.Ratio(money - long.MaxValue, reward), 1e-9);
        string shown = "获得" + Util.ToChinaNumber(reward) + "金币";
        Assert.Contains(global::Engine.Hosting.Log.Recent, l => l.Text.Contains(shown, StringComparison.Ordinal));
    }

    [Fact]
    public void A_balance_past_the_bound_is_saved_and_comes_back()
    {
        Start();
        var big = BigNum.Parse("1.2345678901234e400");
        Global.userModel.money = big;
        Global.statsModel!.goldEarned = big * 2;
        Global.bossModel.curBossInfo!.hp = BigNum.Parse("3e25");
        Global.bossModel.curBossInfo!.maxHP = BigNum.Parse("4e25");
        Assert.True(Util.writeSave());
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(SavePath)))
            Assert.Equal("1.2345678901234e400", doc.RootElement.GetProperty("entries").GetProperty("user").GetProperty("money").GetString());

        Restart();

        Assert.Equal(big, Global.userModel.money);
        Assert.Equal(big * 2, Global.statsModel!.goldEarned);
        Assert.Equal(BigNum.Parse("3e25"), Global.bossModel.curBossInfo!.hp);
        Assert.Equal(BigNum.Parse("4e25"), Global.bossModel.curBossInfo!.maxHP);
        Assert.Null(Util.saveStore.LoadProblem);
    }
}
