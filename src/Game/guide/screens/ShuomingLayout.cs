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
        var parts = UiKit.Dialog(dialogLayer, "Shuoming", "游戏说明", Width, Height);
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
        ShapeLayout.On(parts.Panel, Arrange);
        parts.Root.AddComponent<Shuoming>();
        return parts.Root;
    }

    public const float Height = 880;

    /// <summary>The wide canvas's panel: the picture beside the page's text, at full size.</summary>
    public const float WideWidth = 1100, WideHeight = UiKit.WideDialogHeight;

    /// <summary>
    /// Places the page for the canvas's shape: tall, the picture above the heading and the text;
    /// wide, beside them (the text's box holds more than the tall one), where the tall panel would be drawn smaller.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : Width, h = wide ? WideHeight : Height, inner = w - 64;
        UiKit.ResizeDialog(panel, w, h);
        var content = panel.Get("Content");
        if (!wide)
        {
            content.Get("Picture").At(inner / 2 - 80, 8, 160, 160);
            content.Get("Heading").At(0, 184, inner, 52);
            content.Get("Text").At(16, 252, inner - 32, 340);
            content.Get("Page").At(0, 604, inner, 40);
            return;
        }
        float contentH = h - UiKit.DialogTopHeight - 16 - UiKit.DialogBottomHeight;
        content.Get("Picture").At(20, (contentH - 40 - 240) / 2, 240, 240);
        content.Get("Heading").At(300, 0, inner - 300, 52);
        content.Get("Text").At(300, 68, inner - 316, contentH - 40 - 76);
        content.Get("Page").At(0, contentH - 40, inner, 40);
    }
}
