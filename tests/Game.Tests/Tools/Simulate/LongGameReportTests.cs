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
        Assert.Equal(new (double, double)?[] { (Day + 3600, 7800), (2 * 3600, 1800) }, report.Climbs(4));
        Assert.True(report.ClimbsGetFaster());
        Assert.Equal(new (double, double)?[] { (3600, 3600), (600, 600) }, report.Climbs(3));
    }

    [Fact]
    public void A_day_without_a_boss_an_item_or_a_rebirth_is_listed()
    {
        var report = TwoLives();
        Assert.Equal(new[] { 3 }, report.DaysWithoutGoal());

        report.Days.Add(new DayRecord(2, report.Samples[^1], ItemsWorn: 1));
        Assert.Empty(report.DaysWithoutGoal());
    }

    [Fact]
    public void The_time_at_the_64_bit_bound_runs_from_the_first_sample_there_to_the_last()
    {
        Assert.Equal(Day, TwoLives().LongestAtBound());
        Assert.Equal(3, TwoLives().SamplesAtBound());
        Assert.Equal(0, TwoLives(new long[] { 0, 1, 2, 3, 4, 5 }).LongestAtBound());
    }
}
