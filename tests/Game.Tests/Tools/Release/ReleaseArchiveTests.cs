/*
 * Checks finished release archives by reading their bytes and by running the Linux program. Each
 * test asks for an archive by platform id, and its name is built from the version read from the
 * repository, so the archives must come from a build of that same version. The Windows and Mac
 * tests read their archives straight into memory, while the Linux test unpacks and installs into a
 * scratch folder. xUnit creates a new instance for each test, so the constructor and Dispose give
 * every test its own folder. A private fact attribute skips the tests when the archive folder is
 * not named.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Release;

namespace Game.Tests.Tools.Release;

/// <summary>
/// The archives the release tool built in the CI run (see .ci/run), opened as a player would get
/// them: the Windows program is a windowed one, the Mac archive holds an application bundle, and
/// the Linux program unpacked into a folder with spaces writes a valid menu entry that starts it.
/// Skipped unless that run names the archives' folder in RELEASE_ARCHIVES.
/// </summary>
public sealed class ReleaseArchiveTests : IDisposable
{
    public const string Variable = "RELEASE_ARCHIVES";
    private const ushort GuiSubsystem = 2;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"archives-{Guid.NewGuid():N}");
    private static string Version => GameVersion.Read(Repo.Root);

    public ReleaseArchiveTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Relies on the skip in ArchivesFact: with the variable unset, Path.Combine would throw on
    /// null. The global:: prefix is needed because this namespace also ends in Release and would
    /// capture the name.
    /// </summary>
    private static string Archive(string rid) =>
        Path.Combine(Environment.GetEnvironmentVariable(Variable)!, global::Release.Platform.Find(rid).ArchiveName(Version));

    [ArchivesFact]
    public void The_windows_program_is_a_windowed_one()
    {
        using var zip = ZipFile.OpenRead(Archive("win-x64"));
        var entry = zip.GetEntry($"IdleHeroes-{Version}-win-x64/IdleHeroes.exe")!;
        using var stream = new MemoryStream();
        // Copied to memory because the header is read by offset, which a decompressing stream
        // cannot seek to.
        using (var exe = entry.Open()) exe.CopyTo(stream);
        var pe = stream.ToArray().AsSpan();
        // The four bytes at 0x3C hold the offset of the PE signature. If it is 128, the Subsystem
        // is read at 128 + 4 (signature) + 20 + 68 = 220.
        int header = BinaryPrimitives.ReadInt32LittleEndian(pe[0x3C..]);
        Assert.Equal("PE\0\0"u8.ToArray(), pe.Slice(header, 4).ToArray());
        // The optional header follows the 20-byte file header; its Subsystem field is at 68.
        Assert.Equal(GuiSubsystem, BinaryPrimitives.ReadUInt16LittleEndian(pe[(header + 24 + 68)..]));
    }

    [ArchivesFact]
    public void The_mac_archive_holds_a_bundle_with_its_info_program_icon_and_assets()
    {
        string top = $"IdleHeroes-{Version}-osx-arm64/";
        var entries = new Dictionary<string, (UnixFileMode Mode, byte[] Data)>();
        using (var gzip = new GZipStream(File.OpenRead(Archive("osx-arm64")), CompressionMode.Decompress))
        using (var reader = new TarReader(gzip))
        {
            while (reader.GetNextEntry() is { } entry)
            {
                using var data = new MemoryStream();
                // An entry's data must be read before the next entry is fetched, as the gzip
                // stream only goes forward. Directories have no data stream and are kept with
                // empty data.
                entry.DataStream?.CopyTo(data);
                entries[entry.Name.TrimEnd('/')] = (entry.Mode, data.ToArray());
            }
        }
        string contents = top + "IdleHeroes.app/Contents/";
        Assert.True(entries[contents + "MacOS/IdleHeroes"].Mode.HasFlag(UnixFileMode.UserExecute), "the program is executable");
        Assert.Contains(contents + "Resources/IdleHeroes.icns", entries.Keys);
        Assert.Contains(contents + "Resources/assets/data.db", entries.Keys);
        Assert.Contains(top + "README.txt", entries.Keys);
        Assert.DoesNotContain(entries.Keys, k => k.StartsWith(contents + "MacOS/assets", StringComparison.Ordinal));

        var plist = XDocument.Parse(System.Text.Encoding.UTF8.GetString(entries[contents + "Info.plist"].Data));
        var keys = plist.Root!.Element("dict")!.Elements().ToList();
        // In a plist dict, each key element is followed by its value, hence the + 1. For a missing
        // key FindIndex gives -1, so element 0 is returned instead of an exception.
        string Value(string key) => (string)keys[keys.FindIndex(e => e.Name == "key" && e.Value == key) + 1];
        Assert.Equal(("IdleHeroes", "IdleHeroes", Version, "APPL"), (Value("CFBundleExecutable"), Value("CFBundleIconFile"), Value("CFBundleShortVersionString"), Value("CFBundlePackageType")));
        Assert.Equal("放置勇者传", Value("CFBundleDisplayName"));
        Assert.Matches(@"^[a-z]+(\.[a-z]+)+$", Value("CFBundleIdentifier"));
    }

    [ArchivesFact]
    public void The_linux_program_unpacked_in_a_folder_with_spaces_installs_a_valid_entry_that_starts_it()
    {
        string games = Path.Combine(_dir, "My Games");
        Directory.CreateDirectory(games);
        using (var gzip = new GZipStream(File.OpenRead(Archive("linux-x64")), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, games, overwriteFiles: false);
        string executable = Path.Combine(games, $"IdleHeroes-{Version}-linux-x64", "IdleHeroes");
        string home = Path.Combine(_dir, "home");

        var info = new System.Diagnostics.ProcessStartInfo(executable) { UseShellExecute = false, WorkingDirectory = _dir, RedirectStandardOutput = true };
        info.ArgumentList.Add("--install");
        // With HOME in the scratch folder and XDG_DATA_HOME removed, the entry lands under
        // home/.local/share and not in the real user's menu.
        info.Environment["HOME"] = home;
        info.Environment.Remove("XDG_DATA_HOME");
        using (var install = System.Diagnostics.Process.Start(info)!)
        {
            // Drained before waiting: a child blocked on a full output pipe would never exit.
            install.StandardOutput.ReadToEnd();
            install.WaitForExit();
            Assert.Equal(0, install.ExitCode);
        }

        string entry = Path.Combine(home, ".local", "share", "applications", "IdleHeroes.desktop");
        var (code, said) = MenuEntryTests.Run("desktop-file-validate", entry);
        // Any output fails the test, even with exit code 0, and becomes the failure message.
        Assert.True(code == 0 && said.Trim() == "", said);
        string[] lines = File.ReadAllLines(entry);
        // The quotes keep the space in "My Games" from splitting the path into two arguments.
        Assert.Contains($"Exec=\"{executable}\"", lines);
        Assert.Contains("StartupWMClass=IdleHeroes", lines);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "48x48", "apps", "IdleHeroes.png")));
    }

    private sealed class ArchivesFactAttribute : FactAttribute
    {
        public ArchivesFactAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
                Skip = $"Only in the CI run, which sets {Variable} to the folder of the archives it built.";
        }
    }
}
