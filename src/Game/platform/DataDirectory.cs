namespace Game;

/// <summary>
/// Where the game keeps the player's files: the per-user data folder of the platform (XDG data
/// home on Linux, application data elsewhere) under the game's own folder, unless
/// <c>--data-dir DIR</c> (or a test) set <see cref="Override"/>.
/// </summary>
public static class DataDirectory
{
    public const string GameFolderName = "IdleHeroes";

    /// <summary>A directory chosen on the command line or by a test; null for the default.</summary>
    public static string? Override { get; set; }

    /// <summary>The data directory, created if it does not exist yet.</summary>
    public static string Path
    {
        get
        {
            string path = Override ?? DefaultPath();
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
