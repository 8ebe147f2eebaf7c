/*
 * Drives the main scene with scripted button presses and judges the resulting picture by its
 * colours. Each test first prepares a saved game with RichGame, then Run starts the scene and
 * calls the script with each frame number, and the assertions sample the picture it returns.
 * Presses are spread over separate frames because each one needs the nodes the previous one
 * opened. The sample rectangles are fixed pixel positions given as x, y, width and height, so
 * moving a dialog's layout means moving them too.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.Tests.Buildings;

/// <summary>
/// The building dialogs, the two catalogues and the instructions in the real window under Xvfb.
/// KEEP_SHOTS=1 leaves the pictures in the temp folder ("side-shots") for a look.
/// </summary>
public sealed class NewDialogScreenshotTests : SideTestBase
{
    /// <summary>
    /// One folder serves all the tests, so each must pass Run a picture name of its own or it
    /// overwrites another's file.
    /// </summary>
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "side-shots");

    public NewDialogScreenshotTests() => Directory.CreateDirectory(_shots);

    private MainSceneShot.Picture Run(string name, int frames, Action<EngineApp, int> script) =>
        Shoot(Path.Combine(_shots, name + ".png"), frames, GameScenes.MainScene, script);

    // Gold enough for every building step the dialogs show.
    private void RichGame(Action? change = null) => SavedGame(user =>
    {
        // Gold is set before the optional change runs, so a test can still replace the amount in
        // its own callback.
        user.money = 5_000_000;
        change?.Invoke();
    });

    /// <summary>
    /// Invokes the button's click event directly rather than sending a pointer event, so these
    /// tests do not show that the button can be reached on the screen.
    /// </summary>
    private static void Press(EngineApp app, string path) => app.Scenes.Get(path).RequireComponent<Button>().OnClick.Invoke();

    [WindowFact]
    public void The_building_choice_lists_six_types_with_gold_buttons()
    {
        RichGame(() => BuildingModel.addBuilding());
        var shot = Run("building-choose", 30, (app, frame) =>
        {
            // The tab is opened at frame 2 and its row pressed at frame 4, which leaves frames for
            // the tab to appear; the remaining frames up to 30 let the dialog settle before the
            // picture is judged.
            if (frame == 2) Press(app, "UI/Layout/BottomMenu/BuildingBtn");
            if (frame == 4) Press(app, "UI/Layout/TabContent/Building/Viewport/Content/buildItem_0");
        });
        // Either panel shade passes, since the sampled point may fall on the dialog's background
        // or on a lighter or darker part inside it.
        Assert.True(shot.IsNear(360, 640, UiTheme.PanelDark) || shot.IsNear(360, 640, UiTheme.Panel), "the dialog's panel: " + shot.At(360, 640));
        // The strip covers the whole column of buttons with the gaps between them, so a share of
        // 0.3 is asked for and not a nearly full one.
        Assert.True(shot.FractionNear(new RectF(500, 240, 120, 760), UiTheme.Gold) > 0.3, "six gold build buttons");
    }

    [WindowFact]
    public void The_building_upgrade_shows_level_effects_and_price()
    {
        RichGame(() =>
        {
            // The plot is made into a built one here because an empty plot's row would open the
            // choice dialog instead of the upgrade.
            var plot = BuildingModel.addBuilding();
            plot.status = BuildingStatus.Built;
            plot.type = BuildingType.TrainShop;
            plot.level = 3;
        });
        var shot = Run("building-upgrade", 30, (app, frame) =>
        {
            if (frame == 2) Press(app, "UI/Layout/BottomMenu/BuildingBtn");
            if (frame == 4) Press(app, "UI/Layout/TabContent/Building/Viewport/Content/buildItem_0");
        });
        Assert.True(shot.FractionNear(new RectF(240, 936, 240, 70), UiTheme.Gold) > 0.5, "the gold 升级 button");
        // Thin text fills little of its rectangle, so 0.02 is enough for a label, while the solid
        // button above must reach 0.5.
        Assert.True(shot.FractionNear(new RectF(250, 642, 200, 34), UiTheme.Green) > 0.02, "the next level's effect in green");
    }

    [WindowFact]
    public void The_boss_catalogue_shows_met_bosses_and_dark_unknown_ones()
    {
        RichGame(() =>
        {
            // Reaching boss 3 makes rows 1 to 3 known, so the fourth row is the first dark one.
            Global.bossModel.processBossID = 3;
            Global.bossModel.RecordKills(1, 12);
            Global.bossModel.RecordKills(2, 1);
        });
        var shot = Run("boss-tujian", 30, (app, frame) =>
        {
            if (frame == 2) Press(app, "UI/Layout/BottomMenu/MenuBtn");
            if (frame == 4) Press(app, "UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/BossTujian");
        });
        // Rows of 212 + 12 from y 166: the fourth (unknown) row's picture is in the middle of its frame at y 910.
        double black = shot.FractionNear(new RectF(80, 866, 96, 96), new Color(0, 0, 0), 16);
        Assert.True(black > 0.15, $"an unknown boss is a dark silhouette: {black}");
        // This point lies in the first row's picture. Three rows further down, 240 + 3 * 224 =
        // 912, is the same spot in the fourth row, inside the rectangle tested for black.
        Assert.True(shot.Brightness(130, 240) > 60, "a known boss in colour: " + shot.At(130, 240));
        double name = shot.FractionNear(new RectF(205, 185, 90, 30), UiTheme.Gold);
        Assert.True(name > 0.02, $"a known boss's name in gold: {name}");
    }

    [WindowFact]
    public void The_equipment_catalogue_counts_the_collection_and_filters_by_kind()
    {
        RichGame(() =>
        {
            // Item 1 is a weapon, so it still counts after the Weapon filter is pressed at frame
            // 6.
            var item = Global.db.GetEquipment(1);
            item.InitProps();
            BagModel.AddItem(item);
        });
        var shot = Run("zhuangbei-tujian", 30, (app, frame) =>
        {
            if (frame == 2) Press(app, "UI/Layout/BottomMenu/MenuBtn");
            if (frame == 4) Press(app, "UI/Layout/TabContent/Menu/" + MenuTab.ContentPath + "/ZhuangbeiTujian");
            // Must follow the press at frame 4, because the filter buttons belong to the dialog
            // which that press opens.
            if (frame == 6) Press(app, "UI/Dialog/ZhuangbeiTujian/Panel/Content/Kinds/Weapon");
        });
        Assert.True(shot.FractionNear(new RectF(165, 225, 80, 65), UiTheme.Gold) > 0.5, "the chosen kind's button in gold");
        double count = shot.FractionNear(new RectF(300, 172, 120, 28), UiTheme.Gold);
        Assert.True(count > 0.02, $"the count in gold: {count}");
    }

    [WindowFact]
    public void The_instructions_show_a_picture_and_a_page()
    {
        RichGame();
        var shot = Run("shuoming", 30, (app, frame) =>
        {
            // Opens the dialog by notification rather than through the menu, so only the dialog
            // and its Next button are under test.
            if (frame == 2) Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Shuoming);
            if (frame == 4) Press(app, "UI/Dialog/Shuoming/Panel/Bottom/Next");
        });
        Assert.True(shot.FractionNear(new RectF(420, 975, 200, 70), UiTheme.Gold) > 0.5, "the gold 下一页 button");
        Assert.True(shot.FractionNear(new RectF(260, 500, 200, 40), UiTheme.Gold) > 0.05, "the page's heading in gold");
    }
}
