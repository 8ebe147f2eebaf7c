using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the soul-stone shop "SoulShopDialog": "Panel/Top" (title 魂石商店, close), the stones
/// held "Panel/Stones", and one card per perk under "Panel/List/Viewport/Content/{perk}" with
/// "Name" (and level), "Effect" (now and at the next level) and the button "Buy" (its price).
/// </summary>
public static class SoulShopDialogLayout
{
    public const string NodeName = "SoulShopDialog";
    public const string Title = "魂石商店";
    public const float Width = 640, Height = 1160, CardHeight = 150, ListTop = 170;
    // The cards keep clear of the list's scroll bar at the right.
    public const float ScrollBarRoom = 14, Gap = 12, CardWidth = Width - 48 - ScrollBarRoom, WideWidth = 2 * CardWidth + Gap + ScrollBarRoom + 48;

    public static Node Build()
    {
        var root = UiKit.Dialog(NodeName, Width, Height, out var panel);
        UiKit.TitleBar(panel, Title);
        UiKit.Label(panel, "Stones", 24, 104, Width - 48, 56, "", UiTheme.BodySize, UiTheme.Gold);
        var content = UiKit.Scroll(panel, "List", 24, ListTop, Width - 48, Height - ListTop - 24);
        UiKit.CardGrid(content, new CardColumns(1, CardHeight, Gap, new Padding(0, 0, ScrollBarRoom, 0)),
            new CardColumns(2, CardHeight, Gap, new Padding(0, 0, ScrollBarRoom, 0)));
        foreach (var perk in SoulShop.Perks) BuildCard(content, perk.Kind.ToString());
        ShapeLayout.On(panel, Arrange);
        root.AddComponent<SoulShopDialog>();
        return root;
    }

    private static void BuildCard(Node content, string name)
    {
        var card = UiKit.Inset(content, name);
        UiKit.Label(card, "Name", 20, 10, CardWidth - 240, 44, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(card, "Effect", 20, 56, CardWidth - 240, 86, "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Button(card, "Buy", CardWidth - 200, (CardHeight - UiTheme.ButtonHeight) / 2, 180, UiTheme.ButtonHeight, "", ButtonStyle.Primary,
            UiTheme.CaptionSize);
    }

    /// <summary>Tall: one column of cards; wide: two, in a panel as high as the wide canvas lets it be at full size.</summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : Width, h = wide ? UiKit.WideDialogHeight : Height;
        UiKit.ResizeDialog(panel, w, h);
        panel.Get("Stones").At(24, 104, w - 48, 56);
        panel.Get("List").At(24, ListTop, w - 48, h - ListTop - 24);
    }
}
