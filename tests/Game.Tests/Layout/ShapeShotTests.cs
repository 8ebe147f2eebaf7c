using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Game.Tests.Core;
using Game.Tests.Desktop;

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
            foreach (var screen in new[] { "Hero", "Bag", "Recruit", "Shop", "Building", "Menu", "ItemInfo", "Combine", "ChangeBoss", "Confirm" })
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
        var picture = MainSceneShot.Run(window, app =>
        {
            app.CallbackFailed += failures.Add;
            GameStatics.Fresh(Path.Combine(_dir, "data"), MainSceneShot.Seed);
            GameScenes.Register(app);
            app.Scenes.Load(GameScenes.MainScene);
            app.Root.AddComponent(new FrameSteps { [2] = () => ShapeStage.Play(Scenes.Get("UI"), screen) });
        });

        Assert.Empty(failures);
        Assert.Equal(wide ? (1280, 720) : (720, 1280), picture.Size);
        Assert.True(picture.FractionNear(new RectF(70, 30, 60, 40), UiTheme.Gold) > 0.03, "the gold amount in the top bar");
        bool dialog = screen is "ItemInfo" or "Combine" or "ChangeBoss" or "Confirm";
        if (!dialog)
        {
            var hp = wide ? new RectF(50, 200, 300, 30) : new RectF(50, 200, 300, 30);
            Assert.True(picture.FractionNear(hp, UiTheme.Hp) > 0.5, "the boss's HP bar");
        }
        var (x, y) = ShapeStage.RowPoint(screen, wide);
        Assert.True(picture.IsNear(x, y, ShapeStage.RowColour(screen), 26), $"the screen's rows: {picture.At(x, y)} at ({x},{y})");
    }

    public void Dispose()
    {
        MainSceneShot.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
