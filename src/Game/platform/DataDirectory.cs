namespace Game;

/// <summary>
/// Where the game keeps the player's files: the installed platform's data directory. By default
/// that is the per-user data folder of the platform (XDG data home on Linux, application data
/// elsewhere) under the game's own folder; <c>--data-dir DIR</c> chooses another.
/// </summary>
public static class DataDirectory
{
    public const string GameFolderName = "IdleHeroes";

    /// <summary>The data directory, created if it does not exist yet.</summary>
    public static string Path
    {
        get
        {
            string path = GamePlatform.Current.DataPath;
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static string DefaultPath()
    {
        string root;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else
        {
            root = Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? "";
            // The XDG rules ignore a relative value.
            if (!System.IO.Path.IsPathRooted(root))
                root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(root, GameFolderName);
    }
}
