/*
 * Checks the release tool against the repository's stored files: the game version, the icons under
 * assets and the player's read me, and checks the archives it packs. The two icon container tests
 * walk the stored bytes by offset with BinaryPrimitives and leave only the size of each embedded
 * picture to PngFile. The archive test packs a small made-up release in the temporary folder that
 * the constructor creates and Dispose deletes, then lists the result with the platform's own zip
 * and tar readers.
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
    /// xUnit makes a new instance for each test case, so the random name gives every case a folder
    /// of its own.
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
        // The expected names are literals while the version is read from the repository, so a new
        // version must also be written into the rows above.
        Assert.Equal(archive, Platform.Find(rid).ArchiveName(GameVersion.Read(Repo.Root)));
    }

    [Fact]
    public void An_unknown_platform_is_refused_with_the_known_ones()
    {
        var refused = Assert.Throws<ArgumentException>(() => Platform.Find("amiga-68k"));
        // The list is matched as one string, so the order of the platforms and the separator count
        // too.
        Assert.Contains("linux-x64, win-x64, osx-arm64", refused.Message);
    }

    [Fact]
    public void The_version_is_kept_once_and_every_assembly_carries_it()
    {
        Assert.Equal("0.4.1", GameVersion.Read(Repo.Root));
        Assert.Equal(Define.Version, GameVersion.Read(Repo.Root));
        foreach (var assembly in new[] { typeof(Define).Assembly, typeof(Game.Desktop.StartupProblem).Assembly })
            Assert.Equal(new Version(0, 4, 1, 0), assembly.GetName().Version);
    }

    [Fact]
    public void The_icons_hold_every_size_made_from_the_baked_picture()
    {
        string assets = Path.Combine(Repo.Root, "assets");
        // Rebuild with: dotnet run --project tools/Release -- --icon
        byte[] picture = File.ReadAllBytes(Path.Combine(assets, GameIcon.Picture));
        Assert.Equal(picture, File.ReadAllBytes(Path.Combine(assets, GameIcon.HicolorFile(256))));
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256 })
            Assert.Equal((size, size), PngFile.Size(File.ReadAllBytes(Path.Combine(assets, GameIcon.HicolorFile(size)))));
        // Both containers are compared byte for byte with the stored files, so changing what
        // Containers yields without storing the new files fails here.
        var (ico, icns) = GameIcon.Containers(assets);
        Assert.Equal(ico, File.ReadAllBytes(Path.Combine(assets, GameIcon.IcoFile)));
        Assert.Equal(icns, File.ReadAllBytes(Path.Combine(assets, GameIcon.IcnsFile)));
    }

    [Fact]
    public void The_windows_icon_lists_each_size_with_its_png_where_the_entry_points()
    {
        byte[] ico = File.ReadAllBytes(Path.Combine(Repo.Root, "assets", GameIcon.IcoFile));
        // The six-byte header holds three little-endian words: a reserved 0, type 1 for an icon,
        // and the number of entries.
        Assert.Equal((0, 1, 7), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)),
            BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        var sizes = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            // Entries of 16 bytes follow the header directly, so entry 0 starts at byte 6 and
            // entry 1 at byte 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            sizes.Add(entry[0] == 0 ? 256 : entry[0]); // 256 px is written as 0
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            // Bytes 8 to 11 give the length of the picture and 12 to 15 its offset from the start
            // of the file, not from the entry.
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]), at = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal((sizes[^1], sizes[^1]), PngFile.Size(ico.AsSpan(at, length)));
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void The_mac_icon_holds_the_sizes_macos_reads_each_as_a_png()
    {
        byte[] icns = File.ReadAllBytes(Path.Combine(Repo.Root, "assets", GameIcon.IcnsFile));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal((uint)icns.Length, BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var types = new Dictionary<string, int>();
        // The first chunk starts after the 8-byte file header. A chunk's length counts its own 8
        // bytes of type and length, so the picture is length - 8 bytes long and adding the whole
        // length lands on the next chunk.
        for (int at = 8; at < icns.Length;)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            types[System.Text.Encoding.ASCII.GetString(icns, at, 4)] = PngFile.Size(icns.AsSpan(at + 8, length - 8)).Width;
            at += length;
        }
        // Two types may hold the same pixel size, as icp5 and ic11 both do with 32, so the sizes
        // are keyed by type. The order of the chunks does not matter.
        Assert.Equal(new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256 }, types);
    }

    [Theory]
    [InlineData(512, 512)]
    [InlineData(256, 300)]
    public void A_picture_larger_than_an_icon_holds_is_refused(int width, int height)
    {
        // Just enough of a PNG to state a size: the 8-byte signature, then width and height,
        // big-endian, at bytes 16 and 20. The rest stays zero, and 33 bytes is where a real header
        // chunk would end. In the 256 by 300 case only the height is too large.
        var png = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), (uint)height);
        Assert.Throws<ArgumentException>(() => IcoFile.FromPngs([png]));
        Assert.Throws<ArgumentException>(() => IcoFile.FromPngs(["not a png at all, just text"u8.ToArray()]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_archive_holds_the_release_folder_at_its_top(bool zip)
    {
        string folder = Path.Combine(_dir, "IdleHeroes-0.4.1-test");
        Directory.CreateDirectory(Path.Combine(folder, "assets"));
        File.WriteAllText(Path.Combine(folder, "assets", "data.db"), "db");
        string exe = Path.Combine(folder, "IdleHeroes");
        File.WriteAllText(exe, "#!/bin/sh\n");
        // The bits are rwxr-xr-x. Setting them throws on Windows, hence the guard here and again
        // at the check of the mode below.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(exe, (UnixFileMode)0b111_101_101);
        string archive = Path.Combine(_dir, zip ? "a.zip" : "a.tar.gz");

        Archive.Pack(folder, archive, zip);

        var entries = new Dictionary<string, UnixFileMode>();
        if (zip)
        {
            // The reader must be closed before Dispose deletes the folder, as Windows refuses to
            // delete an open file. Zip entries get mode 0 because only the tar branch has its
            // modes checked.
            using var reader = ZipFile.OpenRead(archive);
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
        if (!zip && !OperatingSystem.IsWindows())
            Assert.True(entries["IdleHeroes-0.4.1-test/IdleHeroes"].HasFlag(UnixFileMode.OtherExecute), "the executable stays executable");
    }

    [Fact]
    public void The_player_read_me_says_how_to_start_and_install_what_it_needs_where_the_save_lives_and_how_to_play_offline()
    {
        string readme = File.ReadAllText(Path.Combine(Repo.Root, "tools", "Release", "Files", "README.txt"));
        foreach (string needed in new[] { "IdleHeroes.exe", "./IdleHeroes", "--local-time", "my.save", "portable.txt", "~/.local/share/IdleHeroes",
                     "--install", "--uninstall", "glibc 2.35", "IdleHeroes.app", "Library/Application Support", "Control", "使用本地时间" })
            Assert.Contains(needed, readme);
    }
}
