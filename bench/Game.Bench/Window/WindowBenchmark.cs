using System.Globalization;
using Engine.Raylib.Hosting;

namespace Game.Bench.Window;

/// <summary>
/// The frame the player sees, in the real window under the current display, against a bare raylib
/// floor of the same window size run in the same process right after it, round after round.
/// <code>dotnet run -c Release --project bench/Game.Bench -- window [--save FILE] [--days 30,90 | --no-late] [--shape portrait|landscape]... [--screen hero|bag|boss]... [--frames N] [--rounds R] [--counts]</code>
/// (<c>--write-save DIR</c> only writes the 50-hero save, or with <c>--days N</c> before it the
/// late one, into DIR, to look at or to play.)
/// Without <c>--save</c> a save of 50 heroes and a full bag of 300 items is made first; besides
/// it the simulator's saves after 30 and 90 days (<see cref="LateSave"/>), each in the portrait
/// and the landscape window. The last line is <c>ratio R</c>: the median game frame over the
/// median floor frame of the worst case.
/// </summary>
internal static class WindowBenchmark
{
    public static int Run(string[] args)
    {
        string? save = null;
        var screens = new List<BenchScreen>();
        var days = new List<int>();
        var shapes = new List<(int Width, int Height)>();
        bool noLate = false;
        string? writeInto = null;
        int frames = 600, rounds = 3;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--save": save = args[++i]; break;
                case "--write-save": writeInto = Path.GetFullPath(args[++i]); break;
                case "--screen": screens.Add(BenchScreen.Named(args[++i])); break;
                case "--days":
                    foreach (string d in args[++i].Split(',')) days.Add(int.Parse(d, CultureInfo.InvariantCulture));
                    break;
                case "--no-late": noLate = true; break;
                case "--shape":
                    shapes.Add(args[++i] switch
                    {
                        "portrait" => (540, 960),
                        "landscape" => (960, 540),
                        var other => throw new ArgumentException($"no shape '{other}' (portrait, landscape)"),
                    });
                    break;
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--counts": GameWindowRun.PrintCounts = true; break;
                case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        if (writeInto is not null)
        {
            Console.WriteLine(days.Count > 0 ? Copy(LateSave.ForDays(days[0]), writeInto) : BenchSave.Write(writeInto, heroes: 50, items: 300));
            return 0;
        }
        if (screens.Count == 0) screens.AddRange(BenchScreen.All);
        if (shapes.Count == 0) shapes.AddRange(new[] { (540, 960), (960, 540) });
        if (days.Count == 0 && !noLate && save is null) days.AddRange(new[] { 30, 90 });
        if (!DesktopHost.HasDisplay) throw new InvalidOperationException("no display: set DISPLAY (Xvfb works)");

        string temp = Path.Combine(Path.GetTempPath(), "window-bench-save-" + Guid.NewGuid().ToString("N"));
        var saves = new List<(string Name, string File)>();
        saves.Add(save is null ? ("50 heroes", BenchSave.Write(temp, heroes: 50, items: 300)) : ("given", save));
        foreach (int d in days) saves.Add(($"{d} days", LateSave.ForDays(d)));
        Console.WriteLine($"{frames} frames per run, {rounds} rounds; saves: {string.Join(", ", saves.Select(s => s.Name + " " + s.File))}");
        Console.WriteLine("round  save      window   screen  game ms (cpu)      floor ms (cpu)     game/floor  game's own ms");

        // Keyed by save, window and screen: every case is its own row of the summary.
        var game = new Dictionary<string, List<double>>();
        var floor = new Dictionary<string, List<double>>();
        // Processor time of all threads per frame: what the frame costs the machine, far steadier
        // than the wall time while other work shares the cores.
        var gameCpu = new Dictionary<string, List<double>>();
        var floorCpu = new Dictionary<string, List<double>>();
        var bytes = new Dictionary<string, List<double>>();
        var allocating = new Dictionary<string, List<double>>();
        var cases = new List<string>();
        try
        {
            for (int round = 1; round <= rounds; round++)
            {
                foreach (var (saveName, saveFile) in saves)
                foreach (var (width, height) in shapes)
                foreach (var screen in screens)
                {
                    string key = string.Create(CultureInfo.InvariantCulture, $"{saveName,-8}  {width}x{height}  {screen.Name,-6}");
                    if (round == 1) cases.Add(key);
                    var parts = new FrameParts(frames);
                    var g = GameWindowRun.Measure(saveFile, screen, frames, width, height, parts);
                    var floorParts = new FrameParts(frames);
                    var f = RaylibFloor.Measure(frames, width, height, floorParts);
                    double gw = Median(g, t => t.WholeMilliseconds), gc = Median(g, t => t.CpuMilliseconds);
                    double fw = Median(f, t => t.WholeMilliseconds), fc = Median(f, t => t.CpuMilliseconds);
                    Add(game, key, gw);
                    Add(floor, key, fw);
                    Add(gameCpu, key, parts.ProcessMillisecondsPerFrame);
                    Add(floorCpu, key, floorParts.ProcessMillisecondsPerFrame);
                    Add(bytes, key, parts.BytesPerFrame);
                    Add(allocating, key, parts.FramesAllocating);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{round,5}  {key}  {gw,6:F2} ({gc,5:F2})     {fw,6:F2} ({fc,5:F2})     {gw / fw,5:F2}     update {Median(parts.Update):F2}, draw {Median(parts.Draw):F2}; all threads {parts.ProcessMillisecondsPerFrame:F1} vs {floorParts.ProcessMillisecondsPerFrame:F1}; {parts.BytesPerFrame:F0} B a frame, {parts.FramesAllocating} of {parts.Bytes.Count} frames allocating"));
                }
            }
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }

        string worst = cases[0];
        foreach (string key in cases)
            if (Ratio(game, floor, key) > Ratio(game, floor, worst)) worst = key;
        foreach (string key in cases)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{key}: game {Median(game[key]):F2} ms, floor {Median(floor[key]):F2} ms, ratio {Ratio(game, floor, key):F2}; processor time {Median(gameCpu[key]):F1} ms vs {Median(floorCpu[key]):F1} ms, ratio {Median(gameCpu[key]) / Median(floorCpu[key]):F2}; {Max(bytes[key]):F0} B a frame at most, in {Max(allocating[key]):F0} frames at most"));
        Console.WriteLine($"worst screen: {worst.Trim()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {Ratio(game, floor, worst):F2}"));
        return 0;
    }

    private static double Ratio(Dictionary<string, List<double>> game, Dictionary<string, List<double>> floor, string key) =>
        Median(game[key]) / Median(floor[key]);

    private static string Copy(string save, string intoDir)
    {
        Directory.CreateDirectory(intoDir);
        string file = Path.Combine(intoDir, Path.GetFileName(save));
        File.Copy(save, file, overwrite: true);
        return file;
    }

    private static double Max(List<double> values)
    {
        double max = double.MinValue;
        foreach (double v in values) max = Math.Max(max, v);
        return max;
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
