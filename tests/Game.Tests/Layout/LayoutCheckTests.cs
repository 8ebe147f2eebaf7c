using Engine.Raylib.Text;

namespace Game.Tests.Layout;

/// <summary>
/// Every tab and dialog of the main screen, on the tall and on the wide canvas, in the headless host
/// with the game's real font metrics: nothing a player would read as broken (<see cref="LayoutCheck"/>).
/// </summary>
public sealed class LayoutCheckTests : IDisposable
{
    public static readonly TheoryData<string, bool> Screens = Table();

    private static TheoryData<string, bool> Table()
    {
        var data = new TheoryData<string, bool>();
        foreach (bool wide in new[] { false, true })
            foreach (var screen in ShapeStage.Tabs.Concat(ShapeStage.Dialogs))
                data.Add(screen, wide);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_on_the_screen_overlaps_overflows_or_is_too_small(string screen, bool wide)
    {
        ShapeGame.Begin("layout-check", Game.Tests.Support.MainSceneShot.Seed);
        var host = MainSceneHost.Start(metrics: RaylibFontMetrics.Default, clock: TimeManager.WebTime, steps: 2, notice: MainSceneHost.Notice.Left);
        if (wide) host.ResizeWindow(1200, 675);
        var root = ShapeStage.Play(host.Get("UI"), screen);
        host.Step(200); // floating gains and toasts gone
        host.App.UpdateLayout();

        var problems = LayoutCheck.Problems(root, host.App.CanvasSize);
        Assert.True(problems.Count == 0, $"{screen} ({(wide ? "wide" : "tall")}):\n" + string.Join("\n", problems));
    }

    public void Dispose() => ShapeGame.Forget();
}
