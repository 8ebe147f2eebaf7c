using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class MainSceneLayout
{
    /// <summary>
    /// "Layout/Info", the top bar: anchored to the top edge across the canvas, top offset 0 and
    /// bottom offset -100 (the notch layout moves it by these offsets).
    /// </summary>
    /// <summary>Where the team's rates stand in the wide top bar, after the diamonds.</summary>
    public const float WideRatesX = 480, WideRatesWidth = 480;

    private static Node BuildInfo(Node layout)
    {
        var info = UiKit.Panel(layout, "Info", UiTheme.Panel, 0);
        info.Transform.SetAnchors(0, 0, 1, 0);
        info.Transform.SetOffsets(0, 0, 0, -InfoHeight);
        info.AddComponent<TopBarView>();

        Amount(info, "Money", "Texture/Game/UI/gold", UiTheme.Gold, 20, 230);
        Amount(info, "Diamond", "Texture/Game/UI/diamond", UiTheme.Cyan, 262, 200);

        // The wide canvas has room beside the totals for what they grow by, as the boss panel of
        // the tall one shows it; there the boss panel keeps its lines for the fight itself.
        var rates = BossProgressLayout.BuildRates(info, WideRatesX, (InfoHeight - BossProgressLayout.LineHeight) / 2, WideRatesWidth);
        ShapeLayout.On(rates, static (node, wide) => node.SetActive(wide));

        // The clock mark and the gear keep to the right edge, however wide the canvas.
        var mark = UiKit.Label(info, "ClockMark", "本地时间", UiTheme.SmallSize, UiTheme.TextDim);
        mark.Node.Transform.PlaceAt(1, 0, 150, InfoHeight, -104, 0);

        // As tall as every other button (88): a mouse finds it as easily as a finger.
        var settings = UiKit.Group(info, "Settings");
        settings.Transform.PlaceAt(1, 0, 88, 88, -10, 6);
        settings.AddComponent(new Image(Color.Transparent, UiTheme.ButtonRadius));
        settings.AddComponent<Button>().AddClick(static () => SettingsDialog.Open());
        UiKit.Icon(settings, "Icon", "Texture/Game/UI/settings").Node.Centered(52, 52);
        return info;
    }

    private static void Amount(Node info, string name, string icon, Color color, float x, float width)
    {
        var group = UiKit.Group(info, name).At(x, 0, width, InfoHeight);
        UiKit.Icon(group, "Icon", icon).Node.At(0, 26, 48, 48);
        var text = UiKit.Label(group, "Text", "0", 32, color, HorizontalAlign.Left);
        text.Node.At(60, 0, width - 60, InfoHeight);
    }
}
