using Engine.Hosting;

namespace Game;

/// <summary>
/// The one place a process says what it runs on. The game's rules are static classes by names of
/// their own (<c>Util.writeSave</c>, <c>Global.userModel</c>...), so they cannot be handed the
/// platform; they read it from <see cref="GamePlatform.Current"/>, which only this class sets.
/// </summary>
public static class GameBoot
{
    [NotGameState("the platform object, held once by the boot of the process", KeptByReset = true)]
    private static GamePlatform? _platform;

    /// <summary>
    /// The platform the process was started on. There is no fallback: a tool or test that forgot to
    /// start one would otherwise read and write the player's own save.
    /// </summary>
    /// <exception cref="InvalidOperationException">No platform was started in this process.</exception>
    internal static GamePlatform Platform => _platform ?? throw new InvalidOperationException(
        "No game platform was started: call GameBoot.Start or GameBoot.StartWithoutFiles first.");

    /// <summary>The platform started in this process, or null: for a tool that puts back what it found.</summary>
    internal static GamePlatform? Started => _platform;

    /// <summary>
    /// Starts the game on <paramref name="platform"/>: holds it, checks its data directory for
    /// writing, opens the log there (its first line names the version) and reads the settings.
    /// </summary>
    /// <exception cref="DataDirectoryException">The data directory cannot be created or written to.</exception>
    public static void Start(GamePlatform platform)
    {
        StartWithoutFiles(platform);
        DataDirectory.EnsureWritable();
        Log.SetDirectory(DataDirectory.Path);
        Log.Info($"放置勇者传 {Define.Version} ({Environment.OSVersion.VersionString}, .NET {Environment.Version})");
        GameSettings.Load();
    }

    /// <summary>
    /// Holds <paramref name="platform"/> without the start's file work: for runs that prepare their
    /// files and log themselves (the tests' fresh game, the benchmarks, the simulator), and for a
    /// test that starts again with one service changed. A restart of the game keeps the platform.
    /// </summary>
    public static void StartWithoutFiles(GamePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        _platform = platform with { DataPath = Path.GetFullPath(platform.DataPath) };
    }

    /// <summary>
    /// The player chose to play without the time servers (the launch screen's offer when none
    /// answered): the game clock follows the device from now on, as with <c>--local-time</c>. The
    /// only service that changes after the start, and only before the game itself is loaded.
    /// </summary>
    public static void UseDeviceClock() => _platform = Platform with { Clock = new DeviceTimeSource() };
}
