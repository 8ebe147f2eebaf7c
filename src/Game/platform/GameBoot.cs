using Engine.Hosting;

namespace Game;

/// <summary>The platform side of a start: the platform installed, the log in its data directory, the settings file read.</summary>
public static class GameBoot
{
    public static void Start(GamePlatform platform)
    {
        GamePlatform.Install(platform);
        Log.SetDirectory(DataDirectory.Path);
        GameSettings.Load();
    }
}
