/*
 * Checks dialogs by their panel's size and scale in a headless main scene with the real font
 * metrics. One test opens a dialog tall, turns the window wide and back, and compares the panel's
 * width with the layout constants each time; the other opens it with the window already wide. Each
 * case begins its own game before starting the host, and Dispose forgets it.
 */
using Engine.Raylib.Text;

namespace Game.Tests.Layout;

/// <summary>
/// The busiest dialogs are laid out again for the wide canvas instead of being drawn smaller to fit
/// its height: open on the tall canvas, the window turns wide and back with the dialog still up.
/// </summary>
public sealed class WideDialogTests : IDisposable
{
    /// <summary>
    /// Each row gives a name that ShapeStage.Play knows, the panel's width on the wide canvas and
    /// its width on the tall one. Thanks has the same width in both, so its row checks only that it
    /// is neither scaled nor broken.
    /// </summary>
    [Theory]
    [InlineData("ItemInfo", ItemInfoDialogLayout.WideWidth, ItemInfoDialogLayout.Width)]
    [InlineData("Combine", CombineLayout.WideWidth, CombineLayout.Width)]
    [InlineData("Settings", SettingsDialogLayout.WideWidth, SettingsDialogLayout.PanelWidth)]
    [InlineData("BossTujian", UiKit.WideDialogWidth, BossTujianLayout.Width)] // two rows to a line
    [InlineData("ZhuangbeiTujian", UiKit.WideDialogWidth, ZhuangbeiTujianLayout.Width)]
    [InlineData("Qiandao", QiandaoLayout.WideWidth, QiandaoLayout.Width)] // the seven days in one row
    [InlineData("Stats", StatsDialogLayout.WideWidth, StatsDialogLayout.PanelWidth)]
    [InlineData("BuildingChoose", BuildingChooseLayout.WideWidth, BuildingChooseLayout.Width)]
    [InlineData("SaveManager", SaveManagerLayout.WideWidth, SaveManagerLayout.PanelWidth)]
    [InlineData("OfflineReward", OfflineRewardLayout.WideWidth, OfflineRewardLayout.Width)]
    [InlineData("Shuoming", ShuomingLayout.WideWidth, ShuomingLayout.Width)]
    [InlineData("Gonggao", GonggaoLayout.WideWidth, GonggaoLayout.Width)]
    [InlineData("Thanks", 640, 640)]
    [InlineData("HeroInfo", HeroInfoDialogLayout.WideWidth, HeroInfoDialogLayout.PanelWidth)]
    [InlineData("BuildingUpgrade", BuildingUpgradeLayout.WideWidth, BuildingUpgradeLayout.Width)]
    [InlineData("Rebirth", RebirthDialogLayout.WideWidth, RebirthDialogLayout.Width)]
    [InlineData("SoulShop", SoulShopDialogLayout.WideWidth, SoulShopDialogLayout.Width)]
    [InlineData("Automation", AutomationDialogLayout.WideWidth, AutomationDialogLayout.Width)]
    [InlineData("Achievements", AchievementsDialogLayout.WideWidth, AchievementsDialogLayout.Width)]
    public void The_dialog_takes_the_wide_canvas_at_full_size_and_its_tall_shape_back(string dialog, float wideWidth, float tallWidth)
    {
        ShapeGame.Begin("wide-dialog", Game.Tests.Support.MainSceneShot.Seed);
        var host = MainSceneHost.Start(metrics: RaylibFontMetrics.Default, clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        // Opened before the resize, so the dialog has to be laid out again while it is up.
        var root = ShapeStage.Play(host.Get("UI"), dialog);
        host.Step(30);

        host.ResizeWindow(1200, 675);
        host.Step(2);
        // Fetched once and used again after the way back, so the panel node itself has to survive
        // the second switch.
        var panel = root.Get("Panel");
        Assert.True(root.ActiveInHierarchy, "the dialog stays open across the switch");
        // A scale below 1 would mean the panel was shrunk to fit: one 900 high would need 0.8 on a
        // canvas 720 high.
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        Assert.Equal(wideWidth, panel.Transform.Size.X);
        Assert.Empty(LayoutCheck.Problems(root, host.App.CanvasSize));

        host.ResizeWindow(540, 960);
        host.Step(2);
        Assert.Equal(tallWidth, panel.Transform.Size.X);
        Assert.Empty(LayoutCheck.Problems(root, host.App.CanvasSize));
    }

    /// <summary>
    /// Taken from the stage's list, so a dialog added there is tested here too. It also covers
    /// ChangeBoss, Fuli, Confirm and BagTools, which have no row in the table above.
    /// </summary>
    public static readonly TheoryData<string> Dialogs = new(ShapeStage.Dialogs);

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void No_dialog_is_drawn_smaller_on_the_default_wide_window(string dialog)
    {
        ShapeGame.Begin("wide-dialog", Game.Tests.Support.MainSceneShot.Seed);
        var host = MainSceneHost.Start(metrics: RaylibFontMetrics.Default, clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        // Here the resize comes before Play, so the dialog opens straight onto the wide canvas.
        host.ResizeWindow(1200, 675);
        var root = ShapeStage.Play(host.Get("UI"), dialog);
        host.Step(30);
        Assert.Equal(1f, root.Get("Panel").Transform.LocalScale.X);
    }

    public void Dispose() => ShapeGame.Forget();
}
