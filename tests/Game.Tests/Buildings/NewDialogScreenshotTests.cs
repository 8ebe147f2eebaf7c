using Engine.Hosting;
using Engine.Rendering;
using Engine.Widgets;
using Game.Desktop;
using Game.Tests.Desktop;
using Game.Tests.Side;

namespace Game.Tests.Buildings;

/// <summary>
/// The building dialogs, the two catalogues and the instructions in the real window under Xvfb.
/// KEEP_SHOTS=1 leaves the pictures in the temp folder ("side-shots") for a look.
/// </summary>
public sealed class NewDialogScreenshotTests : SideTestBase
{
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "side-shots");

    public NewDialogScreenshotTests() => Directory.CreateDirectory(_shots);

    private MainSceneShot.Picture Run(string name, int frames, Action<EngineApp, int> script)
    {
        string file = Path.Combine(_shots, name + ".png");
        File.Delete(file);
        var window = new ShotWindow(file, frames) { Codepoints = Charset.Read(Charset.ShippedFile), AssetsRoot = PackagedAssets, VSync = true };
        var shot = MainSceneShot.Run(window, app =>
        {
            GameScenes.Register(app);
            app.Scenes.Load(GameScenes.MainScene);
        }, script);
        Assert.Equal((720, 1280), shot.Size);
        return shot;
    }

    private void SavedGame(Action? change = null)
    {
        Start();
        Global.userModel.lastExitTime = 0;
        Global.userModel.money = 5_000_000;
        change?.Invoke();
        Util.writeSave();
        Global.Reset();
        DataDirectory.Override = DataDir;
        TimeManager.UsesLocalTime = true;
        TimeManager.WebTime = DateTime.Now;
    }

    private static void Press(EngineApp app, string path) => app.Scenes.Get(path).RequireComponent<Button>().OnClick.Invoke();

    [WindowFact]
    public void The_building_choice_lists_six_types_with_gold_buttons()
    {
        SavedGame(() => BuildingModel.addBuilding());
        var shot = Run("building-choose", 30, (app, frame) =>
        {
            if (frame == 2) Press(app, "UI/Layout/BottomMenu/BuildingBtn");
            if (frame == 4) Press(app, "UI/Layout/TabContent/Building/Viewport/Content/buildItem_0");
        });
        Assert.True(shot.IsNear(360, 640, UiTheme.PanelDark) || shot.IsNear(360, 640, UiTheme.Panel), "the dialog's panel: " + shot.At(360, 640));
        Assert.True(shot.FractionNear(new RectF(500, 240, 120, 760), UiTheme.Gold) > 0.3, "six gold build buttons");
    }

    [WindowFact]
    public void The_building_upgrade_shows_level_effects_and_price()
    {
        SavedGame(() =>
        {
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
        Assert.True(shot.FractionNear(new RectF(240, 940, 240, 80), UiTheme.Gold) > 0.5, "the gold 升级 button");
        Assert.True(shot.FractionNear(new RectF(250, 612, 200, 34), UiTheme.Green) > 0.02, "the next level's effect in green");
    }
}
