/*
 * Builds the Markdown summary of one run as a single string, which ReportWriter saves beside the
 * CSV and the chart. Write opens with the title, the command and the chart link, then hands one
 * StringBuilder to a method for each section, so the order of the calls is the order of the
 * headings. RebirthReport and BuildingReport add their own sections to the same builder. The
 * figures are read from the RunReport and its Ledger, and nothing is kept between calls. Text with
 * figures goes through Line, which formats in the invariant culture, and finished text through
 * Plain.
 */
using System.Globalization;
using System.Text;

namespace Simulate;

/// <summary>The summary of a run in Markdown: milestones, stalls, items, the economy and the days.</summary>
public static class MarkdownReport
{
    /// <summary>
    /// Caps only the table in Stalls; the count of stalls over a day comes from the report and not
    /// from these rows.
    /// </summary>
    public const int StallRows = 8;

    /// <param name="command">The command that makes this report again, written at the top.</param>
    /// <param name="chartFile">The chart's file name, relative to the summary.</param>
    public static string Write(RunReport report, string command, string chartFile,
        IReadOnlyList<(string Label, RunReport Report)>? variants = null)
    {
        var o = report.Options;
        var sb = new StringBuilder();
        Line(sb, $"# {o.Title}");
        Line(sb);
        Plain(sb, "Made by the play simulator; regenerate it with");
        Line(sb);
        Plain(sb, "```sh");
        Plain(sb, command);
        Plain(sb, "```");
        Line(sb);
        // ReportWriter passes the bare file name, which works as a link because it saves the chart
        // and the summary in the same folder.
        Line(sb, $"![Boss and damage per second over game time]({chartFile})");
        Line(sb);

        Player(sb, report);
        Milestones(sb, report);
        Stalls(sb, report);
        RebirthReport.Write(sb, report);
        Items(sb, report);
        Economy(sb, report);
        BuildingReport.Write(sb, report, variants);
        // An empty list is treated like null and gives no section, while BuildingReport above gets
        // the argument as it came.
        if (variants is { Count: > 0 }) Variants(sb, report, variants);
        Days(sb, report);
        return sb.ToString();
    }

    private static void Player(StringBuilder sb, RunReport report)
    {
        var o = report.Options;
        Plain(sb, "## The player");
        Line(sb);
        // The level range is that of the first and last entries in Bosses, so the list must not be
        // empty.
        Line(sb, $"{Durations.Game(report.GameSeconds)} of game time, {Durations.Play(report.PlaySeconds)} of it played, on {report.LastBossId} bosses (levels {report.Bosses[0].Level} to {report.Bosses[^1].Level}).");
        Line(sb);
        Plain(sb, "| Habit | Value |");
        Plain(sb, "|---|---|");
        // Play is what the closed hours leave of 24: with 7.5 closed the row says 16.5 h.
        Line(sb, $"| plays a day | {24 - o.ClosedHours:0.##} h in {o.Sessions} session(s); closed {o.ClosedHours:0.##} h |");
        Line(sb, $"| taps on the boss | {o.ClicksPerSecond:0.##} a second |");
        Line(sb, $"| rewarded videos | {o.VideosPerDay} a day |");
        Line(sb, $"| daily sign-in | {(o.SignIn ? "yes" : "no")} |");
        // The words on a better grade need both options; Reroll without Combine gives a plain
        // "no".
        Line(sb, $"| combines recipes | {(o.Combine ? "yes" : "no")}{(o.Combine && o.Reroll ? ", again for a better grade" : "")} |");
        Line(sb, $"| climbs the tower | {(o.Tower ? "once the last boss is beaten" : "never")} |");
        // Unlike its neighbours this row has no option behind it, so its wording must be kept in
        // step by hand with how the simulated player shops.
        Line(sb, $"| soul-stone shop | automations at half the stones held, other perks for a quarter of them at a look; bought automations switched on, auto-rebirth left off |");
        Line(sb, $"| is reborn | {(o.Rebirth ? "when a rebirth pays off" : "never")} |");
        Line(sb, $"| saves for a recruit | when fighting earns it within {o.RecruitSaveMinutes:0.##} min |");
        Line(sb, $"| builds | {(o.Buildings.Count == 0 ? "nothing" : string.Join(", ", o.Buildings))} |");
        Line(sb, $"| looks at the game | every {o.ThinkSeconds:0.##} s of play |");
        Line(sb, $"| frame | {o.Step:0.###} s of game time; seed {o.Seed} |");
        Line(sb);
    }

    private static void Milestones(StringBuilder sb, RunReport report)
    {
        Plain(sb, "## Milestones");
        Line(sb);
        Plain(sb, "| Boss | Level | Name | Reached after | Day | Play time |");
        Plain(sb, "|---:|---:|---|---:|---:|---:|");
        foreach (int id in report.MilestoneIds())
        {
            // Boss ids count from 1 and the list from 0, so boss 1 is Bosses[0].
            var boss = report.Bosses[id - 1];
            // A null reach keeps the row but leaves its day and play cells empty. The day is the
            // whole days gone by plus one: 90,000 s is 1.04 days, cut to 1, so day 2.
            if (report.ReachOf(id) is { } reach)
                Line(sb, $"| {id} | {boss.Level} | {boss.Name} | {Durations.Game(reach.GameSeconds)} | {(int)(reach.GameSeconds / 86400) + 1} | {Durations.Play(reach.PlaySeconds)} |");
            else
                Line(sb, $"| {id} | {boss.Level} | {boss.Name} | not reached | | |");
        }
        Line(sb);
        TowerMilestones(sb, report);
        var final = report.Final;
        // A floor above 0 means the run ended in the tower. The numbers are formatted here because
        // this string is made before Line can apply its culture to them.
        string where = final.Floor > 0 ? $"tower floor {final.Floor.ToString(CultureInfo.InvariantCulture)}" : $"boss {final.BossId.ToString(CultureInfo.InvariantCulture)}";
        Line(sb, $"At the end: {where} (level {final.BossLevel}), record level {final.RecordLevel}, {final.Heroes} heroes, {Durations.Amount(final.Dps)} damage a second from the heroes and {Durations.Amount(final.TapDps)} from the taps.");
        Line(sb);
    }

    // The tower's floors first reached in any life: 1, 10, 25, 50, then every 50th, and the highest.
    private static void TowerMilestones(StringBuilder sb, RunReport report)
    {
        // Without a reached floor there is nothing to show, and Max below would throw on the empty
        // list.
        if (report.FloorReaches.Count == 0) return;
        int top = report.FloorReaches.Max(r => r.Floor);
        var floors = new List<int> { 1, 10, 25 };
        for (int f = 50; f < top; f += 50) floors.Add(f);
        // Dropping the floors at or above the top before adding it lists the top just once. A top
        // of 120 gives 1, 10, 25, 50, 100, 120; a top of 10 gives 1, 10.
        floors.RemoveAll(f => f >= top);
        floors.Add(top);
        Plain(sb, "| Tower floor | Level | Reached after | Day | Play time | Life |");
        Plain(sb, "|---:|---:|---:|---:|---:|---:|");
        foreach (int floor in floors)
        {
            // A floor can be reached in several lives, so the earliest in game time is taken.
            // First throws when nothing matches, so each picked floor needs a reach of exactly
            // that number.
            var reach = report.FloorReaches.Where(r => r.Floor == floor).OrderBy(r => r.GameSeconds).First();
            Line(sb, $"| {floor} | {Game.TowerRule.LevelOf(floor)} | {Durations.Game(reach.GameSeconds)} | {(int)(reach.GameSeconds / 86400) + 1} | {Durations.Play(reach.PlaySeconds)} | {reach.Life + 1} |");
        }
        Line(sb);
    }

    private static void Stalls(StringBuilder sb, RunReport report)
    {
        Plain(sb, "## Stalls");
        Line(sb);
        var stalls = report.Stalls();
        // With no stall to name, the sentence is left out, but the count and the table's head
        // still follow.
        if (report.LongestStall() is { } longest)
        {
            Line(sb, $"Longest stall between two bosses: {Describe(report, longest)}, {Durations.Game(longest.GameSeconds)} of game time ({Durations.Play(longest.PlaySeconds)} of play).");
        }
        // Game time runs on through the closed hours and play time does not, so the longest stall
        // in play may be a different one.
        if (report.LongestStallInPlay() is { } inPlay)
        {
            Line(sb);
            Line(sb, $"Longest counted in play time: {Describe(report, inPlay)}, {Durations.Play(inPlay.PlaySeconds)} of play.");
        }
        int overDay = report.StallsOverADay();
        Line(sb);
        Line(sb, $"Stalls longer than one day of game time: {overDay}.");
        Line(sb);
        Plain(sb, "| Boss | Level | Game time | Play time |");
        Plain(sb, "|---:|---:|---:|---:|");
        // Sorting leaves the report's own list as it was. A stall that is both open and reborn
        // would be marked as still open, since that is tested first.
        foreach (var stall in stalls.OrderByDescending(s => s.GameSeconds).Take(StallRows))
            Line(sb, $"| {stall.BossId}{(stall.Open ? " (still)" : stall.Reborn ? " (rebirth)" : "")} | {report.Bosses[stall.BossId - 1].Level} | {Durations.Game(stall.GameSeconds)} | {Durations.Play(stall.PlaySeconds)} |");
        Line(sb);
    }

    /// <summary>
    /// Tests Open before Reborn, as the table's marks do, so both name a stall alike. What is left
    /// is a stall ended by beating the boss: boss 12 reads "to boss 13".
    /// </summary>
    private static string Describe(RunReport report, Stall stall)
    {
        var boss = report.Bosses[stall.BossId - 1];
        if (stall.Open) return $"boss {stall.BossId} {boss.Name} (level {boss.Level}), still current at the end";
        if (stall.Reborn) return $"boss {stall.BossId} {boss.Name} (level {boss.Level}) until a rebirth";
        return $"boss {stall.BossId} {boss.Name} (level {boss.Level}) to boss {stall.BossId + 1}";
    }

    private static void Items(StringBuilder sb, RunReport report)
    {
        var l = report.Ledger;
        Plain(sb, "## Items");
        Line(sb);
        // The cast keeps the fraction, so 15 items over 6 days give 2.5; a run without a day
        // record gives 0 instead of a division by zero.
        double perDay = report.Days.Count > 0 ? (double)l.ItemsWorn / report.Days.Count : 0;
        Line(sb, $"New items worn: {l.ItemsWorn} ({perDay:0.0} a day of play); longest play without a new item: {Durations.Play(report.LongestPlayWithoutNewItem())}.");
        Line(sb, $"Sold: {l.ItemsSold}. Combined: {l.Combines}. Enhancements: {l.Enhancements}. Items from offline rewards: {l.OfflineItems}.");
        Line(sb);
    }

    private static void Economy(StringBuilder sb, RunReport report)
    {
        var l = report.Ledger;
        var final = report.Final;
        Plain(sb, "## Economy");
        Line(sb);
        Plain(sb, "| | Gold | Diamonds |");
        Plain(sb, "|---|---:|---:|");
        // Each row has three cells, with an empty one where the currency plays no part, so that
        // gold and diamonds stay in their columns.
        Line(sb, $"| from fights (strikes and kill rewards) | {l.GoldFromFights} | |");
        Line(sb, $"| from offline rewards | {l.GoldFromOffline} | |");
        Line(sb, $"| from sales | {l.GoldFromSales} | {l.DiamondsFromSales} |");
        Line(sb, $"| from the sign-in | | {l.DiamondsFromSignIn} |");
        Line(sb, $"| from videos | | {l.DiamondsFromVideos} |");
        Line(sb, $"| from combine materials | | {l.DiamondsFromMaterials} |");
        // The Ledger adds up these totals itself, so a new source needs both a row here and a
        // place in the Ledger's sum.
        Line(sb, $"| earned | {l.GoldEarned} | {l.DiamondsEarned} |");
        Line(sb, $"| on levels ({l.LevelsBought}) | {l.GoldOnLevels} | |");
        Line(sb, $"| on recruits ({l.Recruits}) | {l.GoldOnRecruits} | |");
        Line(sb, $"| on buildings ({l.Buildings.Steps}) | {l.Buildings.GoldSpent} | |");
        Line(sb, $"| on enhancements ({l.Enhancements}) | | {l.DiamondsOnEnhancements} |");
        Line(sb, $"| spent | {l.GoldSpent} | {l.DiamondsSpent} |");
        // The balance is read from the final state and not worked out as earned less spent, so a
        // reader can check one against the other.
        Line(sb, $"| left at the end | {final.Gold} | {final.Diamonds} |");
        Line(sb);
        Line(sb, $"Kills: {l.OnlineKills} while playing, {l.OfflineKills} offline in {l.OfflineReturns} returns ({l.OfflineReturnsWithKills} of them brought a new boss). Sign-ins: {l.SignIns}. Videos: {l.Videos}.");
        Line(sb);
    }

    private static void Variants(StringBuilder sb, RunReport report, IReadOnlyList<(string Label, RunReport Report)> variants)
    {
        Plain(sb, "## Other habits");
        Plain(sb, "");
        Plain(sb, "The same data with one habit changed at a time.");
        Plain(sb, "");
        // The boss ids come from the main run and are used for each variant too, so that the
        // columns match.
        var ids = report.MilestoneIds();
        // The header and the rule grow in the same loop to keep their column counts equal: three
        // milestones make seven columns, the label and the last three included.
        var header = new StringBuilder("| Habits |");
        var rule = new StringBuilder("|---|");
        foreach (int id in ids)
        {
            header.Append(CultureInfo.InvariantCulture, $" boss {id} |");
            rule.Append("---:|");
        }
        header.Append(" longest stall | stalls over a day | longest play without a new item |");
        rule.Append("---:|---:|---:|");
        Plain(sb, header.ToString());
        Plain(sb, rule.ToString());
        VariantRow(sb, "as above", report, ids);
        foreach (var (label, run) in variants) VariantRow(sb, "`" + label + "`", run, ids);
        Line(sb);
    }

    /// <summary>
    /// Must add its cells in the order of the header built in Variants. A boss the run did not
    /// reach gives "not reached", and a run without a stall gives "-".
    /// </summary>
    private static void VariantRow(StringBuilder sb, string label, RunReport run, IReadOnlyList<int> ids)
    {
        var row = new StringBuilder("| ").Append(label).Append(" |");
        foreach (int id in ids)
            row.Append(' ').Append(run.ReachOf(id) is { } r ? Durations.Game(r.GameSeconds) : "not reached").Append(" |");
        var stall = run.LongestStall();
        // The boss id is formatted by hand because the row goes out through Plain, which applies
        // no culture.
        row.Append(' ').Append(stall is { } s ? Durations.Game(s.GameSeconds) + " (boss " + s.BossId.ToString(CultureInfo.InvariantCulture) + ")" : "-").Append(" |");
        row.Append(' ').Append(run.StallsOverADay().ToString(CultureInfo.InvariantCulture)).Append(" |");
        row.Append(' ').Append(Durations.Play(run.LongestPlayWithoutNewItem())).Append(" |");
        Plain(sb, row.ToString());
    }

    private static void Days(StringBuilder sb, RunReport report)
    {
        Plain(sb, "## Day by day");
        Line(sb);
        Plain(sb, "End of each day's play.");
        Line(sb);
        Plain(sb, "| Day | Boss | Level | Record level | Heroes | Hero DPS | Tap DPS | Gold | Diamonds | Soul stones | Items worn | Records | Rebirths | Perks | Achievements | Buildings | Grades |");
        Plain(sb, "|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        // The table's second index is the GoalKind value, so the last six headings above must keep
        // that enum's order, and a new kind needs a heading and a rule cell.
        var goals = report.GoalsByDay();
        foreach (var day in report.Days)
        {
            var s = day.End;
            var row = new StringBuilder();
            // Day counts from 0 in the record and is shown from 1.
            row.Append(CultureInfo.InvariantCulture, $"| {day.Day + 1} | {s.BossId} | {s.BossLevel} | {s.RecordLevel} | {s.Heroes} | {Durations.Amount(s.Dps)} | {Durations.Amount(s.TapDps)} | {Durations.Amount(s.Gold)} | {s.Diamonds} | {s.SoulStones} | {day.ItemsWorn} |");
            // A day past the table's last row gets 0 for each kind instead of an index out of
            // range.
            for (int kind = 0; kind < goals.GetLength(1); kind++)
                row.Append(' ').Append(day.Day < goals.GetLength(0) ? goals[day.Day, kind].ToString(CultureInfo.InvariantCulture) : "0").Append(" |");
            Plain(sb, row.ToString());
        }
        Line(sb);
    }

    /// <summary>
    /// Taking a FormattableString puts off the formatting until here, so figures look the same on
    /// every machine. A plain string does not fit this parameter and must go to Plain.
    /// </summary>
    private static void Line(StringBuilder sb, FormattableString text) => sb.Append(text.ToString(CultureInfo.InvariantCulture)).Append('\n');

    /// <summary>
    /// Writes the text untouched, so numbers in it must already be formatted.
    /// </summary>
    private static void Plain(StringBuilder sb, string text) => sb.Append(text).Append('\n');

    private static void Line(StringBuilder sb) => sb.Append('\n');
}
