using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// "Shuoming", the instructions: one page at a time in "Panel/Content" ("Picture", "Heading",
/// "Text", "Page"), the buttons "Panel/Bottom/Prev" and "Next", and the close button "Panel/Close".
/// </summary>
public static class ShuomingLayout
{
    public const float Width = 640;

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "Shuoming", "游戏说明", Width, 880);
        UiKit.CloseButton(parts.Panel, "Close");
        var content = parts.Content;
        float w = Width - 64;
        UiKit.IconOn(UiKit.Box(content, "Picture", w / 2 - 80, 8, 160, 160), ShuomingPages.All[0].Picture);
        UiKit.Label(content, "Heading", 0, 184, w, 52, "", UiTheme.TitleSize, UiTheme.Gold);
        var text = UiKit.Label(content, "Text", 16, 252, w - 32, 340, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        text.VerticalAlign = VerticalAlign.Top;
        UiKit.Label(content, "Page", 0, 604, w, 40, "", UiTheme.SmallSize, UiTheme.TextDim);
        UiKit.BottomButton(parts, "Prev", "上一页", ButtonStyle.Secondary, 0.27f);
        UiKit.BottomButton(parts, "Next", "下一页", ButtonStyle.Primary, 0.73f);
        parts.Root.AddComponent<Shuoming>();
        return parts.Root;
    }
}
