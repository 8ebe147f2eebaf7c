namespace Simulate;

/// <summary>Writes the three files of a report into one folder.</summary>
public static class ReportWriter
{
    /// <summary>Writes NAME.csv, NAME.md and NAME.png (NAME from the options); returns their paths.</summary>
    public static (string Csv, string Markdown, string Chart) Write(RunReport report, string directory, string command,
        IReadOnlyList<(string Label, RunReport Report)>? variants = null)
    {
        Directory.CreateDirectory(directory);
        string name = report.Options.Name;
        string csv = Path.Combine(directory, name + ".csv");
        string markdown = Path.Combine(directory, name + ".md");
        string chart = Path.Combine(directory, name + ".png");
        File.WriteAllText(csv, CsvReport.Write(report));
        File.WriteAllText(markdown, MarkdownReport.Write(report, command, name + ".png", variants));
        ChartReport.Write(report, chart);
        return (csv, markdown, chart);
    }
}
