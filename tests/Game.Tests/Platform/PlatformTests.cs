/*
 * Checks what surrounds the game rules at start-up: the settings file and the tables it fills in
 * Define, the data directory, preferences, command line options and the log header. Most tests
 * write or read files below DataDir and compare them with what the loaders report. Several change
 * state shared by the whole process, such as the log directory or an environment variable, and put
 * it back at the end.
 */
using System.Text.Json;
using Engine.Hosting;

namespace Game.Tests.Platform;

public class PlatformTests : CoreTestBase
{
    private string SettingsPath => Path.Combine(DataDir, GameSettings.FileName);

    [Fact]
    public void A_first_start_writes_the_shipped_settings_and_logs_none_of_their_values()
    {
        // The log must point to the data directory before Load runs, so that whatever loading
        // writes ends up in the game.log searched below.
        Log.SetDirectory(DataDir);
        var settings = GameSettings.Load();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        var root = doc.RootElement;
        Assert.Equal(5, root.GetProperty("ntpServers").GetArrayLength());
        Assert.Equal(9, root.GetProperty("advertPlacementIds").GetArrayLength());
        // Counting the distinct ids as well makes sure that no placement id is listed twice.
        Assert.Equal(9, root.GetProperty("advertPlacementIds").EnumerateArray().Select(e => e.GetString()).Distinct().Count());
        Assert.False(string.IsNullOrEmpty(root.GetProperty("crashReporterAppId").GetString()));
        Assert.Equal(Define.QQGroupID, root.GetProperty("qqGroupId").GetString());
        Assert.Equal("QW2T7 ZX48K MN3P9 RT6Y2 KP7J4 VB9G3 LU5E8",
            string.Join(" ", root.GetProperty("giftCodes").EnumerateArray().Select(g => g.GetProperty("code").GetString())));
        Assert.Equal((1200, 675), (settings.window.width, settings.window.height));

        string log = File.ReadAllText(Path.Combine(DataDir, "game.log"));
        // Gift codes, the reporter id and the placement ids are each searched for word for word,
        // so logging the settings object as a whole would fail here.
        foreach (var secret in settings.giftCodes.Select(g => g.code).Append(settings.crashReporterAppId).Concat(settings.advertPlacementIds))
            Assert.DoesNotContain(secret, log);
        Log.SetDirectory(null);
    }

    [Fact]
    public void Edited_settings_replace_the_deployment_tables()
    {
        // Only three members are named. A list in the file replaces the shipped one and is not
        // merged with it, so a single gift code is left, while unnamed members fall back to their
        // defaults.
        File.WriteAllText(SettingsPath, """
            { "ntpServers": ["a.example", "b.example"], "qqGroupId": "1234",
              "giftCodes": [ { "code": "ABCDE", "diamonds": 5 } ] }
            """);
        var settings = GameSettings.Load();

        Assert.Equal(new[] { "a.example", "b.example" }, Define.NTPServerAddrList);
        Assert.Equal("1234", Define.QQGroupID);
        Assert.Equal(5, Assert.Single(Define.FuliCode, p => p.Key == "ABCDE").Value);
        Assert.Single(Define.FuliCode);
        // Members the file does not name keep their defaults.
        Assert.Equal(9, settings.advertPlacementIds.Count);
    }

    [Fact]
    public void An_unreadable_settings_file_is_left_alone_and_the_defaults_apply()
    {
        File.WriteAllText(SettingsPath, "{ not json");
        // The return value is not needed: Load also fills the static tables in Define, and those
        // are checked. It must not write the defaults over a file it could not read, or the user's
        // edits would be lost.
        GameSettings.Load();
        Assert.Equal("{ not json", File.ReadAllText(SettingsPath));
        Assert.Equal(Define.ShippedNTPServers, Define.NTPServerAddrList);
    }

    [Fact]
    public void A_platform_moved_to_another_data_directory_keeps_the_save_and_the_settings_there()
    {
        Assert.Equal(Path.Combine(DataDir, "my.save"), GamePlatform.Current.Saves.FilePath);
        string other = Path.Combine(DataDir, "other");

        ChangePlatform(p => p with { DataPath = other });
        // The reset comes after the platform change, so that the save store is looked up under the
        // new path.
        Global.Reset();
        // Changing a player setting writes the settings file, which shows the directory in use: it
        // must appear in the new one and not in the old.
        Assert.True(PlayerSettingsStore.Change(s => s.mute = true));

        Assert.Equal(Path.Combine(other, "my.save"), Util.saveStore.FilePath);
        Assert.True(File.Exists(Path.Combine(other, GameSettings.FileName)));
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void Preferences_keep_the_hero_name_across_starts()
    {
        Assert.Equal("", Preferences.GetString("heroName"));
        Preferences.SetString("heroName", "逍遥");
        // Writing a second key must not drop the first one from the file.
        Preferences.SetString("other", "x");
        Assert.Equal("逍遥", Preferences.GetString("heroName"));
        File.WriteAllText(Path.Combine(DataDir, Preferences.FileName), "garbage");
        // A damaged file reads like a missing key, giving an empty string and no exception.
        Assert.Equal("", Preferences.GetString("heroName"));
    }

    [Fact]
    public void Command_line_options_choose_the_data_directory_and_the_local_clock()
    {
        string chosen = Path.Combine(DataDir, "chosen");
        // The two options under test stand between others that take values of their own, so the
        // parser has to pair each value with the right option.
        var line = Game.Desktop.CommandLine.Parse(new[] { "--screenshot", "a.png", "--data-dir", chosen, "--local-time", "--frames", "3" });
        try
        {
            GameBoot.Start(GamePlatform.ForDirectory(line.DataPath!, line.LocalTime));
            Assert.Equal(chosen, DataDirectory.Path);
            Assert.True(GamePlatform.Current.Clock.IsDeviceClock);
            Assert.True(File.Exists(Path.Combine(chosen, GameSettings.FileName)));
        }
        finally
        {
            // GameBoot.Start points the log at the data directory. Undoing that in finally keeps
            // later tests from writing there, even when an assertion fails.
            Log.SetDirectory(null);
        }
    }

    [Fact]
    public void A_start_writes_the_game_version_at_the_top_of_the_log()
    {
        GameBoot.Start(GamePlatform.Current);
        try
        {
            string first = File.ReadLines(Path.Combine(DataDir, "game.log")).First();
            // Name and version are spelled out here, so this text has to be changed along with the
            // game's version.
            Assert.Contains("放置勇者传 0.4.1", first);
        }
        finally
        {
            Log.SetDirectory(null);
        }
    }

    [Fact]
    public void The_default_data_directory_follows_xdg_data_home()
    {
        // On Windows and macOS the test passes without checking anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal(Path.Combine("/srv/data", DataDirectory.GameFolderName), DataDirectory.DefaultPath());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            // A relative value is ignored and the path falls back to the one under the home
            // directory. Only its end is compared, because the home directory differs between
            // machines.
            Assert.EndsWith(Path.Combine(".local", "share", DataDirectory.GameFolderName), DataDirectory.DefaultPath());
        }
        finally
        {
            // The variable belongs to the whole process. If it was not set before, the saved value
            // is null, and setting null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
