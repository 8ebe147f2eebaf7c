using Engine.Hosting;
using Engine.Raylib.Text;

namespace Game.Tests.Layout;

/// <summary>Every page of the instructions, the long late-game ones too, fits its box in both shapes.</summary>
public sealed class GuidePagesFitTests : IDisposable
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_page_fits(bool wide)
    {
        var host = new HeadlessHost(metrics: RaylibFontMetrics.Default);
        ShapeGame.Begin("guide-pages", Game.Tests.Support.MainSceneShot.Seed);
        GameScenes.Register(host.App);
        host.App.Scenes.Load(GameScenes.MainScene);
        host.Step(2);
        if (wide) host.ResizeWindow(1200, 675);
        var root = ShapeStage.Play(host.Get("UI"), "Shuoming");
        var guide = root.GetComponent<Shuoming>()!;
        for (int page = 0; page < ShuomingPages.All.Length; page++)
        {
            guide.Show(page);
            host.Step(2);
            host.App.UpdateLayout();
            var problems = LayoutCheck.Problems(root, host.App.CanvasSize);
            string name = $"page {page + 1} ({ShuomingPages.All[page].Title})";
            Assert.True(problems.Count == 0, name + ":\n" + string.Join("\n", problems));
            // At the body size, every line inside the text's box (a long page would otherwise be shrunk or cut).
            var text = root.Get<global::Engine.Widgets.Label>("Panel/Content/Text");
            Assert.True(Math.Abs(text.DrawnFontSize - UiTheme.BodySize) < 0.05f, $"{name} drawn at {text.DrawnFontSize}");
            Assert.True(text.PreferredHeight <= text.Node.Transform.Size.Y, $"{name} is {text.PreferredHeight} high in {text.Node.Transform.Size.Y}");
        }
    }

    public void Dispose() => ShapeGame.Forget();
}
