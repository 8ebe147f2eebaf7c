/*
 * Checks the baked pictures on disk against the manifest rows that AssetFiles reads, in both
 * directions, along with the equipment kinds list and the credit texts. Two TheoryData methods
 * feed the picture tests: one takes targets and sizes from the manifest, the other holds names
 * written out here, so a needed row dropped from the manifest still fails. Tests that gather
 * problems in a list report the bad rows together instead of stopping at the first. Targets are
 * relative to the assets directory, with forward slashes and no extension.
 */
using System.Text;

namespace Game.Tests.Assets;

public class AssetManifestTests
{
    // The boss table names its pictures by these slugs; renaming one breaks a boss.
    private static readonly string[] BossSlugs =
    [
        "dragon", "dragon-face", "ogre", "goblin", "ghost", "skull", "alien-monster", "robot", "t-rex", "sauropod",
        "crocodile", "shark", "octopus", "spider", "scorpion", "wolf", "lion", "tiger-face", "bear", "boar",
        "snake", "bat", "owl", "eagle", "crab", "squid", "lizard", "lady-beetle", "cockroach", "mosquito",
        "mammoth", "bison", "rhinoceros", "gorilla", "hippopotamus", "water-buffalo", "skunk", "clown-face",
        "jack-o-lantern", "alien",
    ];

    /// <summary>
    /// Has to agree with the kinds file both ways: a kind found only there fails, and so does one
    /// found only here.
    /// </summary>
    private static readonly string[] EquipmentKinds = ["Weapon", "Armor", "Necklace", "Ring", "Shoes"];

    public static TheoryData<string, int> BakedPictures()
    {
        var data = new TheoryData<string, int>();
        foreach (var (_, cells) in AssetFiles.ManifestRows())
        {
            // Rows with a wrong column count or an unreadable size give no case here;
            // Manifest_rows_are_well_formed_and_unique reports them by line.
            if (cells.Length == 3 && int.TryParse(cells[2], out var size))
                data.Add(cells[0], size);
        }
        return data;
    }

    public static TheoryData<string> PicturesOthersDependOn()
    {
        var data = new TheoryData<string>();
        foreach (var slug in BossSlugs)
            data.Add($"Texture/Game/Boss/{slug}");
        // Both ends count, avatar_1 to avatar_37; avatar_99 lies outside the run and is added on
        // its own.
        for (var i = 1; i <= 37; i++)
            data.Add($"Texture/Game/avataricons/male/avatar_{i}");
        data.Add("Texture/Game/avataricons/male/avatar_99");
        foreach (var item in new[] { "Diamond", "ZhaoJiLing", "Gold" })
            data.Add($"Texture/Game/Item/{item}");
        foreach (var ui in new[]
                 {
                     "gold", "diamond", "settings", "tab_fight", "tab_hero", "tab_bag", "tab_recruit", "tab_shop",
                     "tab_menu", "signin", "notice", "gift", "thanks", "combine", "lock", "video", "boss_book",
                     "hourglass", "name", "offline", "building_empty", "weapon_shop", "train_shop", "inn_shop",
                     "sacred_shop", "market", "mine", "rebirth", "equip_book",
                 })
            data.Add($"Texture/Game/UI/{ui}");
        return data;
    }

    [Fact]
    public void Manifest_rows_are_well_formed_and_unique()
    {
        var problems = new List<string>();
        // Ignores case, so two targets that differ only in case count as one; on a
        // case-insensitive file system they would be the same file.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (line, cells) in AssetFiles.ManifestRows())
        {
            // The checks below index cells up to 2, so a row of any other length is reported and
            // left.
            if (cells.Length != 3)
            {
                problems.Add($"line {line}: {cells.Length} columns");
                continue;
            }
            var target = cells[0];
            // Splitting on '/' exposes bad segments: "Texture//a" yields an empty one and
            // "Texture/../a" yields "..", and both are reported.
            if (target.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || target.Contains('\\')
                || target.StartsWith('/') || target.Split('/').Any(s => s is "" or "." or ".."))
                problems.Add($"line {line}: target '{target}' is not a clean resource path");
            if (cells[1].Length == 0)
                problems.Add($"line {line}: no icon name");
            if (!int.TryParse(cells[2], out var size) || size <= 0)
                problems.Add($"line {line}: bad size '{cells[2]}'");
            if (!seen.Add(target))
                problems.Add($"line {line}: '{target}' baked twice");
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(BakedPictures))]
    public void Baked_picture_is_a_transparent_square_png_of_the_stated_size(string target, int size)
    {
        var file = AssetFiles.PngFor(target);
        // Checked before reading, so a missing picture fails with its name rather than with a file
        // exception.
        Assert.True(File.Exists(file), $"{target}.png is not baked");

        var png = PngImage.Read(File.ReadAllBytes(file));
        Assert.Equal((size, size), (png.Width, png.Height));

        // Icons sit on the game's own backgrounds: the corners must be clear, and the picture must not be
        // empty (a body that failed to parse renders as nothing without any error).
        var edge = size - 1;
        Assert.All(new[] { png.AlphaAt(0, 0), png.AlphaAt(edge, 0), png.AlphaAt(0, edge), png.AlphaAt(edge, edge) },
            a => Assert.Equal(0, a));
        var opaque = png.CountPixels(a => a == 255);
        // More than a twentieth of the pixels must be fully opaque: at size 100 the limit is 10000
        // / 20 = 500, so 500 fails and 501 passes.
        Assert.True(opaque > size * size / 20, $"{target}.png has only {opaque} opaque pixels");
    }

    [Theory]
    [MemberData(nameof(PicturesOthersDependOn))]
    public void Picture_named_by_game_tables_is_baked_from_the_manifest(string target)
    {
        // The comparison is exact, so a name in the wrong case fails here even where the file
        // system would find the file.
        Assert.Contains(AssetFiles.ManifestRows(), r => r.Cells.Length > 0 && r.Cells[0] == target);
        Assert.True(File.Exists(AssetFiles.PngFor(target)), $"{target}.png is missing");
    }

    [Fact]
    public void Every_committed_texture_comes_from_the_manifest()
    {
        // A PNG left behind by an old manifest would look fine in the game but could never be re-baked.
        var textures = Path.Combine(AssetFiles.AssetsDir, "Texture");
        var targets = AssetFiles.ManifestRows().Select(r => r.Cells[0]).ToHashSet(StringComparer.Ordinal);
        // Turns each file path into the form of a target: relative, with forward slashes, and
        // without the last four characters, ".png". Texture\Game\UI\gold.png becomes
        // Texture/Game/UI/gold.
        var orphans = Directory.EnumerateFiles(textures, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(AssetFiles.AssetsDir, f).Replace('\\', '/')[..^4])
            .Where(t => !targets.Contains(t))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Empty(orphans);
    }

    [Fact]
    public void Equipment_kinds_list_matches_the_equipment_pictures()
    {
        const string prefix = "Texture/Game/Item/Equipment/";
        // Keeps only the part after the prefix, which is the form the first column of the kinds
        // file uses.
        var baked = AssetFiles.ManifestRows()
            .Select(r => r.Cells[0])
            .Where(t => t.StartsWith(prefix, StringComparison.Ordinal))
            .Select(t => t[prefix.Length..])
            .ToHashSet(StringComparer.Ordinal);

        var listed = new HashSet<string>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var (line, cells) in AssetFiles.KindRows())
        {
            if (cells.Length != 2)
            {
                problems.Add($"line {line}: {cells.Length} columns");
                continue;
            }
            if (!EquipmentKinds.Contains(cells[1]))
                problems.Add($"line {line}: unknown kind '{cells[1]}'");
            if (!listed.Add(cells[0]))
                problems.Add($"line {line}: '{cells[0]}' listed twice");
            if (!baked.Contains(cells[0]))
                problems.Add($"line {line}: '{cells[0]}' has no picture");
        }
        // The reverse check, for pictures without a row; it needs the complete listed set, so it
        // comes after the loop.
        problems.AddRange(baked.Where(s => !listed.Contains(s)).Select(s => $"'{s}' is baked but has no kind"));
        Assert.Empty(problems);

        // Reading Cells[1] needs two columns in each row, which the assertion above has just
        // established.
        var kinds = AssetFiles.KindRows().Select(r => r.Cells[1]).ToHashSet();
        Assert.All(EquipmentKinds, k => Assert.Contains(k, kinds));
    }

    [Theory]
    [InlineData("credits.txt", "Fluent Emoji Flat")]
    [InlineData("credits.txt", "Noto Sans SC")]
    [InlineData("credits.txt", "Raylib-cs")]
    [InlineData("credits.txt", "sqlite-net")]
    [InlineData("credits.txt", "SQLite (public domain)")]
    [InlineData("licenses/fluent-emoji-MIT.txt", "Copyright (c) Microsoft Corporation")]
    [InlineData("licenses/sqlite-net-MIT.txt", "Copyright (c) Krueger Systems")]
    [InlineData("licenses/SQLitePCLRaw-Apache-2.0.txt", "Apache License")]
    [InlineData("Fonts/OFL.txt", "SIL OPEN FONT LICENSE")]
    public void Credit_and_licence_files_are_utf8_and_name_their_source(string file, string expected)
    {
        // Read as bytes because File.ReadAllText would quietly replace invalid sequences, while
        // the strict decoder below throws on them.
        var bytes = File.ReadAllBytes(Path.Combine(AssetFiles.AssetsDir, file));
        // A stray legacy encoding would show as boxes on the thanks screen.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        Assert.Contains(expected, text, StringComparison.OrdinalIgnoreCase);
    }
}
