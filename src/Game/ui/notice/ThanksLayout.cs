/*
 * Builds the thanks screen, returned hidden, and the rows of its list. Build leaves the scroll
 * content empty; ThanksView, placed on the root, reads the credits in Awake and adds one BuildLine
 * node per line. It finds the content and the close button by path, so those names must stay.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The thanks screen's tree: Panel/Title, Panel/Scroll/Viewport/Content (one line per credit), Panel/Bottom/CloseBtn and Panel/Bottom/Version.</summary>
public static class ThanksLayout
{
    public static Node Build()
    {
        var root = UiKit.Dialog("Thanks", 640, 900, out var panel);
        root.AddComponent<ThanksView>();
        UiKit.IconOn(UiKit.Box(panel, "Icon", 40, 24, 64, 64), "Texture/Game/UI/thanks");
        UiKit.Label(panel, "Title", 0, 24, 640, 64, "致谢", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.Label(panel, "Desc", 0, 92, 640, 40, "感谢以下作品让这个游戏成为可能", UiTheme.SmallSize, UiTheme.TextDim);
        UiKit.Scroll(panel, "Scroll", 32, 148, 576, 590, spacing: 10);
        var bottom = UiKit.Box(panel, "Bottom", 0, 760, 640, 120);
        UiKit.Button(bottom, "CloseBtn", 200, 8, 240, 96, "关闭", ButtonStyle.Secondary);
        UiKit.Label(bottom, "Version", 456, 8, 160, 96, VersionText, UiTheme.SmallSize, UiTheme.TextDim);
        // Takes the scroll and the bottom strip as nodes, so both must exist by now.
        UiKit.ShorterWhenWide(panel, 640, 900, panel.Get("Scroll"), bottom);
        root.SetActive(false);
        return root;
    }

    /// <summary>The game's version as the thanks screen and the settings dialog show it.</summary>
    public static string VersionText => "版本 " + Define.Version;

    /// <summary>
    /// Each row starts 576 wide, like the scroll, and 76 high whatever the text's length; a long
    /// credit wraps inside that height.
    /// </summary>
    public static Node BuildLine(string text)
    {
        var line = new Node("Line");
        line.Transform.Place(0, 0, 576, 76);
        line.AddComponent(new Image(UiTheme.PanelDark, 12) { RaycastTarget = false });
        var label = UiKit.LabelOn(UiKit.Group(line, "Text", 16, 4, 16, 4), text, UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left, wrap: true);
        label.Wrap = true;
        return line;
    }
}
