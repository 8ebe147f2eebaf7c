/*
 * Covers offline rewards from the bare formula to the saved game. The math tests pass plain
 * numbers to Compute. The credit tests work on the global models: Roster sets the damage per
 * second, Away sets the time since the last exit, and Credit then pays gold, moves or wounds the
 * boss and fills the bag. Each credit test starts from a new game made in the constructor, and
 * Roster and Away have to run before Credit.
 */
using Engine.Hosting;

namespace Game.Tests.Offline;

public sealed class OfflineRewardMathTests
{
    /// <summary>
    /// Time is capped at 43200 seconds, damage is time times dps, kills are damage over HP rounded
    /// down, and gold is damage plus kills times exp. For 600 seconds at 150 dps: 90000 damage, 90
    /// kills of 1000 HP, 90000 + 90 * 20 = 91800 gold. The last row gives 2,160,000,000 kills, just
    /// over the int limit, so it stops at int.MaxValue.
    /// </summary>
    public static TheoryData<long, long, long, long, long, long, int, long> Cases => new()
    {
        // elapsed, dps, boss hp, boss exp -> credited seconds, damage, kills, gold
        { 50000, 100, 1000, 20, 43200, 4_320_000, 4320, 4_320_000 + 4320 * 20 },
        { 43200, 1, 10000, 5000, 43200, 43200, 4, 43200 + 4 * 5000 },
        { 43199, 1, 10000, 5000, 43199, 43199, 4, 43199 + 4 * 5000 },
        { 600, 150, 1000, 20, 600, 90000, 90, 91800 },
        { 600, 1, 10000, 5000, 600, 600, 0, 600 },
        // A strong roster against a low boss: more than 2^31 kills saturate instead of wrapping negative.
        { 43200, 1_000_000_000_000, 10000, 5000, 43200, 43_200_000_000_000_000, int.MaxValue, 43_200_000_000_000_000 + (long)int.MaxValue * 5000 },
        { 43200, 2_000_000_000, 40000, 1, 43200, 86_400_000_000_000, int.MaxValue, 86_400_000_000_000 + int.MaxValue },
    };

    [Fact]
    public void A_reward_past_the_64_bit_range_is_counted_in_full()
    {
        var n = OfflineRewardMath.Compute(43200, long.MaxValue, 10000, 5000);
        // (2^63 - 1) * 43200 = 3.984496719921263e23, plus 2^31 - 1 kills of 5000.
        Assert.Equal((43200L, int.MaxValue, 23, 23), (n.Elapsed, n.Kills, n.Damage.Exponent, n.Money.Exponent));
        Assert.Equal(3.984496719921263, n.Damage.Mantissa, 1e-12);
        // The gold from kills adds only about 1.07e-10 to the mantissa, so the tolerance has to
        // stay well below that for this check to notice it missing.
        Assert.Equal(3.984496720028637, n.Money.Mantissa, 1e-12);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Time_away_becomes_damage_kills_and_gold(long elapsed, long dps, long hp, long exp,
        long credited, long damage, int kills, long money)
    {
        var n = OfflineRewardMath.Compute(elapsed, dps, hp, exp);
        Assert.Equal(new OfflineRewardNumbers(credited, damage, kills, money), n);
    }
}

public sealed class OfflineRewardCreditTests : SideTestBase
{
    public OfflineRewardCreditTests()
    {
        Start();
    }

    /// <summary>
    /// Replaces the whole roster. With a base speed of 1 a hero's damage per second equals its
    /// attack, so Roster(100, 50) deals 150 a second.
    /// </summary>
    private static void Roster(params long[] dps)
    {
        HeroModel.heroList.Clear();
        foreach (long d in dps)
        {
            var hero = new Hero("英雄" + d);
            hero.baseProp[PropType.Attack] = d;
            hero.baseProp[PropType.BaseSpeed] = 1;
            HeroModel.heroList.Add(hero);
        }
    }

    /// <summary>
    /// Sets the last exit this many seconds before now; a negative number puts it in the future.
    /// </summary>
    private static void Away(long seconds) => Global.userModel.lastExitTime = Util.NowUnixSeconds() - seconds;

    [Fact]
    public void Fifty_thousand_seconds_are_credited_as_twelve_hours()
    {
        Roster(1);
        Away(50000);
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        Assert.Equal(43200, result.Numbers.Elapsed);
        Assert.Equal(720, result.Minutes);
    }

    [Fact]
    public void Two_heroes_for_ten_minutes_kill_the_first_boss_and_the_progression_moves_once()
    {
        Roster(100, 50);
        // Has to listen before Credit runs, or the boss's birth would be missed.
        Away(600);
        // Level 1: 10000 hit points, 5000 gold a kill. 150 x 600 = 90000 damage, nine kills.
        var born = new NoticeRecorder(NoticeType.BossBorn);
        BigNum before = Global.userModel.money;

        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;

        Assert.Equal((90000L, 9, 90000L + 9 * 5000), (result.Numbers.Damage, result.Numbers.Kills, result.Numbers.Money));
        Assert.Equal(before + 135000, Global.userModel.money);
        // Nine kills still bring only one new boss: the game moves from boss 1 to boss 2, not nine
        // steps on.
        Assert.Single(born.Received);
        Assert.Equal(2, Global.bossModel.curBossInfo!.id);
        Assert.Equal(Global.db.GetBoss(1).name, result.BossName);
        Assert.Single(Log.Recent, l => l.Text.StartsWith("离线: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Damage_below_the_boss_hp_wounds_it_rolls_nothing_and_still_shows_the_dialog()
    {
        Roster(3);
        Away(100);
        var boss = Global.bossModel.curBossInfo!;
        BigNum hp = boss.hp;
        int bag = BagModel.equipmentList.Count;

        var result = OfflineRewardCredit.Credit(OffLineRewardType.Background)!;

        // 3 dps for 100 seconds is 300 damage against 10000 HP: no kill, but the damage itself is
        // still paid as gold and stays on the same boss.
        Assert.Equal((0, 300L), (result.Numbers.Kills, result.Numbers.Money));
        Assert.Same(boss, Global.bossModel.curBossInfo);
        Assert.Equal(hp - 300, boss.hp);
        Assert.Equal(bag, BagModel.equipmentList.Count);
        Assert.Single(Log.Recent, l => l.Text.StartsWith("离线: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    public void No_exit_recorded_or_no_time_passed_credits_nothing(long away)
    {
        Roster(100);
        // A last exit of 0 means none is recorded. Away(0) would store the present time instead,
        // so this case is set directly; -5 gives an exit five seconds ahead.
        if (away == 0) Global.userModel.lastExitTime = 0;
        else Away(away);
        BigNum money = Global.userModel.money;
        Assert.Null(OfflineRewardCredit.Credit(OffLineRewardType.Offline));
        Assert.Equal(money, Global.userModel.money);
        Assert.DoesNotContain(Log.Recent, l => l.Text.StartsWith("离线: ", StringComparison.Ordinal));
    }

    public static TheoryData<int, OffLineRewardType> BagSizes()
    {
        var data = new TheoryData<int, OffLineRewardType>();
        // Sizes around the limit of 300: empty, one place free, full, and already over it.
        foreach (int n in new[] { 0, 299, 300, 304 })
            foreach (var type in new[] { OffLineRewardType.Offline, OffLineRewardType.Background })
                data.Add(n, type);
        return data;
    }

    [Theory]
    [MemberData(nameof(BagSizes))]
    public void The_bag_keeps_every_item_of_the_player_and_gets_only_the_room_it_has(int count, OffLineRewardType type)
    {
        var own = new List<Equipment>();
        for (int i = 0; i < count; i++) own.Add(Item(1, equipTo: 0));
        BagModel.equipmentList.AddRange(own);
        // A million dps over 43200 seconds is 4,320,000 kills of the first boss's 10000 HP, far
        // more than the bag can take.
        Roster(1_000_000);
        Away(43200);

        var result = OfflineRewardCredit.Credit(type)!;

        var bag = BagModel.equipmentList;
        // An overfull bag is left as it is: 304 stays 304 and gets nothing, while 0 and 299 are
        // filled up to 300.
        Assert.Equal(Math.Max(count, 300), bag.Count);
        Assert.All(own, item => Assert.Contains(item, bag));
        Assert.Equal(bag.Count - count, result.Items.Count);
        // Each added item is in the bag exactly once, after the player's own.
        for (int i = 0; i < result.Items.Count; i++) Assert.Same(result.Items[i], bag[count + i]);
        Assert.Equal(bag.Distinct().Count(), bag.Count);
        // Millions of kills always leave drops out of a bag that ends full.
        Assert.True(result.BagFull);
        // Comparing with an array of one also proves the message is shown just once, not once for
        // each drop left out.
        Assert.Equal(new[] { OfflineRewardCredit.BagFullMessage }, Messages.Where(m => m == OfflineRewardCredit.BagFullMessage));
    }

    [Fact]
    public void A_bag_of_299_stops_rolling_once_something_dropped()
    {
        for (int i = 0; i < 299; i++) BagModel.equipmentList.Add(Item(1, equipTo: 0));
        Roster(1_000_000);
        Away(43200);
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        // One free place takes exactly one item, however many kills remain.
        Assert.Single(result.Items);
        Assert.Equal(300, BagModel.equipmentList.Count);
    }

    [Fact]
    public void Few_kills_with_room_to_spare_show_no_bag_message()
    {
        Roster(100, 50);
        Away(600);
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        // Nine kills can't fill an empty bag, so nothing is left out and the player isn't told
        // otherwise.
        Assert.False(result.BagFull);
        Assert.DoesNotContain(OfflineRewardCredit.BagFullMessage, Messages);
    }

    [Fact]
    public void A_boss_with_nothing_to_drop_is_not_rolled_for_billions_of_kills()
    {
        // Counted, and cut short: without the guard this fails at once instead of rolling for minutes.
        int rolls = 0;
        // Wraps the real roll, so drops behave as usual while rolls are counted; the exception
        // ends a runaway loop after 1000.
        List<Equipment> Counted(Boss boss) => ++rolls <= 1000 ? BossModel.bossDrop(boss) : throw new InvalidOperationException("rolled past 1000 kills");
        var boss = Global.bossModel.curBossInfo!;
        Global.bossDropMap[boss.id] = new List<DropInfo>();
        Assert.Empty(OfflineRewardDrops.Collect(boss, int.MaxValue, 0, out bool full, Counted));
        Assert.False(full);
        // No roll at all, so Collect has to decide from the boss's drop list before its first
        // kill.
        Assert.Equal(0, rolls);

        // About 9.2e13 dps over 43200 seconds gives roughly 4e18 damage and 4e14 kills, so the
        // kill count saturates at int.MaxValue.
        Roster(long.MaxValue / 100_000);
        Away(43200);
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        Assert.Equal(int.MaxValue, result.Numbers.Kills);
        Assert.Empty(result.Items);
        Assert.False(result.BagFull);
    }

    [Fact]
    public void A_boss_whose_drops_can_never_hit_is_not_rolled_either()
    {
        int rolls = 0;
        List<Equipment> Counted(Boss boss) => ++rolls <= 1000 ? BossModel.bossDrop(boss) : throw new InvalidOperationException("rolled past 1000 kills");
        var boss = Global.bossModel.curBossInfo!;
        // The list isn't empty this time, but its only entry has a negative probability, so a
        // check for an empty list alone would still roll.
        Global.bossDropMap[boss.id] = [new DropInfo { bossID = boss.id, itemID = 1, Probability = -1 }];
        Assert.Empty(OfflineRewardDrops.Collect(boss, int.MaxValue, 0, out _, Counted));
        Assert.Equal(0, rolls);

        Roster(long.MaxValue / 100_000);
        Away(43200);
        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;
        Assert.Empty(result.Items);
    }

    [Fact]
    public void The_same_time_away_is_paid_once_even_after_a_crash_before_the_next_exit()
    {
        Roster(100, 50);
        Away(600);
        Assert.NotNull(OfflineRewardCredit.Credit(OffLineRewardType.Offline));
        BigNum paid = Global.userModel.money;
        // Crediting sets the recorded exit to 0, which is why the second call finds no time to pay
        // and returns null.
        Assert.Equal(0, Global.userModel.lastExitTime);
        Assert.Null(OfflineRewardCredit.Credit(OffLineRewardType.Background));

        // A crash now: nothing else is saved, the next start finds the save written by the reward.
        Restart();
        Assert.Equal(0, Global.userModel.lastExitTime);
        // The gold survives the restart together with the cleared exit time. Were only one of them
        // saved, the player would lose the reward or get it twice.
        Assert.Equal(paid, Global.userModel.money);
    }

    [Fact]
    public void The_start_up_of_a_saved_game_credits_the_time_since_the_last_exit()
    {
        Global.userModel.lastExitTime = Util.ToUnixSeconds(Now.AddHours(-2));
        // Saved before Reset clears the models, so the exit time and gold can come back only from
        // the save.
        Util.writeSave();
        BigNum money = Global.userModel.money;

        Global.Reset();
        // Set again after Reset and before Startup, so the time away is exactly two hours, 7200
        // seconds.
        TimeManager.WebTime = Now;
        var session = new GameSession(Shell);
        session.Startup();

        var result = session.OfflineReward!;
        Assert.Equal(OffLineRewardType.Offline, result.Type);
        Assert.Equal(7200, result.Numbers.Elapsed);
        Assert.Equal(money + result.Numbers.Money, Global.userModel.money);
    }
}
