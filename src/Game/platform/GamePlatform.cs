using Engine.Audio;
using Engine.Window;

namespace Game;

/// <summary>
/// Everything the game asks of the machine it runs on, in one object: where the player's files
/// live (the save store, the settings, the preferences and the crash log are files there), the
/// time source of the game clock, the rewarded-video provider, the crash reporter, the audio
/// output and the window. The desktop program builds the real one, the tests and tools build
/// theirs; <see cref="Install"/> makes it the one the game uses. A restart of the game keeps it.
/// </summary>
public sealed record GamePlatform
{
    /// <summary>The data directory: "my.save", settings.json, preferences.json, crash.log, the log and the backups.</summary>
    public required string DataPath { get; init; }

    /// <summary>The packaged files shipped with the game (data.db is copied from here at every start).</summary>
    public string AssetsPath { get; init; } = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Where the game clock is set from (time servers, or the device clock with <c>--local-time</c>).</summary>
    public required ITimeSource Clock { get; init; }

    public required IRewardedVideoProvider Videos { get; init; }

    public required ICrashReporter CrashReporter { get; init; }

    /// <summary>The music and effects output; the engine plays through it.</summary>
    public IAudio Audio { get; init; } = new SilentAudio();

    /// <summary>The window the game runs in; a <see cref="HeadlessWindow"/> without one.</summary>
    public IGameWindow Window { get; init; } = new HeadlessWindow();

    private static GamePlatform? _current;

    /// <summary>
    /// The installed platform. A process that installed none (a tool, a test that needs no files)
    /// gets what the desktop program builds without options: the player's own data directory, the
    /// time servers, the simulated videos and the crash log there.
    /// </summary>
    public static GamePlatform Current => _current ??= ForDirectory(DataDirectory.DefaultPath());

    /// <summary>Makes this the platform of the process; called once by whoever starts the game.</summary>
    public static void Install(GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        _current = platform with { DataPath = System.IO.Path.GetFullPath(platform.DataPath) };
    }

    /// <summary>The standard services over <paramref name="dataPath"/>: time servers, the simulated video provider, the crash log.</summary>
    public static GamePlatform ForDirectory(string dataPath, bool localTime = false) => new()
    {
        DataPath = dataPath,
        Clock = localTime ? new DeviceTimeSource() : new SntpTimeSource(),
        Videos = new SimulatedVideoProvider(),
        CrashReporter = new CrashLogReporter(),
    };
}
