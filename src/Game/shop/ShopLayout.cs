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
        view.Content!.AddComponent(new VerticalLayout { Spacing = 16, ControlChildWidth = true, Padding = new Padding(0, 2, 0, 2) });
        return tabContent.AddChild(root);
    }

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
        return item;
    }
}
