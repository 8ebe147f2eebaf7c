using Engine.Hosting;

namespace Game;

/// <summary>
/// The platform side of a start: the platform installed, its data directory checked for writing,
/// the log there (its first line names the version), the settings file read.
/// </summary>
public static class GameBoot
{
    /// <exception cref="DataDirectoryException">The data directory cannot be created or written to.</exception>
    public static void Start(GamePlatform platform)
    {
        GamePlatform.Install(platform);
        DataDirectory.EnsureWritable();
        Log.SetDirectory(DataDirectory.Path);
        Log.Info($"放置勇者传 {Define.Version} ({Environment.OSVersion.VersionString}, .NET {Environment.Version})");
        GameSettings.Load();
    }
}
