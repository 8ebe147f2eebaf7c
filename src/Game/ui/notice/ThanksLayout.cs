using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The thanks screen's tree: Panel/Title, Panel/Scroll/Viewport/Content (one line per credit), Panel/Bottom/CloseBtn.</summary>
public static class ThanksLayout
{
    public static Node Build()
    {
        var root = SideKit.Dialog("Thanks", 640, 900, out var panel);
        root.AddComponent<ThanksView>();
        SideKit.Picture(SideKit.Box(panel, "Icon", 40, 24, 64, 64), "Texture/Game/UI/thanks");
        SideKit.LabelAt(panel, "Title", 0, 24, 640, 64, "致谢", SideKit.Title, SideKit.Gold);
        SideKit.LabelAt(panel, "Desc", 0, 92, 640, 40, "感谢以下作品让这个游戏成为可能", SideKit.Small, SideKit.Muted);
        SideKit.Scroll(panel, "Scroll", 32, 148, 576, 590, spacing: 10);
        var bottom = SideKit.Box(panel, "Bottom", 0, 760, 640, 120);
        SideKit.Button(bottom, "CloseBtn", 200, 8, 240, 96, "关闭", SideKit.ButtonGrey);
        root.SetActive(false);
        return root;
    }

    public static Node BuildLine(string text)
    {
        var line = new Node("Line");
        line.Transform.Place(0, 0, 576, 76);
        line.AddComponent(new Image(SideKit.CardColor, 12) { RaycastTarget = false });
        var label = SideKit.Label(SideKit.Fill(line, "Text", 16, 4, 16, 4), text, SideKit.Small, SideKit.Text, HorizontalAlign.Left);
        label.Wrap = true;
        return line;
    }
}
