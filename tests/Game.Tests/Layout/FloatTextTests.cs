using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Layout;

/// <summary>Floating texts inform and never hide: damage stays off the HP bar and the buttons, the level-up gain reads on gold.</summary>
public sealed class FloatTextTests : IDisposable
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Damage_texts_never_cross_the_hp_bar_or_the_buttons(bool wide)
    {
        var host = new HeadlessHost();
        ShapeGame.Begin("float-text", 11);
        GameScenes.Register(host.App);
        host.App.Scenes.Load(GameScenes.MainScene);
        host.Step(2);
        host.Get("UI/Dialog/Gonggao").SetActive(false);
        ShapeStage.Stock();
        if (wide) host.ResizeWindow(1200, 675);
        var hp = host.Get("UI/Layout/Boss/DisplayArea/HP/Track").Transform.CanvasRect;
        var buttons = host.Get("UI/Layout/Boss/ButtonArea").Transform.CanvasRect;
        var name = host.Get("UI/Layout/Boss/DisplayArea/Name").Transform.CanvasRect;

        int seen = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // The player clicks just under the bar, where a rising text has least room.
            if (frame % 20 == 0) host.ClickAt(hp.X + hp.Width / 2, hp.Bottom + 12);
            else host.Step();
            foreach (var r in host.Renderer.Records)
            {
                if (r.Kind != DrawKind.Text || !host.Renderer.TextOf(r).Contains(':')) continue;
                seen++;
                var box = new RectF(r.X, r.Y, 1, r.FontSize).Intersect(r.Clip);
                if (box.Width <= 0 || box.Height <= 0) continue;
                Assert.True(box.Y >= hp.Bottom - 0.5f, $"a damage text at {box} reaches the HP bar {hp}");
                Assert.True(box.Bottom <= buttons.Y + 0.5f, $"a damage text at {box} reaches the buttons {buttons}");
                Assert.False(box.Y < name.Bottom, "over the name");
            }
        }
        Assert.True(seen > 50, $"only {seen} damage texts drawn");
    }

    [Fact]
    public void The_level_up_gain_stands_out_on_the_gold_button()
    {
        var label = HeroItemLayout.BuildUpgradeText().RequireComponent<global::Engine.Widgets.Label>();
        var c = label.Color;
        var gold = UiTheme.Gold;
        // Light text in a dark outline: far from the button's gold in brightness and hue.
        int distance = Math.Abs(c.R - gold.R) + Math.Abs(c.G - gold.G) + Math.Abs(c.B - gold.B);
        Assert.True(distance > 150, $"gain text {c} too close to the button's gold");
        Assert.NotNull(label.OutlineColor);
        Assert.True(label.OutlineWidth >= 2.5f && label.OutlineColor!.Value.R + label.OutlineColor.Value.G + label.OutlineColor.Value.B < 120);
    }

    public void Dispose() => ShapeGame.Forget();
}
