using Engine.Rendering;

namespace Game.Tests.Stats;

/// <summary>
/// The statistics dialog and the fight's numbers in the real window. STATS_SHOT=file and
/// FIGHT_SHOT=file keep the pictures.
/// </summary>
public sealed class StatsScreenshotTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own directory, so pictures and save data of different
    /// runs don't mix.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stats-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        MainSceneShot.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_statistics_dialog_shows_its_counters_and_the_damage_bars()
    {
        string shot = Environment.GetEnvironmentVariable("STATS_SHOT") ?? Path.Combine(_dir, "stats.png");
        var picture = MainSceneShot.Take(shot, Path.Combine(_dir, "data"), 30, ui =>
        {
            // The notice dialog is switched off so that it can't cover the area measured below.
            ui.Get("Dialog/Gonggao").SetActive(false);
            var s = Global.statsModel!;
            s.AddPlayTime(3725);
            s.kills = 37;
            s.goldEarned = 1_234_567;
            s.goldSpent = 987_654;
            s.diamondsEarned = 500;
            s.itemsFound = 12;
            s.itemsSold = 5;
            s.enhancements = 3;
            var own = HeroModel.heroList[0];
            // This hero is not added to the hero list here; the blow below brings it into the
            // statistics.
            var other = new Hero("李追风");
            // The blows add up to 33000, so the shares are about 73 and 27 percent and the first
            // bar is clearly the longer one.
            s.OnBlow(new AttackInfo { hero = own, num = 24000 });
            s.OnBlow(new AttackInfo { hero = other, num = 9000 });
            s.OnBossDead(Global.bossModel.curBossInfo!);
            // Opened last, so that the dialog finds the counters already filled.
            StatsDialog.Open();
        });

        Assert.Equal((720, 1280), picture.Size);
        // The panel in the middle, and the longest bar gold across most of its track.
        Assert.True(picture.FractionNear(new RectF(60, 200, 600, 100), UiTheme.Background, 7) > 0.3, "the counter rows");
        // More than half is enough, which leaves room for the end of the track and for anything
        // drawn over the bar.
        Assert.True(picture.FractionNear(new RectF(230, 820, 280, 16), UiTheme.Gold, 23) > 0.5, "the first damage bar");
    }

    [WindowFact]
    public void The_boss_panel_shows_the_fight_numbers()
    {
        string shot = Environment.GetEnvironmentVariable("FIGHT_SHOT") ?? Path.Combine(_dir, "fight.png");
        var picture = MainSceneShot.Take(shot, Path.Combine(_dir, "data"), 60, ui =>
        {
            ui.Get("Dialog/Gonggao").SetActive(false);
        });

        Assert.Equal((720, 1280), picture.Size);
        // Measures the reverse: over 5 percent of the area must differ from the plain panel
        // colour, which shows that something is drawn there without depending on the text.
        Assert.True(1 - picture.FractionNear(new RectF(40, 252, 300, 60), UiTheme.Panel, 10) > 0.05, "the numbers under the name");
    }
}

/// <summary>The settings dialog with its rows for notation and confirmations, in the real window. SETTINGS_SHOT=file keeps it.</summary>
public sealed class SettingsScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "settings-window-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The settings store is static as well, so it is reset along with the scene.
    /// </summary>
    public void Dispose()
    {
        MainSceneShot.Reset();
        PlayerSettingsStore.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_settings_fit_the_canvas_with_the_new_rows()
    {
        string shot = Environment.GetEnvironmentVariable("SETTINGS_SHOT") ?? Path.Combine(_dir, "settings.png");
        var picture = MainSceneShot.Take(shot, Path.Combine(_dir, "data"), 30, ui =>
        {
            ui.Get("Dialog/Gonggao").SetActive(false);
            SettingsDialog.Open();
        });

        Assert.Equal((720, 1280), picture.Size);
        // The chosen notation (万/亿) and both confirmations (on) are gold; so are 60 and vsync, the frame rate a player starts with.
        Assert.True(picture.FractionNear(new RectF(270, 770, 80, 30), UiTheme.Gold, 23) > 0.5, "the chosen notation");
        Assert.True(picture.FractionNear(new RectF(250, 970, 50, 30), UiTheme.Gold, 23) > 0.5, "60 frames a second");
        Assert.True(picture.FractionNear(new RectF(530, 970, 100, 30), UiTheme.Gold, 23) > 0.5, "vsync");
    }
}

/// <summary>The bag tools dialog in the real window. BAGTOOLS_SHOT=file keeps it.</summary>
public sealed class BagToolsScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bagtools-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        MainSceneShot.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_bag_tools_show_the_default_order_and_every_kind()
    {
        string shot = Environment.GetEnvironmentVariable("BAGTOOLS_SHOT") ?? Path.Combine(_dir, "bagtools.png");
        var picture = MainSceneShot.Take(shot, Path.Combine(_dir, "data"), 30, ui =>
        {
            ui.Get("Dialog/Gonggao").SetActive(false);
            BagTools.Open();
        });

        Assert.Equal((720, 1280), picture.Size);
        // "默认" and "全部" are chosen (gold); the sell button is red.
        Assert.True(picture.FractionNear(new RectF(50, 310, 60, 20), UiTheme.Gold, 23) > 0.5, "the chosen order");
        Assert.True(picture.FractionNear(new RectF(200, 750, 300, 20), UiTheme.Red, 23) > 0.5, "the sell button");
    }
}
