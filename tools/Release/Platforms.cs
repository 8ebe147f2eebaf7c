namespace Release;

/// <summary>A platform we ship for: its runtime identifier, how its archive is packed and where the executable lies in it.</summary>
internal sealed record Platform(string Rid, bool Zip, string Executable)
{
    public static readonly IReadOnlyList<Platform> All =
    [
        new("linux-x64", Zip: false, "IdleHeroes"),
        new("win-x64", Zip: true, "IdleHeroes.exe"),
        new("osx-arm64", Zip: false, MacBundle + "/Contents/MacOS/IdleHeroes"),
    ];

    /// <summary>The application bundle a Mac archive holds (beside the read-me).</summary>
    public const string MacBundle = "IdleHeroes.app";

    public bool IsLinux => Rid.StartsWith("linux", StringComparison.Ordinal);

    public bool IsMac => Rid.StartsWith("osx", StringComparison.Ordinal);

    /// <summary>The archive's file name and the folder inside it: the game, its version and the platform.</summary>
    public string ArchiveStem(string version) => $"IdleHeroes-{version}-{Rid}";

    public string ArchiveName(string version) => ArchiveStem(version) + (Zip ? ".zip" : ".tar.gz");

    public static Platform Find(string rid) =>
        All.FirstOrDefault(p => p.Rid == rid) ?? throw new ArgumentException($"unknown platform '{rid}' (known: {string.Join(", ", All.Select(p => p.Rid))})");
}
