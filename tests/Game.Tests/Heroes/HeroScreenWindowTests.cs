using Engine.Hosting;
using Engine.Raylib.Hosting;
using Engine.Raylib.Imaging;
using Engine.Scene;
using Game.Tests.Desktop;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero list, the recruit list and the hero info dialog in the real window, in the main scene
/// of a game under way. HERO_SHOTS=dir keeps the pictures there for a look.
/// </summary>
public sealed class HeroScreenWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hero-window-tests", Guid.NewGuid().ToString("N"));

    // Sets the game up on the second frame (after the scene's start-up) and shows what is asked
    // for; the picture is taken once the floating gains have gone and the buttons caught up with the gold.
    private sealed class Stage(string what) : Component
    {
        private int _frame;

        protected override void Update()
        {
            if (++_frame != 2) return;
            var ui = Scenes.Get("UI");
            ui.Get("Dialog/Gonggao").SetActive(false);
            // Levels bought the player's way, so the card and the top bar follow.
            Global.userModel.addMoney(200_000);
            for (int i = 0; i < 11; i++) HeroModel.UpgradeHero(HeroModel.heroList[0]);
            (string Name, int Level, int Avatar, int Speed, int Crit)[] party =
            {
                ("李追风", 9, 12, 2, 14), ("王梦龙", 6, 23, 4, 3), ("张晚雪", 3, 31, 3, 8),
            };
            foreach (var (name, level, avatar, speed, crit) in party)
            {
                var hero = new Hero(name) { headImgID = avatar };
                hero.upgrede(level - 1);
                hero.baseProp[PropType.BaseSpeed] = speed;
                hero.baseProp[PropType.Crit] = crit;
                Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
            }
            var menu = ui.Get<BottomMenu>("Layout/BottomMenu");
            menu.SwitchTab(ui.Get("Layout/BottomMenu/" + (what == "Recruit" ? "Recruit" : "Hero") + "Btn"));
            if (what == "HeroInfo") DialogView.OpenHeroInfoDialog(HeroModel.heroList[1]);
        }
    }

    // what is shown, a point of it that is gold, a point that is the slate of its panel
    [WindowTheory]
    [InlineData("Hero", 610, 840, 28, 800)]
    [InlineData("Recruit", 610, 928, 28, 888)]
    [InlineData("HeroInfo", 360, 952, 100, 300)]
    public void The_screen_draws_in_the_window(string what, int goldX, int goldY, int slateX, int slateY)
    {
        string dir = Environment.GetEnvironmentVariable("HERO_SHOTS") ?? _dir;
        string shot = Path.Combine(dir, what.ToLowerInvariant() + ".png");
        using var host = new DesktopHost(new DesktopHostOptions
        {
            ScreenshotFile = shot,
            ScreenshotFrames = 200,
            FixedFrameTime = 1f / 60f,
            TargetFps = 0,
            VSync = false,
        });
        var app = new EngineApp(new EngineOptions
        {
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            FontMetrics = host.Metrics,
            Platform = host.Platform,
        });
        Global.Reset();
        Util.SetRandomSeed(7);
        DataDirectory.Override = Path.Combine(_dir, "data");
        TimeManager.WebTime = new DateTime(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);
        GameScenes.Register(app);
        app.Scenes.Load(GameScenes.MainScene);
        app.Root.AddComponent(new Stage(what));

        host.Run(app);

        byte[] px = PngFile.ReadRgba(shot, out int w, out int h);
        Assert.Equal((720, 1280), (w, h));
        Assert.True(IsNear(px, w, goldX, goldY, 0xF2, 0xC1, 0x4E) || IsNear(px, w, goldX, goldY, 0xE8, 0x50, 0x50),
            $"no button colour at ({goldX},{goldY})");
        Assert.True(IsNear(px, w, slateX, slateY, 0x26, 0x2B, 0x3A), $"no panel slate at ({slateX},{slateY})");
    }

    private static bool IsNear(byte[] px, int w, int x, int y, int r, int g, int b)
    {
        int i = (y * w + x) * 4;
        return Math.Abs(px[i] - r) < 24 && Math.Abs(px[i + 1] - g) < 24 && Math.Abs(px[i + 2] - b) < 24;
    }

    public void Dispose()
    {
        Global.Reset();
        DataDirectory.Override = null;
        EngineApp.ResetStatics();
        DialogView.confirmDialogIns = null;
        DialogView.itemInfoDialogIns = null;
        DialogView.heroInfoDialogIns = null;
        FloatMessages.Show = static _ => { };
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
