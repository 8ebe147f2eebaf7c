using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>The report's figures of the long game, on a hand-made run of two lives over three days.</summary>
public sealed class LongGameReportTests
{
    private const double Day = 86400;

    // Life 0: bosses 1..3 on day 1, boss 4 on day 2, reborn from boss 4 on day 2 at 30 h.
    // Life 1: bosses 1..4 again within 2 h of the rebirth, then nothing until the end at 3 days.
    private static RunReport TwoLives(long[]? golds = null)
    {
        var bosses = Enumerable.Range(1, 6).Select(i => new BossRow(i, i * 10, "魔王" + i)).ToList();
        var report = new RunReport(new SimulationOptions(), bosses, new Ledger()) { GameSeconds = 3 * Day, PlaySeconds = 6 * 3600 };
        report.Reaches.Add(new BossReach(1, 0, 0));
        report.Reaches.Add(new BossReach(2, 600, 600));
        report.Reaches.Add(new BossReach(3, 3600, 3600));
        report.Reaches.Add(new BossReach(4, Day + 3600, 7200 + 600));
        report.Rebirths.Add(new RebirthRecord(30 * 3600, 7200 + 1800, 4, 25, 25));
        report.Reaches.Add(new BossReach(1, 30 * 3600, 7200 + 1800, 1));
        report.Reaches.Add(new BossReach(2, 30 * 3600 + 60, 7200 + 1860, 1));
        report.Reaches.Add(new BossReach(3, 30 * 3600 + 600, 7200 + 2400, 1));
        report.Reaches.Add(new BossReach(4, 32 * 3600, 7200 + 3600, 1));
        golds ??= new long[] { 0, 5, long.MaxValue, long.MaxValue, long.MaxValue, 9 };
        double[] at = { 0, 3600, Day, Day + 7200, 2 * Day, 2 * Day + 60 };
        for (int i = 0; i < at.Length; i++)
            // Diamonds (a count) stop at the bound; gold has none.
            report.Samples.Add(new Sample(at[i], 0, 1, 1, golds[i], golds[i], 1, 1, 0, 0, 0, 0));
        return report;
    }

    [Fact]
    public void Stalls_are_counted_within_each_life_up_to_its_rebirth()
    {
        var stalls = TwoLives().Stalls();

        // Each entry is the boss, then the game and play seconds until the next boss, the rebirth
        // or the end. Boss 4 of life 0 came at 25 h and the rebirth at 30 h, giving 5 h; in life 1
        // it came at 32 h of 72, giving an open wait of 40 h.
        Assert.Equal(new[]
        {
            new Stall(1, 600, 600, false), new Stall(2, 3000, 3000, false), new Stall(3, Day, 4200, false),
            new Stall(4, 5 * 3600, 1200, false, Reborn: true),
            new Stall(1, 60, 60, false), new Stall(2, 540, 540, false), new Stall(3, 2 * 3600 - 600, 1200, false),
            new Stall(4, 3 * Day - 32 * 3600, 6 * 3600 - 7200 - 3600, true),
        }, stalls);
    }

    [Fact]
    public void Climbs_are_timed_from_each_life_start_and_compared_on_the_lowest_rebirth_boss()
    {
        var report = TwoLives();

        Assert.Equal(4, report.ClimbBossId());
        // The second climb subtracts the rebirth's own times: 32 h - 30 h of game, 10800 - 9000 =
        // 1800 s of play.
        Assert.Equal(new (double, double)?[] { (Day + 3600, 7800), (2 * 3600, 1800) }, report.Climbs(4));
        Assert.True(report.ClimbsGetFaster());
        Assert.Equal(new (double, double)?[] { (3600, 3600), (600, 600) }, report.Climbs(3));
    }

    [Fact]
    public void A_day_without_a_goal_is_listed_and_a_newly_worn_item_is_no_goal()
    {
        var report = TwoLives();
        report.Goals.Add(new Goal(GoalKind.Record, 600, 600));
        report.Goals.Add(new Goal(GoalKind.Rebirth, 30 * 3600, 7200 + 1800));
        report.Days.Add(new DayRecord(2, report.Samples[^1], ItemsWorn: 1));
        Assert.Equal(new[] { 3 }, report.DaysWithoutGoal());

        // A goal in the day's very last second is that day's.
        report.Goals.Add(new Goal(GoalKind.Achievement, 3 * Day, 6 * 3600));
        Assert.Empty(report.DaysWithoutGoal());
        Assert.Equal(1, report.GoalsByDay()[2, (int)GoalKind.Achievement]);
    }

    [Theory]
    // Goals at these play seconds over the run's six hours: the longest gap, and where it began.
    [InlineData(new double[] { }, 6 * 3600, 0)]
    [InlineData(new double[] { 600, 3600 }, 6 * 3600 - 3600, 3600)]
    [InlineData(new double[] { 5 * 3600, 6 * 3600 }, 5 * 3600, 0)]
    [InlineData(new double[] { 3600, 2 * 3600, 5 * 3600 }, 3 * 3600, 2 * 3600)]
    public void The_longest_play_without_a_goal_counts_from_the_start_and_to_the_end(double[] at, double longest, double from)
    {
        var report = TwoLives();
        foreach (double t in at) report.Goals.Add(new Goal(GoalKind.Building, t, t));
        Assert.Equal((longest, from), report.LongestPlayWithoutGoal());
    }

    [Fact]
    public void Each_climb_back_runs_to_the_boss_the_life_before_was_reborn_from()
    {
        var report = TwoLives();
        // Life 1 is back at boss 4 one hour of play (7200 + 3600 − 7200 − 1800 s) after its start.
        Assert.Equal(new double?[] { 1800 }, report.ClimbsBack());
        Assert.True(report.ClimbsBackGetFaster());

        // A second rebirth from boss 4, and a third life that takes longer to get back: not faster.
        report.Rebirths.Add(new RebirthRecord(2 * Day, 7200 + 4000, 4, 25, 50));
        report.Reaches.Add(new BossReach(4, 2 * Day + 3600, 7200 + 4000 + 1900, 2));
        Assert.Equal(new double?[] { 1800, 1900 }, report.ClimbsBack());
        Assert.False(report.ClimbsBackGetFaster());
    }

    [Fact]
    public void The_record_rises_in_the_last_week_only_when_the_last_sample_is_above_the_one_a_week_before()
    {
        var bosses = Enumerable.Range(1, 3).Select(i => new BossRow(i, i * 10, "魔王" + i)).ToList();
        var report = new RunReport(new SimulationOptions(), bosses, new Ledger()) { GameSeconds = 10 * Day };
        void At(double t, int record) => report.Samples.Add(new Sample(t, 0, 1, 1, 0, 0, 1, 1, 0, 0, 0, 0, record));
        At(0, 10);
        At(2 * Day, 20);
        At(9 * Day, 20);
        Assert.False(report.RecordRisesInLastWeek());
        At(10 * Day, 21);
        Assert.True(report.RecordRisesInLastWeek());
        Assert.Equal(20, report.RecordLevelAt(3 * Day));
    }

    [Fact]
    public void The_time_at_the_64_bit_bound_runs_from_the_first_sample_there_to_the_last()
    {
        // The bound is held from day 1 to day 2, one full day; the sample of 9 gold 60 s later
        // adds nothing.
        Assert.Equal(Day, TwoLives().LongestAtBound());
        Assert.Equal(3, TwoLives().SamplesAtBound());
        Assert.Equal(0, TwoLives(new long[] { 0, 1, 2, 3, 4, 5 }).LongestAtBound());
    }

    [Fact]
    public void Soul_stones_at_the_bound_count_as_a_currency_at_a_bound()
    {
        var report = TwoLives(new long[] { 0, 1, 2, 3, 4, 5 });
        for (int i = 1; i < 5; i++) report.Samples[i] = report.Samples[i] with { SoulStones = long.MaxValue };
        Assert.Equal(2 * Day - 3600, report.LongestAtBound());
    }
}
