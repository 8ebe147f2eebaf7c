/*
 * Turns the command line into options, then either writes a combined report and stops, or plays
 * the main run followed by one run per variant and writes them all as one report. Parsing comes
 * first, so a rejected option ends with exit code 2 before anything is simulated; the other paths
 * return 0.
 */
using System.Globalization;

namespace Simulate;

/// <summary>Simulate [options]: plays the game headless with a scripted player; see <c>--help</c>.</summary>
internal static class SimulateCommand
{
    public static int Main(string[] args)
    {
        if (args.Contains("--help") || args.Contains("-h") || args.Contains("-?"))
        {
            SimulationCommandLine.Command().Parse("--help").Invoke();
            return 0;
        }

        SimulationOptions options;
        try
        {
            options = SimulationOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Simulate --help lists the options.");
            return 2;
        }

        string command = "dotnet run -c Release --project tools/Simulate --" + string.Concat(args.Select(a => " " + Quote(a)));
        if (options.Combined.Count > 0)
        {
            Console.WriteLine("wrote " + CombinedReport.Write(options, command));
            return 0;
        }

        var report = new Simulator(options).Run();
        var variants = new List<(string Label, RunReport Report)>();
        foreach (string variant in options.Variants)
        {
            Console.WriteLine("variant: " + variant);
            // The label must stay the variant's text unchanged: BuildingReport finds its
            // comparison runs by matching labels such as "--buildings none".
            variants.Add((variant, new Simulator(options.WithVariant(variant)).Run()));
        }
        var files = ReportWriter.Write(report, options.OutputDirectory, command, variants);

        // The floor of 1e-9 keeps a run timed at zero seconds from dividing by zero.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{report.GameSeconds / 86400:0.##} days ({report.PlaySeconds / 3600:0.#} h of play) in {report.WallSeconds:0.0} s: {report.PlaySeconds / Math.Max(report.WallSeconds, 1e-9):0} game seconds of play per second"));
        var final = report.Final;
        Console.WriteLine($"boss {final.BossId}/{report.LastBossId}, {final.Heroes} heroes; longest stall {(report.LongestStall() is { } s ? Durations.Game(s.GameSeconds) + " on boss " + s.BossId : "none")}");
        Console.WriteLine($"wrote {files.Csv}, {files.Markdown}, {files.Chart}");
        return 0;
    }

    /// <summary>
    /// An argument with a space, such as --buildings none given as one variant, gets quotes, while
    /// --days=3 stays bare. An empty argument is quoted too, or it would vanish from the rebuilt
    /// command.
    /// </summary>
    private static string Quote(string arg) => arg.Length > 0 && arg.All(c => char.IsLetterOrDigit(c) || "-_./:=".Contains(c)) ? arg : "\"" + arg.Replace("\"", "\\\"") + "\"";
}
