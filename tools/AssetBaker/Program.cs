/*
 * Reads the command line, settles the three paths and runs the Baker, then turns its result into
 * messages and an exit code. Paths not given are derived from the repository root, which
 * FindRepoRoot looks for by walking up the folders. The exit code is 0 for success or help, 1 when
 * baking reports problems or fails with one of the caught exceptions, and 2 when the arguments or
 * paths can't be used.
 */
using AssetBaker.Baking;
using AssetBaker.Manifest;

// AssetBaker <icons.json> [--manifest <csv>] [--assets <dir>] [--check]
// Without --manifest/--assets the tool works on the repository it is run from.

const string usage = "usage: AssetBaker <icons.json> [--manifest <manifest.csv>] [--assets <assets dir>] [--check]";

string? icons = null, manifest = null, assets = null;
var check = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a value after the option; a trailing "--manifest" falls to the default
        // case and is reported as unexpected.
        case "--manifest" when i + 1 < args.Length: manifest = args[++i]; break;
        case "--assets" when i + 1 < args.Length: assets = args[++i]; break;
        case "--check": check = true; break;
        case "-h" or "--help": Console.WriteLine(usage); return 0;
        default:
            // The first argument without "--" is the icon set; a second one is refused rather than
            // replacing it.
            if (args[i].StartsWith("--", StringComparison.Ordinal) || icons is not null)
            {
                Console.Error.WriteLine($"unexpected argument '{args[i]}'");
                Console.Error.WriteLine(usage);
                return 2;
            }
            icons = args[i];
            break;
    }
}

if (icons is null)
{
    Console.Error.WriteLine(usage);
    return 2;
}
if (!File.Exists(icons))
{
    Console.Error.WriteLine($"icon set not found: {icons}");
    return 2;
}

if (manifest is null || assets is null)
{
    // The working folder goes first, so the tool serves the checkout it is called from; the
    // program's own folder is the fallback.
    var repo = FindRepoRoot(Directory.GetCurrentDirectory()) ?? FindRepoRoot(AppContext.BaseDirectory);
    if (repo is null)
    {
        Console.Error.WriteLine("cannot find the repository (Game.slnx); pass --manifest and --assets");
        return 2;
    }
    // Only a missing path is filled in, so --manifest and --assets can be given separately.
    manifest ??= Path.Combine(repo, "tools", "AssetBaker", "manifest.csv");
    assets ??= Path.Combine(repo, "assets");
}

try
{
    var result = new Baker(Console.Out).Run(new BakeOptions(icons, manifest, assets, check));
    foreach (var problem in result.Problems)
        Console.Error.WriteLine(problem);
    Console.WriteLine(check
        ? $"{result.Unchanged} up to date, {result.Problems.Count} problems."
        : $"{result.Written} written, {result.Unchanged} unchanged, {result.Problems.Count} problems.");
    return result.Ok ? 0 : 1;
}
catch (ManifestException e)
{
    foreach (var error in e.Errors)
        Console.Error.WriteLine(error);
    return 1;
}
catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

static string? FindRepoRoot(string start)
{
    // Parent is null at the drive's root, which ends the walk and gives null.
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            return dir.FullName;
    }
    return null;
}
