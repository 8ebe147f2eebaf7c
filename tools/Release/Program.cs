/*
 * Turns the arguments into one of three jobs: archives for the chosen platforms, one unpacked
 * release folder, or the icon files. For archives it reads the game's version, then has Publisher
 * fill a staging folder for each platform and Archive pack it. The exit code is 0 on success, 1
 * when a job fails and 2 when the repository or an argument is not recognised.
 */
using Release;

// Release [--rid RID]... [--out DIR]     build the player archives (all platforms by default) into dist/
// Release --folder RID DIR               publish one platform's release folder, unpacked, into DIR
// Release --icon                         write the icon's sizes, assets/icon.ico and assets/icon.icns from the baked game icon

const string usage = "usage: Release [--rid RID]... [--out DIR] | --folder RID DIR | --icon";

// The working directory wins; the tool's own folder is tried only when no parent of the first
// holds the solution.
string? repo = FindRepoRoot(Directory.GetCurrentDirectory()) ?? FindRepoRoot(AppContext.BaseDirectory);
if (repo is null)
{
    Console.Error.WriteLine("release: cannot find the repository (Game.slnx); run from inside it");
    return 2;
}

var rids = new List<string>();
string outDir = Path.Combine(repo, "dist");
try
{
    for (int i = 0; i < args.Length; i++)
    {
        switch (args[i])
        {
            // The guard sends a trailing "--rid" without a value to the default case, which
            // reports it.
            case "--rid" when i + 1 < args.Length: rids.Add(args[++i]); break;
            case "--out" when i + 1 < args.Length: outDir = Path.GetFullPath(args[++i]); break;
            // Runs at once and returns, so arguments after DIR are not looked at.
            case "--folder" when i + 2 < args.Length:
                new Publisher(repo, Console.Out).Publish(Platform.Find(args[i + 1]), Path.GetFullPath(args[i + 2]));
                return 0;
            case "--icon":
                GameIcon.Write(Path.Combine(repo, "assets"));
                Console.WriteLine($"release: wrote assets/{GameIcon.IcoFile}, assets/{GameIcon.IcnsFile} and the hicolor PNGs ({string.Join(", ", GameIcon.Sizes)} px)");
                return 0;
            case "-h" or "--help":
                Console.WriteLine(usage);
                return 0;
            default:
                Console.Error.WriteLine($"release: unexpected argument '{args[i]}'");
                Console.Error.WriteLine(usage);
                return 2;
        }
    }

    // ToList looks up each RID now, so an unknown one fails before anything is published.
    var platforms = rids.Count == 0 ? Platform.All : rids.Select(Platform.Find).ToList();
    string version = GameVersion.Read(repo);
    Directory.CreateDirectory(outDir);
    var publisher = new Publisher(repo, Console.Out);
    foreach (var platform in platforms)
    {
        // The folder's name becomes the archive's top folder, such as IdleHeroes-1.2.0-linux-x64
        // for version 1.2.0.
        string folder = Path.Combine(outDir, "staging", platform.ArchiveStem(version));
        publisher.Publish(platform, folder);
        string archive = Path.Combine(outDir, platform.ArchiveName(version));
        Archive.Pack(folder, archive, platform.Zip);
        Console.WriteLine($"release: {archive} ({new FileInfo(archive).Length / (1024 * 1024)} MB)");
    }
    // Reached only when every platform succeeded; after a failure the staging folders stay.
    Directory.Delete(Path.Combine(outDir, "staging"), recursive: true);
    return 0;
}
catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
{
    Console.Error.WriteLine("release: " + e.Message);
    return 1;
}

static string? FindRepoRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
    return null;
}
