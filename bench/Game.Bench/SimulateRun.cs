using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// The simulator benchmark's hours played in a plain loop, without BenchmarkDotNet's processes:
/// quick to compare two builds one after the other, and easy to run under a profiler.
/// <c>simulate [--days 2,8,20] [--hours N]</c> prints the game seconds per real second of every hour.
/// The runtime's settings are the process's own: the BenchmarkDotNet run counts calls towards the
/// optimised code from the first call (see <see cref="SimulateBenchmark"/>), so compare with
/// <c>DOTNET_TC_CallCountingDelayMs=0</c> set, or look at the later hours.
/// </summary>
public static class SimulateRun
{
    public static int Run(string[] args)
    {
        int[] days = { 2, 8, 20 };
        int hours = 5;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--days": days = args[i + 1].Split(',').Select(d => int.Parse(d, CultureInfo.InvariantCulture)).ToArray(); break;
                case "--hours": hours = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default: Console.Error.WriteLine("simulate [--days 2,8,20] [--hours N]"); return 2;
            }
        }

        foreach (int day in days)
        {
            var bench = new SimulateBenchmark { DaysPlayed = day };
            bench.Setup();
            var rates = new List<double>();
            for (int h = 0; h < hours; h++)
            {
                bench.FromTheSameSave();
                var watch = Stopwatch.StartNew();
                bench.OneHourOfPlay();
                rates.Add(SimulateBenchmark.PlaySeconds / watch.Elapsed.TotalSeconds);
            }
            bench.Cleanup();
            string inOrder = string.Join(", ", rates.Select(r => r.ToString("N0", CultureInfo.InvariantCulture)));
            rates.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"day {day}: median {rates[rates.Count / 2]:N0} game s/s (hours in order: {inOrder})"));
        }
        return 0;
    }
}
