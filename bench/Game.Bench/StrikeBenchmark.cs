using BenchmarkDotNet.Attributes;

namespace Game.Bench;

/// <summary>
/// The automatic strikes of one frame as the play simulator meets them: the ten heroes the
/// scripted player has built after some days of a new game (their items, skills, buildings and
/// gold as the simulator leaves them), a real boss that dies and is replaced, drops into the bag,
/// and no screen. From day 8 every hero strikes in every 0.1 s frame, so a frame is ten blows.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(CountFromTheFirstCall))]
public class StrikeBenchmark
{
    public const float FrameSeconds = 0.1f;

    private SimulateBenchmark _game = null!;
    private Combat _combat = null!;

    [Params(2, 8, 20)]
    public int DaysPlayed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new SimulateBenchmark { DaysPlayed = DaysPlayed };
        _game.Setup();
        _game.FromTheSameSave();
        _combat = new Combat();
    }

    [Benchmark]
    public void OneFrameOfStrikes() => _combat.Step(FrameSeconds);

    [GlobalCleanup]
    public void Cleanup() => _game.Cleanup();
}
