/*
 * Finds the repository from the running test binaries and reads its two CSV lists. The paths all
 * derive from RepoRoot, and both row readers share CsvRows, which checks the header and keeps line
 * numbers for failure messages.
 */
namespace Game.Tests.Support;

/// <summary>Locates the repository's art sources (manifest, kinds list, assets folder) from the test binaries.</summary>
internal static class AssetFiles
{
    /// <summary>
    /// The search runs once, on first use, and Lazy keeps its result, including an exception.
    /// </summary>
    private static readonly Lazy<string> Root = new(FindRoot);

    public static string RepoRoot => Root.Value;
    public static string AssetsDir => Path.Combine(RepoRoot, "assets");
    public static string ManifestPath => Path.Combine(RepoRoot, "tools", "AssetBaker", "manifest.csv");
    public static string KindsPath => Path.Combine(AssetsDir, "Texture", "Game", "Item", "Equipment", "kinds.csv");

    /// <summary>
    /// Takes a target with forward slashes and no extension: "a/b" becomes a/b.png under the assets
    /// folder.
    /// </summary>
    public static string PngFor(string target) => Path.Combine(AssetsDir, target.Replace('/', Path.DirectorySeparatorChar) + ".png");

    /// <summary>Manifest rows as (line, target, icon, size text), skipping the header, blanks and '#' comments.</summary>
    public static IReadOnlyList<(int Line, string[] Cells)> ManifestRows() => CsvRows(ManifestPath, "target,icon,size");

    public static IReadOnlyList<(int Line, string[] Cells)> KindRows() => CsvRows(KindsPath, "slug,kind");

    /// <summary>
    /// Cells are split at every comma, so quoted commas are not supported, and the number of cells
    /// is left to the caller.
    /// </summary>
    private static List<(int Line, string[] Cells)> CsvRows(string path, string header)
    {
        var rows = new List<(int, string[])>();
        var headerSeen = false;
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (!headerSeen)
            {
                Assert.Equal(header, line);
                headerSeen = true;
                continue;
            }
            // Line numbers start at 1 and include skipped lines: a comment, the header and a row
            // give that row number 3.
            rows.Add((i + 1, line.Split(',').Select(c => c.Trim()).ToArray()));
        }
        Assert.True(headerSeen, $"{path} has no header");
        return rows;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"no Game.slnx above {AppContext.BaseDirectory}");
    }
}
