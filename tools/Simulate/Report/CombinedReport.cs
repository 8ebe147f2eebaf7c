using System.Text;

namespace Simulate;

/// <summary>
/// One summary made of the reports of several runs (one per play style, run side by side as
/// separate processes, since a game's state is the process's own): each report whole, its
/// headings one level down, under one title and the commands that made them; and their series
/// in one CSV.
/// </summary>
public static class CombinedReport
{
    /// <summary>
    /// Writes NAME.md in the output folder from the named reports there (each NAME.md of its
    /// run), and NAME.csv with every run's rows, each led by its run's name; returns the summary's path.
    /// </summary>
    public static string Write(SimulationOptions options, string command)
    {
        string directory = options.OutputDirectory;
        var sb = new StringBuilder();
        sb.Append("# ").Append(options.Title).Append("\n\n");
        sb.Append("Made by the play simulator from the reports of its runs, one per play style; each run's command stands at the top of its part. Put together with\n\n");
        sb.Append("```sh\n").Append(command).Append("\n```\n\n");
        if (options.Notes is { } notes) sb.Append(File.ReadAllText(notes).TrimEnd()).Append("\n\n");
        foreach (string name in options.Combined)
        {
            string title = FirstHeading(File.ReadAllLines(Path.Combine(directory, name + ".md")));
            sb.Append("- [").Append(title).Append("](#").Append(Anchor(title)).Append(")\n");
        }
        sb.Append('\n');
        foreach (string name in options.Combined)
        {
            foreach (string line in File.ReadAllLines(Path.Combine(directory, name + ".md")))
                sb.Append(line.StartsWith('#') ? "#" + line : line).Append('\n');
        }
        string path = Path.Combine(directory, options.Name + ".md");
        File.WriteAllText(path, sb.ToString());
        File.WriteAllText(Path.Combine(directory, options.Name + ".csv"), Series(directory, options.Combined));
        return path;
    }

    private static string Series(string directory, IReadOnlyList<string> names)
    {
        var sb = new StringBuilder("run,").Append(CsvReport.Header).Append('\n');
        foreach (string name in names)
        {
            string file = Path.Combine(directory, name + ".csv");
            if (!File.Exists(file)) continue;
            foreach (string row in File.ReadLines(file).Skip(1)) sb.Append(name).Append(',').Append(row).Append('\n');
        }
        return sb.ToString();
    }

    private static string FirstHeading(string[] lines)
    {
        foreach (string line in lines)
            if (line.StartsWith("# ", StringComparison.Ordinal)) return line[2..].Trim();
        return "";
    }

    // The anchor a Markdown viewer gives a heading: lower case, spaces to hyphens, other marks dropped.
    private static string Anchor(string heading)
    {
        var sb = new StringBuilder();
        foreach (char c in heading.ToLowerInvariant())
        {
            if (char.IsLetterOrDigit(c) || c is '-' or '_') sb.Append(c);
            else if (c == ' ') sb.Append('-');
        }
        return sb.ToString();
    }
}
