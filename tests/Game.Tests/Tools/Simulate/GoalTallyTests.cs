using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>
/// Two days on the small database, with soul stones given at the start so that the shop and the
/// automation come in: every goal the report counts is checked against what the game itself
/// kept (achievements reached, perk levels, building steps, records), and the summary's goal
/// figures against the goals.
/// </summary>
public sealed class GoalTallyTests : FreshGame
{
    private const double Day = 86400;

    [Fact]
    public void The_goals_of_two_days_are_the_games_own_counts_and_the_summary_shows_them()
    {
        var options = new SimulationOptions
        {
            Days = 2,
            Seed = 3,
            Database = SimulationFixture.Write(Path.Combine(DataDir, "g")),
            OutputDirectory = Path.Combine(DataDir, "g", "out"),
        };
        var simulator = new Simulator(options);
        RunReport report;
        int achievements, perkLevels;
        bool autoLevel;
        try
        {
            simulator.Begin();
            Global.rebirthModel.soulStone = 200;
            for (int day = 0; day < 2; day++)
            {
                simulator.Play(options.PlayHoursPerSession * 3600);
                simulator.Close(options.ClosedHoursPerSession * 3600);
            }
            simulator.Resume();
            report = simulator.Finish();
            achievements = Global.achievementModel.unlocked.Count;
            perkLevels = Global.rebirthModel.perkLevels.Values.Sum();
            autoLevel = AutoPlay.IsActive(AutomationKind.Level);
        }
        finally
        {
            simulator.Cleanup();
        }

        int Goals(GoalKind kind) => report.Goals.Count(g => g.Kind == kind);
        Assert.True(achievements > 0 && perkLevels > 0, $"{achievements} achievements, {perkLevels} perk levels");
        Assert.Equal(achievements, Goals(GoalKind.Achievement));
        Assert.Equal(perkLevels, Goals(GoalKind.Perk));
        Assert.Equal(perkLevels, report.Ledger.PerkLevels);
        // Auto-level is the cheapest automation (30 of the 200 stones): bought and switched on.
        Assert.True(autoLevel);
        Assert.Equal(report.Ledger.Buildings.Steps, Goals(GoalKind.Building));
        Assert.Equal(0, Goals(GoalKind.Rebirth));
        Assert.Equal(RecordsIn(report), Goals(GoalKind.Record));
        Assert.NotEmpty(report.FloorReaches);
        Assert.Equal(TowerRule.LevelOf(report.FloorReaches.Max(r => r.Floor)), report.Final.RecordLevel);

        // The summary's goal figures are the goals' own.
        var files = ReportWriter.Write(report, options.OutputDirectory, "simulate");
        string markdown = File.ReadAllText(files.Markdown);
        var (longest, from) = LongestGap(report);
        Assert.Contains($"longest {Durations.Play(longest)}, from {Durations.Play(from)} of play", markdown);
        Assert.Contains($"| a goal in every day's play | days without one: {DaysWithout(report)} |", markdown);
        Assert.Contains($"Goals: {report.Goals.Count} ({Goals(GoalKind.Record)} records,", markdown);
        // No rebirth on the small data, no currency near a bound, and the record of the last week
        // is the tower floor's from the samples.
        Assert.Contains("| the first rebirth before day 7 | none | **no** |", markdown);
        Assert.Contains($"| no currency at a bound or a cap for more than a day | longest 0 d 00:00 (0 of {report.Samples.Count} samples) | yes |", markdown);
        Assert.Contains($", {report.Samples[^1].RecordLevel} at the end |", markdown);
        string header = File.ReadAllLines(files.Csv)[0];
        Assert.Contains(",record_level,", header);
    }

    // A record is a boss or tower floor of a level above every level reached before it.
    private static int RecordsIn(RunReport report)
    {
        int best = 0, records = 0;
        var levels = report.Reaches.Select(r => (r.GameSeconds, Level: report.Bosses[r.BossId - 1].Level))
            .Concat(report.FloorReaches.Select(r => (r.GameSeconds, Level: TowerRule.LevelOf(r.Floor))));
        foreach (var (_, level) in levels.OrderBy(r => r.GameSeconds).ThenBy(r => r.Level))
        {
            if (level <= best) continue;
            best = level;
            records++;
        }
        return records;
    }

    private static (double, double) LongestGap(RunReport report)
    {
        var times = report.Goals.Select(g => g.PlaySeconds).Prepend(0).Append(report.PlaySeconds).ToList();
        double longest = -1, from = 0;
        for (int i = 1; i < times.Count; i++)
            if (times[i] - times[i - 1] > longest) (longest, from) = (times[i] - times[i - 1], times[i - 1]);
        return (longest, from);
    }

    private static string DaysWithout(RunReport report)
    {
        var days = Enumerable.Range(1, 2).Where(d => !report.Goals.Any(g => g.GameSeconds > (d - 1) * Day && g.GameSeconds <= d * Day)).ToList();
        return days.Count == 0 ? "none" : string.Join(", ", days);
    }
}
