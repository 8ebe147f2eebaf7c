namespace Game.Tests.Desktop;

/// <summary>The source tree the tests were built from (found upwards from the test assembly).</summary>
internal static class Repo
{
    private static readonly Lazy<string> Found = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Game.slnx not found above " + AppContext.BaseDirectory);
    });

    public static string Root => Found.Value;
}
