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
        Glance(sb, directory, options.Combined);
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

    // Each part's goals side by side: whether each is met, as the part's own table says.
    private static void Glance(StringBuilder sb, string directory, IReadOnlyList<string> names)
    {
        var goals = new List<string>();
        var met = new List<Dictionary<string, string>>();
        var titles = new List<string>();
        foreach (string name in names)
        {
            var lines = File.ReadAllLines(Path.Combine(directory, name + ".md"));
            titles.Add(FirstHeading(lines));
            var part = new Dictionary<string, string>();
            int at = Array.IndexOf(lines, GoalHeader);
            for (int i = at + 2; at >= 0 && i < lines.Length && lines[i].StartsWith('|'); i++)
            {
                var cells = lines[i].Trim('|').Split(" | ");
                if (cells.Length < 3) continue;
                // A goal's own figure in brackets (a day's play) differs by style: the goal is the rest.
                string goal = cells[0].Trim();
                if (goal.EndsWith(')') && goal.LastIndexOf(" (", StringComparison.Ordinal) is > 0 and var open) goal = goal[..open];
                if (!goals.Contains(goal)) goals.Add(goal);
                part[goal] = cells[^1].Trim();
            }
            met.Add(part);
        }
        if (goals.Count == 0) return;
        sb.Append("| Goal | ").Append(string.Join(" | ", titles)).Append(" |\n|---|");
        foreach (var _ in titles) sb.Append("---|");
        sb.Append('\n');
        foreach (string goal in goals)
        {
            sb.Append("| ").Append(goal).Append(" |");
            foreach (var part in met) sb.Append(' ').Append(part.GetValueOrDefault(goal, "")).Append(" |");
            sb.Append('\n');
        }
        sb.Append('\n');
    }

    private const string GoalHeader = "| Goal | Figure | Met |";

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
