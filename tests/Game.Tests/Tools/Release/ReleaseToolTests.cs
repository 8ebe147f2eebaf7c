/*
 * Checks the release tool against the repository's own version, icon and read-me, and against
 * archives it packs in a temporary folder. The version and icon tests compare committed files with
 * what the tool computes, so changing one side alone fails them. The archive test builds a
 * miniature release folder, packs it and reads it back with the platform's zip and tar readers.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using Release;

namespace Game.Tests.Tools.Release;

// The release tool's platforms, not the game's platform tests beside this folder.
using Platform = global::Release.Platform;

public sealed class ReleaseToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder, created in the
    /// constructor and deleted in Dispose.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"release-{Guid.NewGuid():N}");

    public ReleaseToolTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("linux-x64", "IdleHeroes-0.4.1-linux-x64.tar.gz")]
    [InlineData("win-x64", "IdleHeroes-0.4.1-win-x64.zip")]
    [InlineData("osx-arm64", "IdleHeroes-0.4.1-osx-arm64.tar.gz")]
    public void Each_platform_archive_is_named_with_the_game_version(string rid, string archive)
    {
        // The expected names spell out the version, so raising it in the repository means editing
        // these rows as well.
        Assert.Equal(archive, Platform.Find(rid).ArchiveName(GameVersion.Read(Repo.Root)));
    }

    [Fact]
    public void An_unknown_platform_is_refused_with_the_known_ones()
    {
        var refused = Assert.Throws<ArgumentException>(() => Platform.Find("amiga-68k"));
        // Matches the identifiers as one string, so their order and separators count, not just
        // their presence.
        Assert.Contains("linux-x64, win-x64, osx-arm64", refused.Message);
    }

    [Fact]
    public void The_version_is_kept_once_and_every_assembly_carries_it()
    {
        Assert.Equal("0.4.1", GameVersion.Read(Repo.Root));
        Assert.Equal(Define.Version, GameVersion.Read(Repo.Root));
        // All four parts are needed: a Version made from three has revision -1 and would not equal
        // 0.4.1.0.
        foreach (var assembly in new[] { typeof(Define).Assembly, typeof(Game.Desktop.StartupProblem).Assembly })
            Assert.Equal(new Version(0, 4, 1, 0), assembly.GetName().Version);
    }

    [Fact]
    public void The_windows_icon_wraps_the_baked_picture_unchanged()
    {
        byte[] png = File.ReadAllBytes(Path.Combine(Repo.Root, "assets", GameIcon.Picture));
        byte[] ico = File.ReadAllBytes(Path.Combine(Repo.Root, "assets", GameIcon.IcoFile));
        // Rebuild with: dotnet run --project tools/Release -- --icon
        Assert.Equal(IcoFile.FromPng(png), ico);

        // The icon header is three little-endian 16-bit numbers: reserved 0, type 1 for an icon,
        // and one picture.
        Assert.Equal((0, 1, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)),
            BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        Assert.Equal((0, 0), (ico[6], ico[7])); // 256 px is written as 0
        // Bits per pixel in the directory entry, which starts at byte 6.
        Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(12)));
        Assert.Equal((uint)png.Length, BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(14)));
        // The picture starts right after the 6 byte header and the single 16 byte entry: 6 + 16 =
        // 22.
        Assert.Equal(22u, BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(18)));
        Assert.Equal(png, ico[22..]);
    }

    [Theory]
    [InlineData(512, 512)]
    [InlineData(256, 300)]
    public void A_picture_larger_than_an_icon_holds_is_refused(int width, int height)
    {
        // Just long enough for the 8 byte PNG signature and the 25 byte header chunk. Width sits
        // at 16, after the signature and the chunk's length and name, and height at 20. The rest
        // stays zero, so the size must be refused without any image data.
        var png = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), (uint)height);
        Assert.Throws<ArgumentException>(() => IcoFile.FromPng(png));
        // Input without the PNG signature must fail with the same exception type as an oversized
        // picture.
        Assert.Throws<ArgumentException>(() => IcoFile.FromPng("not a png at all, just text"u8));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_archive_holds_the_release_folder_at_its_top(bool zip)
    {
        // This folder's own name, not its full path, is expected as the first part of each entry
        // checked below.
        string folder = Path.Combine(_dir, "IdleHeroes-0.4.1-test");
        Directory.CreateDirectory(Path.Combine(folder, "assets"));
        File.WriteAllText(Path.Combine(folder, "assets", "data.db"), "db");
        string exe = Path.Combine(folder, "IdleHeroes");
        File.WriteAllText(exe, "#!/bin/sh\n");
        // The bits are rwxr-xr-x; setting them here gives the tar check at the end a mode to find
        // again.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(exe, (UnixFileMode)0b111_101_101);
        string archive = Path.Combine(_dir, zip ? "a.zip" : "a.tar.gz");

        Archive.Pack(folder, archive, zip);

        var entries = new Dictionary<string, UnixFileMode>();
        if (zip)
        {
            using var reader = ZipFile.OpenRead(archive);
            // Directory entries can end in a slash, so it is trimmed to key both formats alike.
            // Modes are not checked for zip, so 0 is stored.
            foreach (var entry in reader.Entries) entries[entry.FullName.TrimEnd('/')] = 0;
        }
        else
        {
            using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            using var reader = new TarReader(gzip);
            while (reader.GetNextEntry() is { } entry) entries[entry.Name.TrimEnd('/')] = entry.Mode;
        }
        Assert.Contains("IdleHeroes-0.4.1-test/IdleHeroes", entries.Keys);
        Assert.Contains("IdleHeroes-0.4.1-test/assets/data.db", entries.Keys);
        // Execute for others is the lowest of the nine bits, so it survives only if the mode was
        // carried into the archive.
        if (!zip && !OperatingSystem.IsWindows())
            Assert.True(entries["IdleHeroes-0.4.1-test/IdleHeroes"].HasFlag(UnixFileMode.OtherExecute), "the executable stays executable");
    }

    [Fact]
    public void The_player_read_me_says_how_to_start_where_the_save_lives_and_how_to_play_offline()
    {
        string readme = File.ReadAllText(Path.Combine(Repo.Root, "tools", "Release", "Files", "README.txt"));
        // These are exact, case-sensitive texts, so renaming the executable, option or save file
        // means updating the read-me and this list together.
        foreach (string needed in new[] { "IdleHeroes.exe", "./IdleHeroes", "--local-time", "my.save", "portable.txt", "~/.local/share/IdleHeroes" })
            Assert.Contains(needed, readme);
    }
}
