/*
 * Adds two sections to the summary that MarkdownReport is building: the rebirths, with each life's
 * climb to one shared boss, and the goals, each with its figure and whether it was met. Write ends
 * by calling Goals, with or without a rebirth. RunReport works out most figures, and the methods
 * here choose and word the rows. CombinedReport later reads the goals table back from the saved
 * file, so its layout is a format shared by both.
 */
using System.Globalization;
using System.Text;

namespace Simulate;

/// <summary>The summary's section on rebirths and on the goals of the long game.</summary>
public static class RebirthReport
{
    public static void Write(StringBuilder sb, RunReport report)
    {
        Plain(sb, "## Rebirths and the long game");
        Plain(sb, "");
        var rebirths = report.Rebirths;
        if (rebirths.Count == 0)
        {
            Plain(sb, "No rebirth.");
        }
        else
        {
            var first = rebirths[0];
            Line(sb, $"Rebirths: {rebirths.Count}, the first on day {Day(first.GameSeconds)} ({Durations.Game(first.GameSeconds)}); soul stones at the end: {rebirths[^1].StonesHeld} (+{rebirths[^1].StonesHeld * Game.RebirthModel.BonusPercentPerStone} % damage and kill gold).");
            Plain(sb, "");
            Plain(sb, "| Rebirth | Day | Game time | Play time | From boss | Tower floor | Level | Stones paid | Stones held |");
            Plain(sb, "|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
            for (int i = 0; i < rebirths.Count; i++)
            {
                var r = rebirths[i];
                var boss = report.Bosses[r.FromBossId - 1];
                // A floor above 0 means the rebirth was made in the tower, where the level follows
                // from the floor and not from the boss.
                int level = r.FromFloor > 0 ? Game.TowerRule.LevelOf(r.FromFloor) : boss.Level;
                Line(sb, $"| {i + 1} | {Day(r.GameSeconds)} | {Durations.Game(r.GameSeconds)} | {Durations.Play(r.PlaySeconds)} | {r.FromBossId} | {r.FromFloor} | {level} | {r.Stones} | {r.StonesHeld} |");
            }
            Plain(sb, "");
            if (report.ClimbBossId() is { } id)
            {
                Line(sb, $"Each life's climb from boss 1 to boss {id} (level {report.Bosses[id - 1].Level}), the lowest a rebirth was made from:");
                Plain(sb, "");
                Plain(sb, "| Life | Began | Game time | Play time |");
                Plain(sb, "|---:|---:|---:|---:|");
                var starts = report.LifeStarts();
                var climbs = report.Climbs(id);
                // LifeStarts and Climbs share one index, with one life more than there are
                // rebirths: two rebirths give three rows, the last for the life under way at the
                // end.
                for (int life = 0; life < climbs.Count; life++)
                {
                    // Fills two cells of the row, so both texts carry the bar between them.
                    string took = climbs[life] is { } c ? $"{Durations.Game(c.GameSeconds)} | {Durations.Play(c.PlaySeconds)}" : "not reached | ";
                    Line(sb, $"| {life + 1} | day {Day(starts[life].GameSeconds)} | {took} |");
                }
                Plain(sb, "");
                Line(sb, $"Each climb faster than the one before, in play: {(report.ClimbsGetFaster() ? "yes" : "no")}.");
                Plain(sb, "");
            }
        }
        Goals(sb, report);
    }

    /// <summary>The long game's goals, each figure read from the run's own tally.</summary>
    public static void Goals(StringBuilder sb, RunReport report)
    {
        Plain(sb, "## Goals");
        Plain(sb, "");
        Plain(sb, "A goal is a new boss or floor record, a rebirth, a perk level, an achievement, a building step or a grade worn for the first time; a newly worn item alone is none.");
        Plain(sb, "");
        var idle = report.DaysWithoutGoal();
        var (longest, from) = report.LongestPlayWithoutGoal();
        var climbs = report.ClimbsBack();
        int? first = report.FirstRebirthDay();
        double atBound = report.LongestAtBound();
        // CombinedReport looks for exactly this line and reads rows from two lines below it; a
        // change here alone would leave this run's column there blank.
        Plain(sb, "| Goal | Figure | Met |");
        Plain(sb, "|---|---|---|");
        Line(sb, $"| a goal in every day's play | days without one: {(idle.Count == 0 ? "none" : string.Join(", ", idle))} | {Met(idle.Count == 0)} |");
        // CombinedReport cuts the closing brackets off the goal's name, so runs with different
        // days of play still share one row.
        Line(sb, $"| no stretch of play without a goal longer than a day's play ({Durations.Play(report.PlayPerDay)}) | longest {Durations.Play(longest)}, from {Durations.Play(from)} of play | {Met(longest <= report.PlayPerDay)} |");
        Line(sb, $"| no currency at a bound or a cap for more than a day | longest {Durations.Game(atBound)} ({report.SamplesAtBound()} of {report.Samples.Count} samples) | {Met(atBound <= 86400)} |");
        // A run without a rebirth fails. Climbs of 5 h, 4 h and "not back" pass, because only the
        // last life may still be on its way.
        Line(sb, $"| each climb back to the record before faster in play than the one before | {(climbs.Count == 0 ? "no rebirth" : string.Join(", ", climbs.Select(c => c is { } v ? Durations.Play(v) : "not back")))} | {Met(climbs.Count > 0 && report.ClimbsBackGetFaster())} |");
        // A run of 30 days is read at 23 days and labelled day 24. One of seven days or less
        // cannot meet the goal, and Max keeps its label from falling below 1.
        Line(sb, $"| the record level still rises in the last week | {report.RecordLevelAt(report.GameSeconds - 7 * 86400)} on day {Math.Max(1, (int)(report.GameSeconds / 86400) - 6)}, {report.Final.RecordLevel} at the end | {Met(report.RecordRisesInLastWeek())} |");
        // Null does not match the pattern, so a run without a rebirth fails; day 6 passes and day
        // 7 does not.
        Line(sb, $"| the first rebirth before day 7 | {(first is { } d ? "day " + d.ToString(CultureInfo.InvariantCulture) : "none")} | {Met(first is < 7)} |");
        Plain(sb, "");
        var l = report.Ledger;
        Line(sb, $"Goals: {report.Goals.Count} ({Count(report, GoalKind.Record)} records, {Count(report, GoalKind.Rebirth)} rebirths, {Count(report, GoalKind.Perk)} perk levels for {l.StonesOnPerks} soul stones, {Count(report, GoalKind.Achievement)} achievements, {Count(report, GoalKind.Building)} building steps, {Count(report, GoalKind.Grade)} grades worn first).");
        Plain(sb, "");
    }

    private static int Count(RunReport report, GoalKind kind) => report.Goals.Count(g => g.Kind == kind);

    /// <summary>
    /// CombinedReport copies this cell as it stands, bold marks included.
    /// </summary>
    private static string Met(bool met) => met ? "yes" : "**no**";

    /// <summary>
    /// Days count from 1: 86,399 s is day 1 and 86,400 s is day 2.
    /// </summary>
    private static int Day(double gameSeconds) => (int)(gameSeconds / 86400) + 1;

    private static void Line(StringBuilder sb, FormattableString text) => sb.Append(text.ToString(CultureInfo.InvariantCulture)).Append('\n');

    private static void Plain(StringBuilder sb, string text) => sb.Append(text).Append('\n');
}
