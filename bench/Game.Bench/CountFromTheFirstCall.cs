using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Game.Bench;

/// <summary>
/// For benchmarks whose setup plays days of a game: that setup runs a lot of first-time code
/// (starts, daily resets, offline rewards), and the runtime waits for a quiet spell in first-time
/// compiling before it counts calls towards the optimised code, while each measured hour restarts
/// the game. Left at that, the short job measures code still partly unoptimised (the same hour
/// runs 2-3 times faster a few hours later). Counting from the first call measures what a long
/// simulation runs; whatever job the command line picks, this applies to it.
/// </summary>
public class CountFromTheFirstCall : ManualConfig
{
    public CountFromTheFirstCall() =>
        AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")).AsMutator());
}
