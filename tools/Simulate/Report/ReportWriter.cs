namespace Simulate;

/// <summary>Writes the three files of a report into one folder.</summary>
public static class ReportWriter
{
    public const string CsvFile = "simulation.csv";
    public const string MarkdownFile = "simulation.md";
    public const string ChartFile = "simulation.png";

    /// <summary>Writes simulation.csv, simulation.md and simulation.png; returns their paths.</summary>
    public static (string Csv, string Markdown, string Chart) Write(RunReport report, string directory, string command)
    {
        Directory.CreateDirectory(directory);
        string csv = Path.Combine(directory, CsvFile);
        string markdown = Path.Combine(directory, MarkdownFile);
        string chart = Path.Combine(directory, ChartFile);
        File.WriteAllText(csv, CsvReport.Write(report));
        File.WriteAllText(markdown, MarkdownReport.Write(report, command, ChartFile));
        ChartReport.Write(report, chart);
        return (csv, markdown, chart);
    }
}
