using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// The autosave in a plain loop, every save timed on its own, so the slow ones show: what a
/// player feels is the 95th percentile, not the mean BenchmarkDotNet reports.
/// <code>dotnet run -c Release --project bench/Game.Bench -- save [--heroes 50,500,1500] [--saves N] [--gap-ms M]</code>
/// Each case is <see cref="SaveBenchmark"/>'s: to the disk with the fsync and kept in memory (the
/// document alone), unchanged and changing.
/// </summary>
internal static class SaveRun
{
    public static int Run(string[] args)
    {
        var heroes = new List<int> { 50, 500, 1500 };
        int saves = 400, gapMilliseconds = 50;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--heroes":
                    heroes.Clear();
                    foreach (string h in args[++i].Split(',')) heroes.Add(int.Parse(h, CultureInfo.InvariantCulture));
                    break;
                case "--saves": saves = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--gap-ms": gapMilliseconds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        Console.WriteLine($"{saves} saves each, {gapMilliseconds} ms apart on the disk; milliseconds");
        Console.WriteLine("heroes  disk   changing  median   p95     p99     max     KB allocated a save");
        foreach (int count in heroes)
        foreach (bool disk in new[] { true, false })
        foreach (bool changing in new[] { false, true })
        {
            var bench = new SaveBenchmark { Heroes = count, Disk = disk, Changing = changing };
            bench.Setup();
            // The disk alone, alternating with the game's saves, so both meet the disk in the same state.
            var floor = disk ? new SaveDiskFloorBenchmark { Heroes = count } : null;
            floor?.Setup();
            try
            {
                // The first saves write every hero and item into its remembered place: not steady play.
                for (int i = 0; i < 20; i++) bench.WriteSave();
                var times = new double[saves];
                var floorTimes = new double[saves];
                long allocated = 0;
                for (int i = 0; i < saves; i++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long start = Stopwatch.GetTimestamp();
                    if (!bench.WriteSave()) throw new IOException("a save failed");
                    times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    if (floor is null) continue;
                    // The game saves every ten seconds: the folder's flush that each save leaves
                    // running beside the game is done by the next one, so the loop waits for it too.
                    Thread.Sleep(gapMilliseconds);
                    start = Stopwatch.GetTimestamp();
                    floor.WriteFlushRename();
                    floorTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    Thread.Sleep(gapMilliseconds);
                }
                Array.Sort(times);
                Array.Sort(floorTimes);
                string floorText = floor is null ? "" : string.Create(CultureInfo.InvariantCulture,
                    $"  disk alone: median {At(floorTimes, 0.5):F2}, p95 {At(floorTimes, 0.95):F2}");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{count,6}  {disk,-5}  {changing,-8}  {At(times, 0.5),6:F2}  {At(times, 0.95),6:F2}  {At(times, 0.99),6:F2}  {times[^1],6:F2}  {allocated / 1024.0 / saves,6:F1}{floorText}"));
            }
            finally
            {
                bench.Cleanup();
                floor?.Cleanup();
            }
        }
        return 0;
    }

    private static double At(double[] sorted, double quantile) => sorted[Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length))];
}
