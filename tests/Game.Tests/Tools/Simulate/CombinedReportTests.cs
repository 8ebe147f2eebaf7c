/*
 * Joins two small hand-written reports, each a Markdown and a CSV file, through
 * CombinedReport.Write and compares the joined files with exact text. The parts are found by the
 * names given to --combine in the --out folder, so all the files must be written before the call.
 */
using Simulate;

namespace Game.Tests.Tools.Simulate;

public sealed class CombinedReportTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The test creates the folder, and Dispose's delete would throw if
    /// it were missing.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "combined-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_parts_come_whole_in_order_a_heading_level_down_and_their_rows_each_under_its_run()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "short.md"), "# Half an hour a day\n\n## Goals\n\n| Goal | Figure | Met |\n|---|---|---|\n| a goal a day | none | yes |\n| the record rises | 3 to 4 | **no** |\n");
        // This goal carries a suffix, (8 h), that the short run's lacks, yet both must share one
        // row in the joined goal table.
        File.WriteAllText(Path.Combine(_dir, "long.md"), "# Eight hours a day\n\n| Goal | Figure | Met |\n|---|---|---|\n| a goal a day | 5 | **no** |\n| the record rises (8 h) | 3 to 5 | yes |\n");
        File.WriteAllText(Path.Combine(_dir, "short.csv"), CsvReport.Header + "\n1,2\n3,4\n");
        File.WriteAllText(Path.Combine(_dir, "long.csv"), CsvReport.Header + "\n5,6\n");
        File.WriteAllText(Path.Combine(_dir, "notes.md"), "## Tuned\n\nthe payout\n");
        var options = SimulationOptions.Parse(new[] { "--out", _dir, "--name", "all", "--title", "Balance", "--combine", "short", "--combine", "long", "--notes", Path.Combine(_dir, "notes.md") });

        string path = CombinedReport.Write(options, "simulate --combine short --combine long");

        string text = File.ReadAllText(path);
        Assert.StartsWith("# Balance\n", text);
        // The notes keep their heading level, while the parts' headings each go one level down.
        Assert.Contains("simulate --combine short --combine long\n```\n\n## Tuned\n\nthe payout\n\n- [Half", text);
        Assert.Contains("- [Half an hour a day](#half-an-hour-a-day)\n- [Eight hours a day](#eight-hours-a-day)\n", text);
        Assert.Contains("| Goal | Half an hour a day | Eight hours a day |\n|---|---|---|\n| a goal a day | yes | **no** |\n| the record rises | **no** | yes |\n", text);
        Assert.Contains("## Half an hour a day\n\n### Goals\n\n| Goal | Figure | Met |\n|---|---|---|\n| a goal a day | none | yes |\n| the record rises | 3 to 4 | **no** |\n## Eight hours a day\n", text);
        // The header appears once with a run column in front, and each row is prefixed with its
        // part's file name, not its title.
        Assert.Equal(new[] { "run," + CsvReport.Header, "short,1,2", "short,3,4", "long,5,6" }, File.ReadAllLines(Path.Combine(_dir, "all.csv")));
    }
}
