using Engine.Audio;
using Engine.Window;

namespace Game;

/// <summary>
/// Everything the game asks of the machine it runs on, in one object: where the player's files
/// live, the save's files and the settings store (both there unless given others), the time
/// source of the game clock, the rewarded-video provider, the crash reporter, the audio output
/// and the window. The desktop program builds the real one, the tests and tools build
/// theirs, and <see cref="GameBoot"/> starts the game on it. A restart of the game keeps it.
/// </summary>
public sealed record GamePlatform
{
    /// <summary>The data directory: "my.save", settings.json, preferences.json, crash.log, the log and the backups.</summary>
    public required string DataPath { get; init; }

    /// <summary>The packaged files shipped with the game (data.db is copied from here at every start).</summary>
    public string AssetsPath { get; init; } = Engine.Hosting.AssetsFolder.Path;

    /// <summary>Where the game clock is set from (time servers, or the device clock with <c>--local-time</c>).</summary>
    public required ITimeSource Clock { get; init; }

    public required IRewardedVideoProvider Videos { get; init; }

    public required ICrashReporter CrashReporter { get; init; }

    /// <summary>Where the save lives; unless a test gives its own, "my.save" and its backup in <see cref="DataPath"/>.</summary>
    public ISaveFiles Saves
    {
        // Made on each read rather than kept, so a copy of this platform on another data directory saves there.
        get => _saves ?? new SaveFiles(DataPath, Define.SaveFileName);
        init => _saves = value;
    }

    private readonly ISaveFiles? _saves;

    /// <summary>Where the settings are kept; unless a test gives its own, settings.json in <see cref="DataPath"/>.</summary>
    public ISettingsStore Settings
    {
        get => _settings ?? new SettingsFile(DataPath);
        init => _settings = value;
    }

    private readonly ISettingsStore? _settings;

    /// <summary>The music and effects output; the engine plays through it.</summary>
    public IAudio Audio { get; init; } = new SilentAudio();

    /// <summary>The window the game runs in; a <see cref="HeadlessWindow"/> without one.</summary>
    public IGameWindow Window { get; init; } = new HeadlessWindow();

    /// <summary>
    /// The platform the process was started on (by <see cref="GameBoot"/>, the only one that sets
    /// it); the game's static rules reach every service through it.
    /// </summary>
    public static GamePlatform Current => GameBoot.Platform;

    /// <summary>The standard services over <paramref name="dataPath"/>: the save and settings.json there, time servers, the simulated video provider, the crash log.</summary>
    public static GamePlatform ForDirectory(string dataPath, bool localTime = false) => new()
    {
        DataPath = dataPath,
        Clock = localTime ? new DeviceTimeSource() : new SntpTimeSource(),
        Videos = new SimulatedVideoProvider(),
        CrashReporter = new CrashLogReporter(),
    };
}
