/*
 * Checks how UserModel hands out hero ids and keeps gold and diamonds. A constructed model listens
 * on the shared Dispatcher, so the notice tests create the user, register an observer that records
 * announcements, then trigger a change and compare both the balance and what was announced.
 */
namespace Game.Tests.Core;

public class UserModelTests : CoreTestBase
{
    [Fact]
    public void A_new_user_hands_out_hero_ids_from_zero()
    {
        var user = new UserModel();
        // Each call uses up an id, and the array evaluates its calls from left to right.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { user.getHeroUniqID(), user.getHeroUniqID(), user.getHeroUniqID() });
        Assert.True(user.isFirstPlay);
        Assert.Contains("初始化UserModel", global::Engine.Hosting.Log.Recent.Select(l => l.Text));
    }

    [Fact]
    public void Damage_that_leaves_the_boss_alive_pays_the_same_in_gold_with_one_notice()
    {
        var user = new UserModel();
        var changes = new List<long>();
        Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, n => changes.Add(((MoneyChange)n.Msg!).num));

        Dispatcher.Instance.SendNotification(NoticeType.BossHurt, new AttackInfo { num = 12345 });
        // The death notice pays nothing here: the total and the single recorded change both come
        // from the hit.
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, new Boss());

        Assert.Equal(12345, user.money);
        Assert.Equal(new long[] { 12345 }, changes);
    }

    [Fact]
    public void Diamonds_go_down_with_a_negative_amount_and_announce_it()
    {
        var user = new UserModel { diamond = 500 };
        var changes = new List<object?>();
        Dispatcher.Instance.RegisterObserver(NoticeType.DiamondChange, n => changes.Add(n.Msg));
        user.addDiamond(-100);
        Assert.Equal(400, user.diamond);
        // The notice carries the signed change, not the new balance of 400.
        Assert.Equal(new object?[] { -100L }, changes);
    }

    /// <summary>
    /// Sums stop at the bounds instead of wrapping: MaxValue - 5 plus 10 gives MaxValue. Zero is no
    /// floor, since 0 plus -30 gives -30.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1L, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MaxValue - 5, 10L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]
    [InlineData(long.MaxValue, -1L, long.MaxValue - 1)]
    [InlineData(100L, -100L, 0L)]
    [InlineData(0L, -30L, -30L)]
    public void Gold_and_diamonds_stop_at_the_64_bit_bounds(long start, long add, long expected)
    {
        var user = new UserModel { money = start, diamond = start };
        user.addMoney(add);
        user.addDiamond(add);
        Assert.Equal(expected, user.money);
        Assert.Equal(expected, user.diamond);
    }
}
