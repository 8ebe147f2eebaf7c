/*
 * Appends the rebirth and long-game section of the summary, as Markdown, to the caller's
 * StringBuilder. Write takes its records and derived figures from the RunReport and changes
 * nothing in it, so the run's totals and samples must be complete before the call. The rebirth and
 * climb tables appear only when a rebirth happened, while the goal and bound lines are written for
 * every run. Line formats values and Plain copies fixed text.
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
            Plain(sb, "| Rebirth | Day | Game time | Play time | From boss | Level | Stones paid | Stones held |");
            Plain(sb, "|---:|---:|---:|---:|---:|---:|---:|---:|");
            for (int i = 0; i < rebirths.Count; i++)
            {
                var r = rebirths[i];
                // Boss ids start at 1 and the list at 0, so boss 10 is at index 9.
                var boss = report.Bosses[r.FromBossId - 1];
                Line(sb, $"| {i + 1} | {Day(r.GameSeconds)} | {Durations.Game(r.GameSeconds)} | {Durations.Play(r.PlaySeconds)} | {r.FromBossId} | {boss.Level} | {r.Stones} | {r.StonesHeld} |");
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
                // Climbs has one entry per life start, one more than the rebirths, so both lists
                // share an index; the last life may not have reached the boss.
                for (int life = 0; life < climbs.Count; life++)
                {
                    // The text for a missing climb carries its own column separator, so the row
                    // keeps four cells.
                    string took = climbs[life] is { } c ? $"{Durations.Game(c.GameSeconds)} | {Durations.Play(c.PlaySeconds)}" : "not reached | ";
                    Line(sb, $"| {life + 1} | day {Day(starts[life].GameSeconds)} | {took} |");
                }
                Plain(sb, "");
                Line(sb, $"Each climb faster than the one before, in play: {(report.ClimbsGetFaster() ? "yes" : "no")}.");
                Plain(sb, "");
            }
        }
        var idle = report.DaysWithoutGoal();
        Line(sb, $"Days without a goal (no boss reached, no new item worn, no rebirth): {(idle.Count == 0 ? "none" : string.Join(", ", idle))}.");
        Plain(sb, "");
        Line(sb, $"Longest time with gold or diamonds at the 64-bit bound: {Durations.Game(report.LongestAtBound())} ({report.SamplesAtBound()} of {report.Samples.Count} samples at the bound).");
        Plain(sb, "");
    }

    /// <summary>
    /// Days count from 1: 90000 seconds is 1.04 days, cut to 1, giving day 2.
    /// </summary>
    private static int Day(double gameSeconds) => (int)(gameSeconds / 86400) + 1;

    /// <summary>
    /// Taking a FormattableString delays formatting until here, so numbers don't follow the
    /// machine's culture.
    /// </summary>
    private static void Line(StringBuilder sb, FormattableString text) => sb.Append(text.ToString(CultureInfo.InvariantCulture)).Append('\n');

    private static void Plain(StringBuilder sb, string text) => sb.Append(text).Append('\n');
}
