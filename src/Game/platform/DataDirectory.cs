namespace Game;

/// <summary>
/// Where the game keeps the player's files: the data directory of the platform it started on. By default
/// that is the per-user data folder of the platform (XDG data home on Linux, application data
/// elsewhere) under the game's own folder, or, when a <c>portable.txt</c> lies beside the
/// executable, a <c>data</c> folder next to it (a game carried on a USB stick); <c>--data-dir DIR</c>
/// chooses another.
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

    /// <summary>
    /// Creates the data directory and writes a file into it, so a folder the game cannot use is
    /// found at start, before anything is saved there.
    /// </summary>
    /// <exception cref="DataDirectoryException">The folder cannot be created or written to.</exception>
    public static void EnsureWritable()
    {
        string path = GamePlatform.Current.DataPath;
        try
        {
            Directory.CreateDirectory(path);
            string probe = System.IO.Path.Combine(path, ".write-check-" + Environment.ProcessId);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new DataDirectoryException(path, e);
        }
    }

    /// <summary>The file beside the executable that keeps the player's files next to it.</summary>
    public const string PortableMarker = "portable.txt";

    /// <summary>The data folder of a portable copy, beside the executable.</summary>
    public const string PortableFolderName = "data";

    public static string DefaultPath() => DefaultPath(AppContext.BaseDirectory);

    /// <summary>The data folder for a game installed in <paramref name="programDirectory"/>.</summary>
    public static string DefaultPath(string programDirectory)
    {
        if (File.Exists(System.IO.Path.Combine(programDirectory, PortableMarker)))
            return System.IO.Path.Combine(programDirectory, PortableFolderName);
        string root;
        if (OperatingSystem.IsMacOS())
        {
            root = MacDataRoot();
        }
        else if (OperatingSystem.IsWindows())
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

    /// <summary>Where a Mac keeps an application's data: ~/Library/Application Support.</summary>
    private static string MacDataRoot() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), "Library", "Application Support");

    /// <summary>Where the Mac builds before kept the data: the hidden ~/.config/IdleHeroes.</summary>
    public static string OldMacPath() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".config", GameFolderName);

    /// <summary>
    /// On a Mac, moves the data of the builds before from <see cref="OldMacPath"/> to
    /// <paramref name="dataPath"/>, once: only while the new folder holds no save yet. Returns the old
    /// folder when something was moved, null otherwise (elsewhere always null).
    /// </summary>
    public static string? MoveFromOldPlace(string dataPath) =>
        OperatingSystem.IsMacOS() ? MoveOnce(OldMacPath(), dataPath) : null;

    /// <summary>Moves <paramref name="oldPath"/> to <paramref name="newPath"/> when the old one holds a save and the new one none.</summary>
    public static string? MoveOnce(string oldPath, string newPath)
    {
        if (!File.Exists(System.IO.Path.Combine(oldPath, Define.SaveFileName))) return null;
        if (Directory.Exists(newPath) && Directory.EnumerateFileSystemEntries(newPath).Any()) return null;
        try
        {
            if (Directory.Exists(newPath)) Directory.Delete(newPath);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(newPath))!);
            Directory.Move(oldPath, newPath);
            return oldPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old place keeps working as a --data-dir; the game starts afresh rather than not at all.
            Console.Error.WriteLine($"无法移动旧存档 (could not move the old save) {oldPath}: {e.Message}");
            return null;
        }
    }
}
