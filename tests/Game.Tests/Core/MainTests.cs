namespace Game.Tests.Core;

/// <summary>The main scene's controller: saving on the clock, on quit and on pause, and what a restart brings back.</summary>
public sealed class MainTests : UiTestBase
{
    /// <summary>
    /// Looked up at each use rather than kept, so after a restart it gives the controller of the
    /// current scene.
    /// </summary>
    private Main Main => Host.Get<Main>("UI");

    // The heroes fight on every frame; without damage they earn nothing, so the gold a test
    // adds is all there is to save.
    private static void HeroesDealNoDamage()
    {
        // The hero list is filled by the start-up, so this must be called after the main scene has
        // started.
        foreach (var hero in HeroModel.heroList) hero.baseProp[PropType.Attack] = 0;
    }

    [Fact]
    public void A_new_game_is_saved_at_once_and_again_after_ten_seconds_of_frames()
    {
        StartMainClosed();
        HeroesDealNoDamage();
        Assert.True(File.Exists(SavePath));
        Global.userModel.addMoney(4321);
        // The gold is already added in memory, but these are still the bytes of the first save;
        // that is what makes the later comparison tell.
        byte[] first = File.ReadAllBytes(SavePath);

        // 9.9 seconds stay just under the ten-second interval, so nothing may be written; the next
        // 0.2 bring the total to 10.1 and must cause one save.
        Host.StepSeconds(9.9f);
        Assert.Equal(first, File.ReadAllBytes(SavePath));

        Host.StepSeconds(0.2f);
        Assert.NotEqual(first, File.ReadAllBytes(SavePath));
        // About 0.1 seconds should have run since the save; 0.25 leaves slack for the length of a
        // frame.
        Assert.True(Main.autoSaveDeltaTime < 0.25f, "the timer starts again after a save");
        // No quit: what a restart finds is what the clock saved.
        Restart();
        Assert.Equal(4321, Global.userModel.money);
    }

    [Fact]
    public void Quitting_records_the_exit_time_and_writes_the_save()
    {
        StartMainClosed();
        HeroesDealNoDamage();
        Global.userModel.addMoney(777);
        // Well short of the ten-second autosave, so the 777 gold can reach the disk only through
        // the quit.
        Host.StepSeconds(2);
        Host.Quit();

        long exit = Global.userModel.lastExitTime;
        // No frame runs between the quit and this line, so the game clock still shows the second
        // that was recorded.
        Assert.Equal(Util.NowUnixSeconds(), exit);
        Assert.Equal(exit, Game.Tests.Core.SaveRoundTripTests.ExitTimeIn(SavePath));
        Restart();
        Assert.Equal(777, Global.userModel.money);
        // The next start claimed the time away (none here) and cleared it.
        Assert.Equal(0, Global.userModel.lastExitTime);
    }

    [Fact]
    public void Going_to_the_background_writes_the_save_before_the_process_may_be_killed()
    {
        StartMainClosed();
        Global.userModel.addDiamond(55);
        Host.Pause();

        // No quit: a phone (or a task manager) ends a paused game without telling it.
        Assert.NotEqual(0, Game.Tests.Core.SaveRoundTripTests.ExitTimeIn(SavePath));
        Restart();
        Assert.Equal(55, Global.userModel.diamond);
    }

    [Fact]
    public void A_restart_on_the_same_data_keeps_gold_and_diamonds_and_shows_them()
    {
        StartMainClosed();
        Global.userModel.addMoney(1_234_567);
        Global.userModel.addDiamond(5000);
        Host.Quit();

        Restart();
        Assert.Equal((1_234_567L, 5000L), (Global.userModel.money, Global.userModel.diamond));
        // Large sums are shown in units of ten thousand (万) without decimals: 1,234,567 is
        // 123.4567 units, shown as 123万. The 5000 diamonds are below one unit and appear in full.
        Assert.Equal("123万", Host.Text("UI/Layout/Info/Money/Text"));
        Assert.Equal("5000", Host.Text("UI/Layout/Info/Diamond/Text"));
        Assert.False(Shown("UI/Dialog/Gonggao"));
    }

    [Fact]
    public void An_unreadable_save_is_reported_in_a_dialog_and_the_game_goes_on()
    {
        // Not valid JSON, so the load fails while the file itself exists.
        File.WriteAllText(SavePath, "{ broken");
        StartMain();

        Assert.True(Shown("UI/Dialog/NoticeDialog"));
        Assert.Equal("存档提示", Host.Text("UI/Dialog/NoticeDialog/Panel/Top/Title"));
        Assert.Contains(DataDir, Host.Text("UI/Dialog/NoticeDialog/Panel/Content/Text"));
        Host.Click("UI/Dialog/NoticeDialog/Panel/Bottom/Confirm");
        Assert.False(Shown("UI/Dialog/NoticeDialog"));
        // The missing-database error uses the same dialog and button, but there the button quits;
        // here it may only close the dialog.
        Assert.Equal(0, Host.Platform.QuitRequests);
        Assert.True(Main.session.StartupCompleted);
    }

    [Fact]
    public void A_missing_database_stops_with_an_error_whose_button_quits_and_leaves_the_save_alone()
    {
        StartMainClosed();
        Global.userModel.addMoney(99);
        Host.Quit();
        // Taken after the quit, so it includes the 99 gold and the exit time.
        byte[] saved = File.ReadAllBytes(SavePath);

        string empty = Path.Combine(DataDir, "no-package");
        Directory.CreateDirectory(empty);
        FreshGame.ChangePlatform(p => p with { AssetsPath = empty });
        Restart();
        // Eleven seconds go past the autosave interval, and the quit further down is the other
        // moment that writes; neither may replace the good save with the state of a failed start.
        Host.StepSeconds(11);

        Assert.Equal("错误", Host.Text("UI/Dialog/NoticeDialog/Panel/Top/Title"));
        Host.Click("UI/Dialog/NoticeDialog/Panel/Bottom/Confirm");
        Assert.Equal(1, Host.Platform.QuitRequests);
        Host.Quit();
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void The_notch_button_moves_both_bars_and_back_and_a_restart_applies_the_choice_once()
    {
        StartMainClosed();
        // Measured on the menu tab, where the button is (the boss panel is a strip there).
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        var info = Host.Get("UI/Layout/Info").Transform;
        var hp = Host.Get(Util.NotchHpPath).Transform;
        float hpTop = hp.OffsetTop, hpHeight = hp.Height;
        float barY = Host.Get(Util.NotchHpPath + "/Image").Transform.CanvasRect.Y;
        float barHeight = Host.Get(Util.NotchHpPath + "/Image").Transform.Height;
        string button = "UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/LiuHaiPing";
        Assert.Equal("设置刘海屏", Host.Text(button));

        Host.Click(button);
        Assert.Equal((-100f, -200f, hpTop - 100), (info.OffsetTop, info.OffsetBottom, hp.OffsetTop));
        Assert.Equal("关闭刘海屏", Host.Text(button));
        Assert.True(Global.userModel.isOpenLiuHaiPing);
        // The bar moves down whole: its parts hang from the top edge that moved, in a boss panel
        // that itself moved down by as much to make room under the top bar.
        Assert.Equal(barY + 100 + Util.NotchShift, Host.Get(Util.NotchHpPath + "/Image").Transform.CanvasRect.Y, 3);
        Assert.Equal(barHeight, Host.Get(Util.NotchHpPath + "/Image").Transform.Height, 3);
        Host.Quit();

        Restart();
        info = Host.Get("UI/Layout/Info").Transform;
        hp = Host.Get(Util.NotchHpPath).Transform;
        Assert.Equal((-100f, -200f, hpTop - 100), (info.OffsetTop, info.OffsetBottom, hp.OffsetTop));
        Host.Click("UI/Layout/BottomMenu/MenuBtn");
        Assert.Equal("关闭刘海屏", Host.Text(button));

        Host.Click(button);
        Assert.Equal((0f, -100f, hpTop, hpHeight), (info.OffsetTop, info.OffsetBottom, hp.OffsetTop, hp.Height));
        Assert.Equal("设置刘海屏", Host.Text(button));
        Assert.False(Global.userModel.isOpenLiuHaiPing);
    }
}
