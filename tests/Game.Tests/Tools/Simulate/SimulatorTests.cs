/*
 * Runs whole simulations and compares what they report with a separate count kept by a
 * NoticeTally. OneDay prepares the options and a database, and Run ties the tally to the
 * simulator, runs it and hands back the report, the tally and the data directory used. The tests
 * then check the ledger, the boss times, the written files and that a seed repeats its day.
 */
using System.Globalization;
using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>
/// One day of game time on a small database with a fixed seed: two hours of play, the game
/// closed for the rest of the day, and the start that credits the night. The report's figures
/// are checked against what the notices of the game said.
/// </summary>
public sealed class SimulatorTests : FreshGame
{
    /// <summary>
    /// The name gives a run its own folder under DataDir for the database and the report, so two
    /// runs in one test need two names.
    /// </summary>
    private SimulationOptions OneDay(string name) => new()
    {
        Days = 1,
        Seed = 7,
        Database = SimulationFixture.Write(Path.Combine(DataDir, name)),
        // The tower past the small data's last boss stands at the shipped data's levels.
        Tower = false,
        OutputDirectory = Path.Combine(DataDir, name, "out"),
    };

    private (RunReport Report, NoticeTally Tally, string Data) Run(SimulationOptions options)
    {
        var simulator = new Simulator(options);
        // The lambda reads the clock when a boss comes, not when the tally is made.
        var tally = new NoticeTally(() => simulator.Clock.GameSeconds);
        string data = "";
        // Observers belong to the bus of one start, so registration is repeated here, while the
        // one tally keeps its counts across starts. The directory kept is that of the last start.
        simulator.Starting += () =>
        {
            tally.Register();
            data = simulator.DataDirectoryPath;
        };
        var report = simulator.Run();
        return (report, tally, data);
    }

    [Fact]
    public void The_report_of_a_day_agrees_with_the_kills_and_the_gold_the_notices_announced()
    {
        var (report, tally, _) = Run(OneDay("a"));
        var ledger = report.Ledger;

        // A day is 24 * 3600 = 86400 seconds, and its one session of 2 hours is 7200.
        Assert.Equal(86400, report.GameSeconds, 3);
        Assert.Equal(7200, report.PlaySeconds, 3);
        Assert.True(ledger.OnlineKills > 10, $"{ledger.OnlineKills} kills");
        // Offline kills raise no BossDead notice; the ledger counts them apart.
        Assert.Equal(tally.BossDead, ledger.OnlineKills);
        Assert.Equal(1, ledger.OfflineReturns);
        // Every kill while playing brings a boss, and an offline reward with kills brings one more.
        Assert.Equal(tally.BossBorn, ledger.OnlineKills + ledger.OfflineReturnsWithKills);

        Assert.Equal(tally.GoldIn, ledger.GoldEarned);
        Assert.Equal(tally.GoldOut, ledger.GoldSpent);
        // The tally starts from zero, so this holds only if no gold, opening gold included,
        // arrives without a notice.
        Assert.Equal(tally.GoldIn - tally.GoldOut, report.Final.Gold);
        Assert.Equal(tally.DiamondsIn, ledger.DiamondsEarned);
        Assert.Equal(tally.DiamondsOut, ledger.DiamondsSpent);
        Assert.Equal(tally.DiamondsIn - tally.DiamondsOut, report.Final.Diamonds);
        Assert.True(ledger.LevelsBought > 0 && ledger.Recruits > 0 && ledger.ItemsWorn > 0 && ledger.ItemsSold > 0);
        Assert.True(ledger.SignIns == 1 && ledger.Videos == 10, $"{ledger.SignIns} sign-ins, {ledger.Videos} videos");
    }

    [Fact]
    public void The_milestones_are_the_times_the_bosses_first_came()
    {
        var (report, tally, _) = Run(OneDay("b"));

        Assert.Equal(SimulationFixture.BossCount, report.LastBossId);
        Assert.Equal(new[] { 10, SimulationFixture.BossCount }, report.MilestoneIds());
        Assert.NotEmpty(tally.FirstBorn);
        foreach (var (id, at) in tally.FirstBorn)
        {
            var reach = report.ReachOf(id);
            Assert.True(reach is not null, $"boss {id} came but the report never reached it");
            Assert.Equal(at, reach.Value.GameSeconds, 6);
        }
        // One boss is reached without a BossBorn notice coming to the tally, hence the extra
        // reach.
        Assert.Equal(tally.FirstBorn.Count + 1, report.Reaches.Count);

        // The longest stall is the longest gap between two of those times, or the wait at the end.
        var times = report.Reaches.OrderBy(r => r.BossId).Select(r => r.GameSeconds).ToList();
        // Zip pairs a time with the next one: 0, 100 and 250 would give gaps of 100 and 150. A
        // single reach makes no pair, and DefaultIfEmpty then keeps Max from throwing.
        double longest = times.Zip(times.Skip(1), (a, b) => b - a).DefaultIfEmpty(0).Max();
        // The time after the highest boss reached counts as a stall only while a further boss is
        // left to reach.
        if (report.Reaches.Max(r => r.BossId) < report.LastBossId) longest = Math.Max(longest, report.GameSeconds - times[^1]);
        Assert.Equal(longest, report.LongestStall()!.Value.GameSeconds, 6);
    }

    [Fact]
    public void The_written_files_carry_the_same_figures()
    {
        var options = OneDay("c");
        var (report, _, _) = Run(options);
        var files = ReportWriter.Write(report, options.OutputDirectory, "dotnet run --project tools/Simulate -- --days 1");

        var rows = File.ReadAllLines(files.Csv);
        Assert.Equal(CsvReport.Header, rows[0]);
        Assert.Equal(report.Samples.Count + 1, rows.Length);
        var last = rows[^1].Split(',');
        var columns = CsvReport.Header.Split(',');
        // Looks a figure up by column name in the last sample's row, so the order of columns does
        // not matter; an unknown name gives index -1 and throws.
        string Cell(string name) => last[Array.IndexOf(columns, name)];
        Assert.Equal(report.Final.Gold.ToString(), Cell("gold"));
        Assert.Equal(report.Final.Diamonds.ToString(CultureInfo.InvariantCulture), Cell("diamonds"));
        Assert.Equal((report.Ledger.OnlineKills + report.Ledger.OfflineKills).ToString(CultureInfo.InvariantCulture), Cell("kills"));
        Assert.Equal("86400", Cell("game_seconds"));

        string markdown = File.ReadAllText(files.Markdown);
        Assert.StartsWith("# ", markdown);
        Assert.Contains("dotnet run --project tools/Simulate -- --days 1", markdown);
        Assert.Contains($"Kills: {report.Ledger.OnlineKills} while playing, {report.Ledger.OfflineKills} offline", markdown);
        foreach (int id in report.MilestoneIds())
        {
            // Boss ids start at 1 and the list at 0, so milestone 10 reads Bosses[9].
            string reached = report.ReachOf(id) is { } r ? Durations.Game(r.GameSeconds) : "not reached";
            Assert.Contains($"| {id} | {report.Bosses[id - 1].Level} | {report.Bosses[id - 1].Name} | {reached} |", markdown);
        }
        Assert.Contains(Durations.Game(report.LongestStall()!.Value.GameSeconds), markdown);

        var png = File.ReadAllBytes(files.Chart);
        Assert.True(png.Length > 10_000, $"{png.Length} bytes");
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }

    [Fact]
    public void A_seed_replays_the_same_day_and_leaves_no_data_directory_behind()
    {
        // Taken before the runs, to show at the end that the simulator puts the platform back.
        var platform = GamePlatform.Current;
        var first = Run(OneDay("d"));
        var second = Run(OneDay("e"));

        // The runs use different folders, so equal text also shows that no path gets into the CSV.
        Assert.Equal(CsvReport.Write(first.Report), CsvReport.Write(second.Report));
        Assert.StartsWith(Path.GetTempPath(), first.Data);
        Assert.NotEqual(DataDirectory.DefaultPath(), first.Data);
        Assert.False(Directory.Exists(first.Data));
        Assert.Equal(platform, GamePlatform.Current);
    }

}
