namespace Engine.Hosting;

/// <summary>
/// Where the packaged files are: the "assets" folder beside the executable, or, inside a macOS
/// application bundle (the executable in Contents/MacOS), Contents/Resources/assets. Found from the
/// executable's own folder, never from the working folder, so a start from a menu, a shortcut or
/// another folder finds the same files.
/// </summary>
public static class AssetsFolder
{
    public const string Name = "assets";

    /// <summary>The folder of the running program's assets (the one beside it when neither exists).</summary>
    public static string Path => Find(AppContext.BaseDirectory) ?? Beside(AppContext.BaseDirectory);

    /// <summary>The assets of a program in <paramref name="programDirectory"/>; null when there are none.</summary>
    public static string? Find(string programDirectory)
    {
        string beside = Beside(programDirectory);
        if (Directory.Exists(beside)) return beside;
        string bundled = System.IO.Path.GetFullPath(System.IO.Path.Combine(programDirectory, "..", "Resources", Name));
        return Directory.Exists(bundled) ? bundled : null;
    }

    /// <summary>The folder a program in <paramref name="programDirectory"/> looks in first.</summary>
    public static string Beside(string programDirectory) => System.IO.Path.Combine(programDirectory, Name);
}
