using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The shop tab ("Viewport/Content" of entries) and the "Prefabs/ShopItem" entry.</summary>
public static class ShopLayout
{
    public const float ItemHeight = 168;

    public static Node Build(Node tabContent)
    {
        // Built off the tree and attached last: the view wires itself up as soon as it is shown.
        var root = new Node("Shop");
        root.AddComponent(new Image(UiTheme.Panel, UiTheme.PanelRadius) { RaycastTarget = false });
        root.AddComponent<ShopView>();
        var view = ScrollView.Create(root);
        view.Viewport!.Transform.Stretch(16, 16, 16, 16);
        // Wide, the offers stand side by side, each with its button under its text.
        var pad = new Padding(0, 2, 0, 2);
        UiKit.CardGrid(view.Content!, new CardColumns(1, ItemHeight, 16, pad), new CardColumns(2, WideItemHeight, 16, pad));
        return tabContent.AddChild(root);
    }

    /// <summary>An offer's height in the wide canvas's two columns: its button under the text.</summary>
    public const float WideItemHeight = 300;

    /// <summary>Name, Icon/Image, Content/{UpDesc,DownDesc}, Bottom/Button/Text, Bottom/ColdDown (hidden).</summary>
    public static Node BuildItem()
    {
        var item = new Node("ShopItem");
        item.Transform.Place(0, 0, 648, ItemHeight);
        item.AddComponent(new Image(UiTheme.PanelDark, 16) { RaycastTarget = false, OutlineColor = UiTheme.Outline });
        item.AddComponent<ShopItemView>();

        var icon = UiKit.Box(item, "Icon", 20, 20, 128, 128);
        icon.AddComponent(new Image(UiTheme.PanelLight, 16) { RaycastTarget = false });
        UiKit.Group(icon, "Image", 12, 12, 12, 12).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        UiKit.Label(item, "Name", 168, 16, 260, 48, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        var content = UiKit.Box(item, "Content", 168, 68, 260, 84);
        UiKit.Label(content, "UpDesc", 0, 0, 260, 40, "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(content, "DownDesc", 0, 42, 260, 40, "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);

        var bottom = UiKit.Box(item, "Bottom", 436, 20, 196, 128);
        UiKit.Button(bottom, "Button", 0, 0, 196, 88, "", ButtonStyle.Primary);
        var cold = UiKit.Box(bottom, "ColdDown", 0, 92, 196, 36);
        UiKit.LabelOn(cold, "", UiTheme.SmallSize, UiTheme.Cyan, wrap: true);
        cold.SetActive(false);
        ShapeLayout.On(item, Arrange);
        return item;
    }

    /// <summary>
    /// An offer for the canvas's shape: tall, the picture, the text and the button in a row; wide
    /// (a column as wide as half the list), the text beside the picture and the button across under both.
    /// </summary>
    public static void Arrange(Node item, bool wide)
    {
        var content = item.Get("Content");
        var bottom = item.Get("Bottom");
        if (!wide)
        {
            item.Get("Name").At(168, 16, 260, 48);
            content.At(168, 68, 260, 84);
            content.Get("UpDesc").At(0, 0, 260, 40);
            content.Get("DownDesc").At(0, 42, 260, 40);
            bottom.At(436, 20, 196, 128);
            bottom.Get("Button").At(0, 0, 196, 88);
            bottom.Get("ColdDown").At(0, 92, 196, 36);
            return;
        }
        item.Get("Name").Across(168, 16, 16, 48);
        content.Across(168, 68, 16, 84);
        content.Get("UpDesc").Across(0, 0, 0, 40);
        content.Get("DownDesc").Across(0, 42, 0, 40);
        bottom.Across(20, 160, 20, 128);
        bottom.Get("Button").Across(0, 0, 0, 88);
        bottom.Get("ColdDown").Across(0, 92, 0, 36);
    }
}
