using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// The strike benchmark's frames in a plain loop: <c>strike [--days 2,8,20] [--frames N] [--rounds R]</c>
/// prints the nanoseconds of a blow (the frame's time over the blows it dealt) for every round.
/// Compare builds with <c>DOTNET_TC_CallCountingDelayMs=0</c> set, as for <c>simulate</c>.
/// </summary>
public static class StrikeRun
{
    public static int Run(string[] args)
    {
        int[] days = { 2, 8, 20 };
        int frames = 200_000;
        int rounds = 7;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--days": days = args[i + 1].Split(',').Select(d => int.Parse(d, CultureInfo.InvariantCulture)).ToArray(); break;
                case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--rounds": rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default: Console.Error.WriteLine("strike [--days 2,8,20] [--frames N] [--rounds R]"); return 2;
            }
        }

        foreach (int day in days)
        {
            var bench = new StrikeBenchmark { DaysPlayed = day };
            bench.Setup();
            // The blows a frame deals are counted in a round of their own, apart from the timed ones.
            long blows = 0;
            var heroes = HeroModel.heroList;
            for (int f = 0; f < frames; f++)
            {
                bench.OneFrameOfStrikes();
                for (int h = 0; h < heroes.Count; h++) if (heroes[h].lastAttckDeltaTime == 0) blows++;
            }
            double blowsPerFrame = (double)blows / frames;
            var perBlow = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                var watch = Stopwatch.StartNew();
                for (int f = 0; f < frames; f++) bench.OneFrameOfStrikes();
                perBlow.Add(watch.Elapsed.TotalNanoseconds / (frames * blowsPerFrame));
            }
            bench.Cleanup();
            string inOrder = string.Join(", ", perBlow.Select(r => r.ToString("N1", CultureInfo.InvariantCulture)));
            perBlow.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"day {day}: {blowsPerFrame:N2} blows a frame, median {perBlow[perBlow.Count / 2]:N1} ns a blow, least {perBlow[0]:N1} (rounds in order: {inOrder})"));
        }
        return 0;
    }
}
