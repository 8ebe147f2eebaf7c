/*
 * Checks how the player's own settings are kept in one section of the settings file that also
 * holds the deployment settings. PlayerSettingsStore.Change saves an edit, Current gives the
 * loaded values, and Reset forgets them so that the next Current reads the file again. Broken
 * files are kept aside and reported once through TakeStartupNotice, while values out of range are
 * corrected silently. The deployment sections must come through all of this wherever they could be
 * read.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Platform;

public class PlayerSettingsTests : ComfortsTestBase
{
    [Fact]
    public void Settings_survive_a_restart_and_leave_the_deployment_sections_alone()
    {
        // Load writes the settings file on a first start, which gives the comparison its
        // deployment sections.
        GameSettings.Load();
        string deploymentBefore = DeploymentPart(File.ReadAllText(SettingsPath));

        PlayerSettingsStore.Change(s =>
        {
            s.musicVolume = 0.25f;
            s.effectsVolume = 0.4f;
            s.mute = true;
            s.windowPreset = "大";
            s.fullScreen = true;
            s.showDamageTexts = false;
            s.windowX = 120;
            s.windowY = 80;
            s.windowWidth = 600;
            s.windowHeight = 1000;
        });
        // Without this the values would be read back from memory and the file would not be tested
        // at all.
        PlayerSettingsStore.Reset();
        GameSettings.Load();
        var read = PlayerSettingsStore.Current;

        Assert.Equal((0.25f, 0.4f, true, "大", true, false), (read.musicVolume, read.effectsVolume, read.mute, read.windowPreset, read.fullScreen, read.showDamageTexts));
        Assert.Equal((120, 80, 600, 1000), (read.windowX, read.windowY, read.windowWidth, read.windowHeight));
        Assert.Equal(deploymentBefore, DeploymentPart(File.ReadAllText(SettingsPath)));
        Assert.Null(PlayerSettingsStore.TakeStartupNotice());
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_message()
    {
        // Makes sure the test starts without a file: a missing one is a normal first start and
        // leaves no notice.
        Assert.False(File.Exists(SettingsPath));
        var s = PlayerSettingsStore.Current;

        AssertDefaults(s);
        Assert.Null(PlayerSettingsStore.TakeStartupNotice());
    }

    /// <summary>
    /// The flag is true where the text is a JSON object and only the player section is wrong. "[1,
    /// 2, 3]" is valid JSON too, but has no sections to save.
    /// </summary>
    public static TheoryData<string, string, bool> BrokenFiles => new()
    {
        // what, file content, whether the deployment sections survive in the rewritten file
        { "not json", "{ \"player\": { \"musicVolume\": 0.3, ", false },
        { "empty", "", false },
        { "a list", "[1, 2, 3]", false },
        { "player section of the wrong kind", "{ \"qqGroupId\": \"777\", \"player\": 5 }", true },
        { "member of the wrong kind", "{ \"qqGroupId\": \"777\", \"player\": { \"musicVolume\": \"loud\" } }", true },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_defaults_are_used_and_the_player_is_told(string what, string content, bool sectionOnly)
    {
        File.WriteAllText(SettingsPath, content);
        GameSettings.Load();

        // Reading Current is the step that moves the broken file aside and writes a new one, since
        // GameSettings.Load leaves an unreadable file as it is.
        var s = PlayerSettingsStore.Current;

        AssertDefaults(s);
        string kept = Assert.Single(Directory.GetFiles(DataDir, GameSettings.FileName + ".broken-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        string? notice = PlayerSettingsStore.TakeStartupNotice();
        Assert.NotNull(notice);
        Assert.Contains("已恢复默认设置", notice);
        Assert.Contains(kept, notice);
        // Taking the notice also clears it, so the player is told once.
        Assert.Null(PlayerSettingsStore.TakeStartupNotice());

        // The file is whole again: the next start reads it without a word, and our section is there.
        var root = JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();
        Assert.NotNull(root[PlayerSettingsStore.SectionName]);
        // The hand-set "777" must survive when only the player section was bad. Otherwise the
        // rewritten file carries the shipped id.
        Assert.Equal(sectionOnly ? "777" : Define.ShippedQQGroupID, (string?)root["qqGroupId"]);
        PlayerSettingsStore.Reset();
        AssertDefaults(PlayerSettingsStore.Current);
        Assert.Null(PlayerSettingsStore.TakeStartupNotice());
        // Still one copy after the second read, so the rewritten file was not itself taken for a
        // broken one.
        Assert.Single(Directory.GetFiles(DataDir, GameSettings.FileName + ".broken-*"));
        // The text only names the row in the test output.
        _ = what;
    }

    /// <summary>
    /// All rows load the same file with every bad value in it, and each looks at one of them.
    /// Volumes are brought into 0 to 1, so 7 becomes 1 and -2 becomes 0, and an x without a y drops
    /// the position as a whole.
    /// </summary>
    public static TheoryData<string, Action<PlayerSettings>> OutOfRange => new()
    {
        { "volumes above one and below zero", s => { Assert.Equal(1f, s.musicVolume); Assert.Equal(0f, s.effectsVolume); } },
        { "an unknown preset", s => Assert.Equal("", s.windowPreset) },
        { "a window below the minimum", s => Assert.Equal((PlayerSettings.MinWindowWidth, PlayerSettings.MinWindowHeight), (s.windowWidth, s.windowHeight)) },
        { "half a position", s => Assert.Equal((null, null), (s.windowX, s.windowY)) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Hand_edited_values_out_of_range_are_brought_back_without_calling_the_file_broken(string what, Action<PlayerSettings> check)
    {
        File.WriteAllText(SettingsPath,
            "{ \"player\": { \"musicVolume\": 7, \"effectsVolume\": -2, \"windowPreset\": \"巨大\", \"windowWidth\": 10, \"windowHeight\": 20, \"windowX\": 5 } }");

        check(PlayerSettingsStore.Current);
        Assert.Null(PlayerSettingsStore.TakeStartupNotice());
        // Correcting a value is not a repair: no copy is put aside and no notice is left.
        Assert.Empty(Directory.GetFiles(DataDir, "*.broken-*"));
        _ = what;
    }

    [Fact]
    public void The_window_opens_at_the_remembered_size_else_at_the_deployment_size()
    {
        var deployment = new WindowSetting { width = 500, height = 900 };
        var s = new PlayerSettings();
        // With nothing remembered the deployment size is used. A remembered size wins over it, and
        // a size that is too small, such as 100 x 100, is raised to the minimum.
        Assert.Equal((500, 900), s.StartWindowSize(deployment));
        s.windowWidth = 640;
        s.windowHeight = 1100;
        Assert.Equal((640, 1100), s.StartWindowSize(deployment));
        Assert.Equal((PlayerSettings.MinWindowWidth, PlayerSettings.MinWindowHeight),
            new PlayerSettings().StartWindowSize(new WindowSetting { width = 100, height = 100 }));
    }

    /// <summary>
    /// Compares with a fresh PlayerSettings, so a changed default needs no edit here. The window
    /// position and size are not part of the comparison.
    /// </summary>
    private static void AssertDefaults(PlayerSettings s)
    {
        var d = new PlayerSettings();
        Assert.Equal((d.musicVolume, d.effectsVolume, d.mute, d.windowPreset, d.fullScreen, d.showDamageTexts),
            (s.musicVolume, s.effectsVolume, s.mute, s.windowPreset, s.fullScreen, s.showDamageTexts));
    }

    /// <summary>
    /// Removes the player section and writes the rest out again, so spacing does not matter but the
    /// order of the members still does.
    /// </summary>
    private static string DeploymentPart(string json)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        root.Remove(PlayerSettingsStore.SectionName);
        return root.ToJsonString();
    }
}
