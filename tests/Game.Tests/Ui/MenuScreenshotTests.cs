/*
 * Takes one picture of the main scene with the menu tab open and checks two areas of it by colour.
 * The callback given to MainSceneShot.Take prepares the screen by closing the notice board and
 * switching the tab.
 */
using Engine.Rendering;

namespace Game.Tests.Ui;

/// <summary>The menu tab in the real window: its feature buttons and the keyboard's shortcuts. MENU_SHOT=file keeps the picture.</summary>
public sealed class MenuScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "menu-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        MainSceneShot.Reset();
        // A folder that was never made raises DirectoryNotFoundException, which is an IOException,
        // so it does not fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_menu_tab_shows_its_buttons_and_the_shortcuts()
    {
        string shot = Environment.GetEnvironmentVariable("MENU_SHOT") ?? Path.Combine(_dir, "menu.png");
        var picture = MainSceneShot.Take(shot, Path.Combine(_dir, "data"), 30, ui =>
        {
            ui.Get("Dialog/Gonggao").SetActive(false);
            ui.Get<BottomMenu>("Layout/BottomMenu").SwitchTab(ui.Get("Layout/BottomMenu/MenuBtn"));
        });

        Assert.Equal((720, 1280), picture.Size);
        // One minus the panel's share is what is drawn over it; more than 5% means there is text
        // here.
        Assert.True(1 - picture.FractionNear(new RectF(240, 1080, 240, 70), UiTheme.Panel, 7) > 0.05, "the shortcuts under the buttons");
        Assert.True(picture.FractionNear(new RectF(20, 780, 680, 300), UiTheme.PanelLight, 23) > 0.2, "the feature buttons");
    }
}
