/*
 * Covers the player's hero ids, gold and diamonds in UserModel, by direct calls and by
 * notifications sent through the shared Dispatcher. Observers are registered before the action, so
 * the lists they fill show which changes were announced and how often. The two currencies differ
 * at the edge of the 64-bit range: diamonds stop at the bound, while gold is a BigNum that carries
 * on with a mantissa and an exponent.
 */
namespace Game.Tests.Core;

public class UserModelTests : CoreTestBase
{
    [Fact]
    public void A_new_user_hands_out_hero_ids_from_zero()
    {
        var user = new UserModel();
        // Array elements are evaluated from left to right, so the three calls run in the order of
        // the expected ids.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { user.getHeroUniqID(), user.getHeroUniqID(), user.getHeroUniqID() });
        Assert.True(user.isFirstPlay);
        Assert.Contains("初始化UserModel", global::Engine.Hosting.Log.Recent.Select(l => l.Text));
    }

    [Fact]
    public void Damage_that_leaves_the_boss_alive_pays_the_same_in_gold_with_one_notice()
    {
        var user = new UserModel();
        var changes = new List<BigNum>();
        Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, n => changes.Add(((MoneyChange)n.Msg!).num));

        // No method of user is called here: the gold arrives through the dispatcher alone. The
        // BossDead that follows must add nothing, or the total and the single notice would both be
        // off.
        Dispatcher.Instance.SendNotification(NoticeType.BossHurt, new AttackInfo { num = 12345 });
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, new Boss());

        Assert.Equal(12345, user.money);
        Assert.Equal(new BigNum[] { 12345 }, changes);
    }

    [Fact]
    public void Diamonds_go_down_with_a_negative_amount_and_announce_it()
    {
        var user = new UserModel { diamond = 500 };
        var changes = new List<object?>();
        Dispatcher.Instance.RegisterObserver(NoticeType.DiamondChange, n => changes.Add(n.Msg));
        user.addDiamond(-100);
        Assert.Equal(400, user.diamond);
        // The notice carries the signed amount as a long, not the new balance of 400.
        Assert.Equal(new object?[] { -100L }, changes);
    }

    /// <summary>
    /// A plain 64-bit addition would wrap: long.MaxValue - 5 plus 10 would come out negative, where
    /// the balance must stay at long.MaxValue. Zero is no floor, as 0 with -30 gives -30.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1L, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MaxValue - 5, 10L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]
    [InlineData(long.MaxValue, -1L, long.MaxValue - 1)]
    [InlineData(100L, -100L, 0L)]
    [InlineData(0L, -30L, -30L)]
    public void Diamonds_stop_at_the_64_bit_bounds(long start, long add, long expected)
    {
        var user = new UserModel { diamond = start };
        user.addDiamond(add);
        Assert.Equal(expected, user.diamond);
    }

    /// <summary>
    /// The second row lands exactly on long.MaxValue, the last step at which gold still has to be
    /// exact.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, -1L, long.MaxValue - 1)]
    [InlineData(long.MaxValue - 5, 5L, long.MaxValue)]
    [InlineData(100L, -100L, 0L)]
    [InlineData(0L, -30L, -30L)]
    public void Gold_is_exact_up_to_the_64_bit_bound(long start, long add, long expected)
    {
        var user = new UserModel { money = start };
        user.addMoney(add);
        Assert.True(user.money.IsExact);
        Assert.Equal(expected, (long)user.money);
    }

    /// <summary>
    /// The value is mantissa times ten to the exponent: twice long.MaxValue is
    /// 18446744073709551614, so 1.8446744073709551614 and 19. A double keeps only about 16 digits,
    /// hence the tolerance of 1e-14 on the mantissa.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1L, 9.223372036854775808, 18)]
    [InlineData(long.MaxValue, long.MaxValue, 1.8446744073709551614, 19)]
    [InlineData(long.MaxValue - 5, 10L, 9.223372036854775812, 18)]
    [InlineData(long.MinValue, -1L, -9.223372036854775809, 18)]
    public void Gold_goes_on_past_the_64_bit_bounds(long start, long add, double mantissa, int exponent)
    {
        var user = new UserModel { money = start };
        var changes = new List<BigNum>();
        Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, n => changes.Add(n.Read<MoneyChange>().num));
        user.addMoney(add);
        Assert.False(user.money.IsExact);
        Assert.Equal(exponent, user.money.Exponent);
        Assert.Equal(mantissa, user.money.Mantissa, 1e-14);
        // The notice holds the amount added, even when the total is no longer exact.
        Assert.Equal(new BigNum[] { add }, changes);
    }
}
