/*
 * Draws a hero's attack tooltip in the real window and checks that its panel is visible in the
 * picture. The setup callback prepares the scene and triggers the tooltip, and the picture is
 * judged after 90 frames at the place the node reports.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Game.Tests.Ui;

/// <summary>A hero's attack tooltip in the real window. TOOLTIP_SHOT=file keeps the picture.</summary>
public sealed class TooltipScreenshotTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test instance, so runs side by side do not share save data or
    /// pictures.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tooltip-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        MainSceneShot.Reset();
        // A file still in use must not fail the test, so the folder is then left behind.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_attack_tooltip_draws_its_breakdown_over_the_screen()
    {
        string shot = Environment.GetEnvironmentVariable("TOOLTIP_SHOT") ?? Path.Combine(_dir, "tooltip.png");
        Node? root = null;
        var picture = MainSceneShot.Take(shot, Path.Combine(_dir, "data"), 90, ui =>
        {
            ui.Get("Dialog/Gonggao").SetActive(false);
            var own = HeroModel.heroList[0];
            var sword = Global.db.GetEquipment(1);
            sword.InitProps();
            own.equipments.Add(sword);
            var row = ui.Get($"Layout/TabContent/Hero/HeroList/Viewport/Content/HeroItem_{own.id}/HeroBase/Content/Props/Attack");
            // Enters the tooltip source directly, so the real mouse position plays no part.
            Tooltips.Enter(row.GetComponent<TooltipSource>()!);
            // Kept so the tooltip's rectangle can be looked up after the picture is taken.
            root = ui;
        });

        Assert.Equal((720, 1280), picture.Size);
        var host = root!.Find("Tooltip");
        Assert.NotNull(host);
        var rect = host!.Transform.CanvasRect;
        // Samples a strip 4 high just inside the bottom edge, where the panel's own colour should
        // dominate over text.
        Assert.True(picture.FractionNear(new RectF(rect.X + 4, rect.Y + rect.Height - 8, rect.Width - 8, 4), UiTheme.PanelDark, 8) > 0.5,
            $"the tooltip panel at {rect}");
    }
}
