using System.Text.RegularExpressions;

namespace Release;

/// <summary>The game's version, read where it is kept (the same place the build reads it from).</summary>
internal static partial class GameVersion
{
    public const string SourceFile = "src/Game/core/Define/Define.cs";

    public static string Read(string repo)
    {
        string source = File.ReadAllText(Path.Combine(repo, SourceFile));
        var match = VersionConstant().Match(source);
        if (!match.Success) throw new InvalidOperationException($"no version constant in {SourceFile}");
        return match.Groups[1].Value;
    }

    [GeneratedRegex("const string Version = \"([0-9.]+)\"")]
    private static partial Regex VersionConstant();
}
