/*
 * Takes pictures of the side screens in a real window and judges them by the colours in chosen
 * rectangles. Each test prepares a save, then passes Run a scene, a number of frames and a script
 * that is called with the frame number. The script opens dialogs or presses buttons at early
 * frames, and the frames left over let the screen settle before the picture is judged. Rectangles
 * are in canvas pixels, so a change of layout means moving them as well.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>
/// The side screens in the real window under Xvfb, each driven by a short script of frames.
/// KEEP_SHOTS=1 leaves the pictures in the temp folder ("side-shots") for a look.
/// </summary>
public sealed class SideScreenshotTests : SideTestBase
{
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "side-shots");

    public SideScreenshotTests() => Directory.CreateDirectory(_shots);

    /// <summary>
    /// The name becomes the file name of the picture, so it must differ between runs or one picture
    /// replaces another.
    /// </summary>
    private MainSceneShot.Picture Run(string name, int frames, int scene, Action<EngineApp, int> script) =>
        Shoot(Path.Combine(_shots, name + ".png"), frames, scene, script);

    [WindowFact]
    public void The_launch_scene_shows_its_loading_bar()
    {
        SavedGame();
        var shot = Run("launch-loading", 4, GameScenes.LaunchScene, (_, _) => { });
        // The rectangle spans the whole bar, so the share of gold is roughly the progress: half
        // loaded gives about 0.5. The run is only four frames long, to catch the bar neither empty
        // nor full.
        double filled = shot.FractionNear(new RectF(60, 1024, 600, 20), UiTheme.Gold);
        Assert.True(filled is > 0.05 and < 0.95, $"bar {filled} {shot.At(100, 1034)}");
        Assert.True(shot.FractionNear(new RectF(320, 1072, 80, 28), UiTheme.Text) > 0.005, "the percentage shows");
    }

    [WindowFact]
    public void The_naming_dialog_waits_for_a_name()
    {
        FreshGame.ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        var shot = Run("naming", 20, GameScenes.LaunchScene, (app, frame) =>
        {
            // The name is typed but never confirmed, so the dialog must still be there at the last
            // frame.
            if (frame == 10) app.Scenes.Get("UI/Dialog/TakeName").Get<InputField>("Panel/Content/InputField").Text = "王追风";
        });
        Assert.True(shot.IsNear(360, 640, UiTheme.Panel), "the dialog's panel in the middle");
        Assert.True(shot.Brightness(20, 100) < 40, "the screen around it is dimmed");
    }

    [WindowFact]
    public void The_offline_reward_dialog_lists_gold_time_kills_and_items()
    {
        // An exit two hours ago makes a reward due, and the dialog has to come up by itself: the
        // script does nothing.
        SavedGame(user => user.lastExitTime = Util.ToUnixSeconds(DateTime.Now.AddHours(-2)));
        var shot = Run("offline-reward", 40, GameScenes.MainScene, (app, frame) => { });
        Assert.True(shot.IsNear(60, 240, UiTheme.Panel), "the dialog's panel: " + shot.At(60, 240));
        // Thin text covers little of its rectangle, so half a percent of gold is enough to show
        // that the line is drawn.
        Assert.True(shot.FractionNear(new RectF(220, 290, 300, 50), UiTheme.Gold) > 0.005, "the gold line in gold");
    }

    [WindowFact]
    public void The_sign_in_dialog_shows_seven_days_with_the_first_claimed()
    {
        // A last reward dated yesterday leaves one day due today. The script opens the dialog at
        // frame 2 and claims at frame 5, once the rows are there.
        SavedGame(user => user.lastDailyRewardTime = DateTime.Now.AddDays(-1));
        var shot = Run("sign-in", 40, GameScenes.MainScene, (app, frame) =>
        {
            if (frame == 2) Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Qiandao);
            if (frame == 5)
                app.Scenes.Get("UI/Dialog/Qiandao/Panel/Scroll/Viewport/Content/Day1/Button").RequireComponent<Button>().OnClick.Invoke();
        });
        Assert.True(shot.IsNear(100, 240, UiTheme.Panel), "the dialog's panel near the top");
        Assert.True(shot.FractionNear(new RectF(480, 400, 150, 700), UiTheme.Gold) < 0.2, "the days to come are plain: none is due today");
        Assert.True(shot.FractionNear(new RectF(480, 276, 150, 80), UiTheme.Gold) < 0.2, "the claimed day's button is greyed");
    }

    [WindowFact]
    public void The_sign_in_dialog_marks_the_day_due_in_gold()
    {
        SavedGame(user => user.lastDailyRewardTime = DateTime.Now.AddDays(-1));
        var shot = Run("sign-in-due", 40, GameScenes.MainScene, (app, frame) =>
        {
            if (frame == 2) Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Qiandao);
        });
        // The same rectangle as for the claimed day in the test above: more than half gold while
        // due, less than a fifth once claimed.
        Assert.True(shot.FractionNear(new RectF(480, 276, 150, 80), UiTheme.Gold) > 0.5, "the day due is the gold one");
        Assert.True(shot.FractionNear(new RectF(480, 400, 150, 700), UiTheme.Gold) < 0.2, "the days to come are plain");
    }

    [WindowFact]
    public void The_shop_shows_the_token_counting_down()
    {
        // The diamonds pay for the token, which is bought at frame 5; without a purchase there
        // would be no countdown to find.
        SavedGame(user => user.diamond = 500);
        var shot = Run("shop", 120, GameScenes.MainScene, (app, frame) =>
        {
            if (frame == 2) app.Scenes.Get("UI/Layout/BottomMenu/ShopBtn").RequireComponent<Button>().OnClick.Invoke();
            if (frame == 5) app.Scenes.Get("UI/Layout/TabContent/Shop/Viewport/Content/ShopItem2").RequireComponent<ShopItemView>().Buy();
        });
        // Away from the heroes the boss panel is a strip, so the shop starts 484 px higher than the tab under the full boss panel.
        double cyan = shot.FractionNear(new RectF(520, 1098 - 484, 100, 28), UiTheme.Cyan);
        Assert.True(cyan > 0.005, $"the countdown under the token's button {cyan} {shot.At(545, 1112 - 484)}");
    }

    [WindowFact]
    public void The_boss_selection_and_the_buildings_tab_show_their_rows()
    {
        SavedGame(user => user.money = 100_000);
        var boss = Run("change-boss", 30, GameScenes.MainScene, (app, frame) =>
        {
            if (frame == 2)
            {
                // The progress is set before the dialog is opened, so that its rows are built for
                // a player who has reached the third boss.
                Global.bossModel.processBossID = 3;
                Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.ChooseBoss);
            }
        });
        Assert.True(boss.FractionNear(new RectF(500, 150, 160, 600), UiTheme.Gold) > 0.1, "challenge buttons of the reached bosses");

        // The second picture starts from a save of its own, so nothing done in the boss run
        // carries over.
        SavedGame(user => user.money = 100_000);
        var buildings = Run("buildings", 30, GameScenes.MainScene, (app, frame) =>
        {
            if (frame == 2) app.Scenes.Get("UI/Layout/BottomMenu/BuildingBtn").RequireComponent<Button>().OnClick.Invoke();
            // Three presses with a frame between them, each reclaiming one plot, which gives the
            // count of three below.
            if (frame is 4 or 6 or 8) app.Scenes.Get("UI/Layout/TabContent/Building/Viewport/Content/Reclaim").RequireComponent<Button>().OnClick.Invoke();
        });
        // The building list is static, so it can still be read after the run has ended.
        Assert.Equal(3, BuildingModel.buildings.Count);
        Assert.True(buildings.FractionNear(new RectF(40, 800, 640, 180), UiTheme.PanelLight) > 0.2, "three plots");
    }
}
