using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Simulate;

namespace Game.Bench;

/// <summary>
/// The play simulator on the shipped database with a roster of ten heroes as the scripted
/// player builds it: the first days of a new game are played (recruiting stops at ten heroes),
/// the game is saved, and every iteration plays one more hour from that same save, frame by
/// frame, the player looking at the game every second and tapping three times a second.
/// Goal: at least 100,000 simulated game seconds per real second (the column
/// GameSecondsPerSecond), a month of game time in under a minute.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class SimulateBenchmark
{
    public const double PlaySeconds = 3600;
    private const int HeroCount = 10;

    private Simulator _simulator = null!;
    private string _save = "";
    private string _kept = "";
    private double _clock;

    /// <summary>Days of the new game played before the measured hours: the ten heroes early, a week on, and near the last boss.</summary>
    [Params(2, 8, 20)]
    public int DaysPlayed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var options = new SimulationOptions
        {
            MaxHeroes = HeroCount,
            Database = Path.Combine(AppContext.BaseDirectory, "assets", GameSession.DatabaseName),
        };
        _simulator = new Simulator(options);
        _simulator.Begin();
        for (int day = 0; day < DaysPlayed; day++)
        {
            _simulator.Play(options.PlayHoursPerSession * 3600);
            _simulator.Close(options.ClosedHoursPerSession * 3600);
            _simulator.Resume();
        }
        if (HeroModel.heroList.Count != HeroCount) throw new InvalidOperationException($"{HeroModel.heroList.Count} heroes after {DaysPlayed} days");
        _simulator.Suspend();
        _clock = _simulator.Clock.GameSeconds;
        _save = Path.Combine(_simulator.DataDirectoryPath, Define.SaveFileName);
        _kept = _save + ".bench";
        File.Copy(_save, _kept, overwrite: true);
    }

    [IterationSetup]
    public void FromTheSameSave()
    {
        _simulator.Suspend();
        File.Copy(_kept, _save, overwrite: true);
        _simulator.Clock.GameSeconds = _clock;
        _simulator.Resume();
    }

    [Benchmark]
    public void OneHourOfPlay() => _simulator.Play(PlaySeconds);

    [GlobalCleanup]
    public void Cleanup() => _simulator.Cleanup();

    private sealed class Columns : CountFromTheFirstCall
    {
        public Columns() => AddColumn(new GameSecondsPerSecond());
    }

    /// <summary>Simulated game seconds per real second: the hour of play over the mean time it took.</summary>
    private sealed class GameSecondsPerSecond : IColumn
    {
        public string Id => nameof(GameSecondsPerSecond);
        public string ColumnName => "GameSecondsPerSecond";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "simulated game seconds per real second (goal: 100,000)";
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
        {
            var stats = summary[benchmarkCase]?.ResultStatistics;
            return stats is null ? "-" : (PlaySeconds / (stats.Mean * 1e-9)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
    }
}
