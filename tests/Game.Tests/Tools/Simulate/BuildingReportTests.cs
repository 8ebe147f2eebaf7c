/*
 * Writes the building table from a hand-made run, so no simulation is played, and searches the
 * resulting text. Run supplies the levels and gold, Table renders them with or without variant
 * runs, and the tests compare the two forms of the table.
 */
using System.Text;
using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>The report's building table: each type's part of the gold, and the days without it only where a run measured them.</summary>
public sealed class BuildingReportTests
{
    private static RunReport Run()
    {
        var bosses = Enumerable.Range(1, 6).Select(i => new BossRow(i, i * 10, "魔王" + i)).ToList();
        var report = new RunReport(new SimulationOptions(), bosses, new Ledger()) { GameSeconds = 86400, PlaySeconds = 7200 };
        report.Reaches.Add(new BossReach(1, 0, 0));
        report.Reaches.Add(new BossReach(2, 600, 600));
        var book = report.Ledger.Buildings;
        // Levels 1 to 3 of the mine cost 10000 + 40000 + 160000; the training ground's first 10000.
        book.Levels[BuildingType.Mine] = 3;
        book.Levels[BuildingType.TrainShop] = 1;
        // The total is 240000, and the plots belong to no type's own part, so the shares in the
        // table add up to less than 100 %.
        book.GoldSpent = 210_000 + 10_000 + 20_000; // and two plots of 10000 each
        return report;
    }

    private static string Table(IReadOnlyList<(string, RunReport)>? variants)
    {
        var sb = new StringBuilder();
        BuildingReport.Write(sb, Run(), variants);
        return sb.ToString();
    }

    [Fact]
    public void Without_variants_each_type_shows_its_part_of_the_gold_and_no_column_of_not_simulated()
    {
        string text = Table(null);
        Assert.DoesNotContain("not simulated", text);
        Assert.DoesNotContain("Days without it", text);
        Assert.Contains("| 矿场 (Mine) | 3 |", text);
        // 210000 of 240000 is 87.5 %, and the training ground's 10000 is 4.17 %, shown as 4.2 %.
        Assert.Contains("| 210000 (87.5 %) |", text);
        Assert.Contains("| 10000 (4.2 %) |", text);
        Assert.Contains("| 0 (0 %) |", text);
        Assert.Contains("--variant \"--skip-building TYPE\"", text);
    }

    [Fact]
    public void With_a_variant_skipping_a_type_the_days_without_it_are_shown()
    {
        var skip = Run();
        // The variant's name ties it to the building type it skipped.
        string text = Table([(BuildingReport.SkipPrefix + "Mine", skip)]);
        Assert.Contains("Days without it", text);
        Assert.Contains("| 矿场 (Mine) | 3 |", text);
        // The pattern cannot cross a line break, so it judges the mine's row alone; types without
        // a variant may still read as not simulated.
        Assert.DoesNotMatch(@"\| 矿场 \(Mine\) \|[^\n]*not simulated", text);
    }
}
