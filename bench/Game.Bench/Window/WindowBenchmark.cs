using System.Globalization;
using Engine.Raylib.Hosting;

namespace Game.Bench.Window;

/// <summary>
/// The frame the player sees, in the real window under the current display, against a bare raylib
/// floor of the same window size run in the same process right after it, round after round.
/// <code>dotnet run -c Release --project bench/Game.Bench -- window [--save FILE] [--screen hero|bag|boss]... [--frames N] [--rounds R] [--counts]</code>
/// (<c>--write-save DIR</c> only writes that save into DIR, to look at or to play.)
/// Without <c>--save</c> a save of 50 heroes and a full bag of 300 items is made first. The last
/// line is <c>ratio R</c>: the median game frame over the median floor frame of the busiest screen.
/// </summary>
internal static class WindowBenchmark
{
    public static int Run(string[] args)
    {
        string? save = null;
        var screens = new List<BenchScreen>();
        int frames = 600, rounds = 3, width = 540, height = 960;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--save": save = args[++i]; break;
                case "--write-save":
                    Console.WriteLine(BenchSave.Write(Path.GetFullPath(args[++i]), heroes: 50, items: 300));
                    return 0;
                case "--screen": screens.Add(BenchScreen.Named(args[++i])); break;
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--counts": GameWindowRun.PrintCounts = true; break;
                case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        if (screens.Count == 0) screens.AddRange(BenchScreen.All);
        if (!DesktopHost.HasDisplay) throw new InvalidOperationException("no display: set DISPLAY (Xvfb works)");

        string temp = Path.Combine(Path.GetTempPath(), "window-bench-save-" + Guid.NewGuid().ToString("N"));
        save ??= BenchSave.Write(temp, heroes: 50, items: 300);
        Console.WriteLine($"window {width}x{height}, {frames} frames per run, {rounds} rounds, save {save}");
        Console.WriteLine("round  screen  game ms (cpu)      floor ms (cpu)     game/floor  game's own ms");

        var game = new Dictionary<string, List<double>>();
        var floor = new Dictionary<string, List<double>>();
        // Processor time of all threads per frame: what the frame costs the machine, far steadier
        // than the wall time while other work shares the cores.
        var gameCpu = new Dictionary<string, List<double>>();
        var floorCpu = new Dictionary<string, List<double>>();
        try
        {
            for (int round = 1; round <= rounds; round++)
            {
                foreach (var screen in screens)
                {
                    var parts = new FrameParts(frames);
                    var g = GameWindowRun.Measure(save, screen, frames, width, height, parts);
                    var floorParts = new FrameParts(frames);
                    var f = RaylibFloor.Measure(frames, width, height, floorParts);
                    double gw = Median(g, t => t.WholeMilliseconds), gc = Median(g, t => t.CpuMilliseconds);
                    double fw = Median(f, t => t.WholeMilliseconds), fc = Median(f, t => t.CpuMilliseconds);
                    Add(game, screen.Name, gw);
                    Add(floor, screen.Name, fw);
                    Add(gameCpu, screen.Name, parts.ProcessMillisecondsPerFrame);
                    Add(floorCpu, screen.Name, floorParts.ProcessMillisecondsPerFrame);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{round,5}  {screen.Name,-6}  {gw,6:F2} ({gc,5:F2})     {fw,6:F2} ({fc,5:F2})     {gw / fw,5:F2}     update {Median(parts.Update):F2}, draw {Median(parts.Draw):F2}; all threads {parts.ProcessMillisecondsPerFrame:F1} vs {floorParts.ProcessMillisecondsPerFrame:F1}; {parts.BytesPerFrame:F0} B a frame"));
                }
            }
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }

        string busiest = screens[0].Name;
        foreach (var screen in screens)
            if (Median(game[screen.Name]) > Median(game[busiest])) busiest = screen.Name;
        foreach (var screen in screens)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{screen.Name}: game {Median(game[screen.Name]):F2} ms, floor {Median(floor[screen.Name]):F2} ms, ratio {Median(game[screen.Name]) / Median(floor[screen.Name]):F2}; processor time {Median(gameCpu[screen.Name]):F1} ms vs {Median(floorCpu[screen.Name]):F1} ms, ratio {Median(gameCpu[screen.Name]) / Median(floorCpu[screen.Name]):F2}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"busiest screen: {busiest}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {Median(game[busiest]) / Median(floor[busiest]):F2}"));
        return 0;
    }

    private static void Add(Dictionary<string, List<double>> into, string key, double value)
    {
        if (!into.TryGetValue(key, out var list)) into[key] = list = new List<double>();
        list.Add(value);
    }

    private static double Median(List<FrameTiming> timings, Func<FrameTiming, double> part)
    {
        var values = new List<double>(timings.Count);
        foreach (var t in timings) values.Add(part(t));
        return Median(values);
    }

    private static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
