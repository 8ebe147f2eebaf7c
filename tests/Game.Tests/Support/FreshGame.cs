using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>
/// A fresh game, as a new process on a new machine has it: every static of the game back to its
/// first value and no engine application yet, a data directory of its own (deleted afterwards),
/// the game clock fixed at <see cref="TestClock.Now"/> (a time source that always answers it), a
/// seeded random generator, the committed data.db as the packaged database, and a quiet log.
/// Every test folder's base class is one of these.
/// </summary>
public class FreshGame : IDisposable
{
    public const int DefaultSeed = 12345;

    protected static readonly DateTime Now = TestClock.Now;

    /// <summary>The committed data.db as the build copies it beside the test assembly.</summary>
    public static readonly string PackagedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    public FreshGame(int seed = DefaultSeed)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        // No engine application left over from an earlier test: a screen test makes its own host.
        EngineApp.ResetStatics();
        Clock = Begin(DataDir, seed);
    }

    /// <summary>
    /// The same fresh game for set-ups that cannot be an instance of this class (a window test's
    /// scene, a child process): forgets every static, starts on the test platform over
    /// <paramref name="dataDir"/> with a fixed clock, seeds the generator and sets the game clock.
    /// </summary>
    public static FixedTimeSource Begin(string dataDir, int seed = DefaultSeed)
    {
        var clock = new FixedTimeSource(Now);
        Forget();
        Util.SetRandomSeed(seed);
        Install(Platform(dataDir, clock));
        TimeManager.WebTime = Now;
        return clock;
    }

    public string DataDir { get; }

    /// <summary>The time source of this game's platform (a test may make it answer another time, or none).</summary>
    public FixedTimeSource Clock { get; }

    /// <summary>The float messages shown so far.</summary>
    public FloatTexts Messages { get; } = new();

    /// <summary>The standard test platform: the data directory, this clock, the simulated videos, the crash log.</summary>
    public static GamePlatform Platform(string dataDir, ITimeSource clock) => new()
    {
        DataPath = dataDir,
        Clock = clock,
        Videos = new SimulatedVideoProvider(),
        CrashReporter = new CrashLogReporter(),
    };

    /// <summary>Starts the game on <paramref name="platform"/> as the tests do: the files are the test's own to set up.</summary>
    public static void Install(GamePlatform platform) => GameBoot.StartWithoutFiles(platform);

    /// <summary>Starts again on the platform with one or more services replaced (<c>p => p with { Clock = ... }</c>).</summary>
    public static void ChangePlatform(Func<GamePlatform, GamePlatform> change) => GameBoot.StartWithoutFiles(change(GamePlatform.Current));

    /// <summary>The game clock from time servers over SNTP at this port (a responder of the test's own).</summary>
    public static void UseTimeServers(int port = 123, int timeoutMs = 3000, DateTime? earliest = null,
        Func<string, System.Net.IPAddress[]>? resolve = null, Func<double>? steady = null) =>
        ChangePlatform(p => p with
        {
            Clock = new SntpTimeSource
            {
                Port = port,
                ReceiveTimeoutMs = timeoutMs,
                EarliestTime = earliest ?? BuildDate.Utc,
                Resolve = resolve ?? System.Net.Dns.GetHostAddresses,
                Steady = steady ?? (static () => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency),
            },
        });

    /// <summary>Every static of the game as a fresh process has it, and a quiet, empty log (the engine's application stays).</summary>
    public static void Forget()
    {
        Log.ToConsole = false;
        Log.SetDirectory(null);
        Log.ClearRecent();
        Global.Reset();
        GameSettings.Reset();
    }

    public virtual void Dispose()
    {
        Forget();
        EngineApp.ResetStatics();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
