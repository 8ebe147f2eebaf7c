using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the launch scene (index 0): "UI" with the title, the time-server line "Status", the progress area "Down" (the bar
/// "Down/Process/Line" and the percentage "Down/Number", hidden until loading starts) and the
/// dialog layer with "Dialog/NoticeDialog" (no time server answered: <see cref="NetworkErrorDialog"/>) (the picture and title give way to an open dialog, <see cref="LaunchArt"/>).
/// </summary>
public static class LaunchSceneLayout
{
    public const string Title = "放置勇者传";

    public static Node Build()
    {
        var scene = new Node("LaunchScene");
        var ui = UiKit.Group(scene, "UI");
        ui.AddComponent<Launch>();
        ui.AddComponent<LaunchArt>();
        UiKit.Panel(ui, "Background", UiTheme.Background, 0);

        UiKit.Icon(ui, "Logo", "Texture/Game/Boss/dragon").Node.Centered(300, 300, 0.5f, 0.33f);
        var title = UiKit.Label(ui, "Title", Title, 72, UiTheme.Gold);
        title.ShadowColor = new Color(0, 0, 0, 160);
        title.ShadowOffset = new System.Numerics.Vector2(3, 4);
        title.Node.Centered(640, 110, 0.5f, 0.52f);
        UiKit.Label(ui, "Subtitle", "勇者们, 出发吧!", UiTheme.BodySize, UiTheme.TextDim).Node.Centered(640, 50, 0.5f, 0.6f);
        // Which time server is being asked, while the clock is set.
        UiKit.Label(ui, "Status", "", UiTheme.SmallSize, UiTheme.TextDim).Node.Centered(680, 44, 0.5f, 0.86f);

        var down = UiKit.Group(ui, "Down");
        down.Transform.SetAnchors(0, 1, 1, 1);
        down.Transform.SetOffsets(60, 260, -60, 140);
        var process = UiKit.Panel(down, "Process", UiTheme.PanelDark, 14);
        process.Transform.SetAnchors(0, 0, 1, 0);
        process.Transform.SetOffsets(0, 0, 0, -28);
        var line = UiKit.Panel(process, "Line", UiTheme.Gold, 14).GetComponent<Image>()!;
        line.FillAmount = 0;
        UiKit.Label(down, "Number", "0%", UiTheme.BodySize, UiTheme.Text).Node.At(0, 40, 600, 50);
        down.SetActive(false);

        var dialogs = UiKit.Group(ui, "Dialog");
        NetworkErrorDialog.Build(dialogs).SetActive(false);
        TakeNameLayout.Build(dialogs).SetActive(false);
        return scene;
    }
}
