using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Game.Tests.Desktop;
using Game.Tests.Support;

namespace Game.Tests.Layout;

/// <summary>
/// Every tab and the busiest dialogs in the real window, tall and wide, on a game under way. Each
/// picture must show the top bar's gold, the boss's HP bar and the screen's own rows; any callback
/// that threw while it ran fails the test. SHAPE_SHOTS=dir keeps the pictures for a look.
/// </summary>
public sealed class ShapeShotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "shape-shots", Guid.NewGuid().ToString("N"));

    public static readonly TheoryData<string, bool> Screens = Table();

    private static TheoryData<string, bool> Table()
    {
        var data = new TheoryData<string, bool>();
        foreach (bool wide in new[] { false, true })
            foreach (var screen in ShapeStage.Tabs.Concat(new[] { "ItemInfo", "Combine", "ChangeBoss", "Tower", "Confirm", "HeroInfo", "Qiandao", "Settings", "BossTujian", "ZhuangbeiTujian", "Stats", "BuildingChoose", "SaveManager", "OfflineReward", "Gonggao", "Shuoming", "BuildingUpgrade", "BagTools", "Rebirth", "SoulShop", "Automation", "Achievements" }))
                data.Add(screen, wide);
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void The_screen_draws_in_both_shapes(string screen, bool wide)
    {
        string dir = Environment.GetEnvironmentVariable("SHAPE_SHOTS") ?? _dir;
        string shot = Path.Combine(dir, $"{(wide ? "wide" : "tall")}-{screen.ToLowerInvariant()}.png");
        var failures = new List<Exception>();
        var window = new ShotWindow(shot, 90) { Width = wide ? 1200 : 540, Height = wide ? 675 : 960 };
        Node? shown = null;
        var picture = MainSceneShot.Run(window, app =>
        {
            app.CallbackFailed += failures.Add;
            FreshGame.Begin(Path.Combine(_dir, "data"), MainSceneShot.Seed);
            MainSceneHost.Load(app);
            app.Root.AddComponent(new FrameSteps { [2] = () => shown = ShapeStage.Play(Scenes.Get("UI"), screen) });
        });

        Assert.Empty(failures);
        Assert.Equal(wide ? (1280, 720) : (720, 1280), picture.Size);
        bool dialog = shown!.Name != "Layout";
        // The panel the player looks at: the open dialog's, or the tab's.
        var panel = dialog ? shown.Get("Panel").Transform.CanvasRect : shown.Get("TabContent").Transform.CanvasRect;
        if (!dialog)
        {
            Assert.True(picture.FractionNear(new RectF(70, 30, 60, 40), UiTheme.Gold) > 0.03, "the gold amount in the top bar");
            var hp = shown.Get("Boss/DisplayArea/HP/Track").Transform.CanvasRect;
            Assert.True(picture.FractionNear(new RectF(hp.X + 4, hp.Y + 4, 60, hp.Height - 8), UiTheme.Hp) > 0.5, $"the boss's HP bar at {hp}");
        }
        else
        {
            var title = new RectF(panel.X + 20, panel.Y + 8, panel.Width - 40, 80);
            Assert.True(Lit(picture, title) > 0.001, $"text in the dialog's title area {title}");
        }
        Assert.True(picture.FractionNear(panel, UiTheme.Panel, 14) + picture.FractionNear(panel, UiTheme.PanelDark, 14) > 0.15,
            $"the slate of the screen's panel {panel}");
        var rows = new RectF(panel.X, panel.Y, panel.Width, panel.Height * 0.6f);
        Assert.True(Lit(picture, rows) > 0.002, $"the screen's rows (text, pictures) in {rows}");
    }

    // Share of pixels bright enough to be text or a picture rather than the dark slate of the look.
    private static double Lit(MainSceneShot.Picture p, RectF box)
    {
        int lit = 0, all = 0;
        for (int y = (int)box.Y; y < (int)box.Bottom; y += 2)
            for (int x = (int)box.X; x < (int)box.Right; x += 2)
            {
                var c = p.At(x, y);
                all++;
                if (c.R + c.G + c.B > 3 * 140) lit++;
            }
        return all == 0 ? 0 : lit / (double)all;
    }

    public void Dispose()
    {
        MainSceneShot.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
