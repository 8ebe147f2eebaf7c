using System.Numerics;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "Bag" tab panel (680 x 390 under the boss screen): the row of actions "Ops"
/// ("Left/Combine", "Left/HeroEquipBtn", "Middle/ItemCount", "Right/SellAll"), the item grid
/// "Package/Viewport/Content" in a scroll view, and over the grid the hero equipment screen
/// "Top/HeroEquip", shown by the "英雄装备" toggle. <see cref="BagView"/> sits on the panel.
/// </summary>
public static class BagViewLayout
{
    public const string PanelName = "Bag";
    public const float Width = 680;
    public const float Height = 390;
    public const float OpsHeight = 104;
    public const float GridSpacingX = 4;
    public const float GridSpacingY = 8;

    public const string EmptyText = "包裹里还没有装备, 击败魔王会掉落";

    public static Node Build()
    {
        var panel = new Node(PanelName);
        panel.Transform.Stretch();
        panel.AddComponent(new Image(UiTheme.Panel, UiTheme.PanelRadius) { RaycastTarget = false });

        BuildOps(panel);
        BuildPackage(panel);
        var top = UiKit.Group(panel, "Top");
        var heroEquip = HeroEquipViewLayout.Build(top);
        heroEquip.Transform.Stretch(0, OpsHeight, 0, 0);
        heroEquip.SetActive(false);

        panel.AddComponent<BagView>();
        ShapeLayout.On(panel, Arrange);
        return panel;
    }

    /// <summary>Item views drawn at this scale on the wide canvas, ten to a row, so four rows (40 places) show at once.</summary>
    public const float WideItemScale = 0.53f;
    public const int WideColumns = 10;

    /// <summary>The grid for the canvas's shape: five full-size views a row on the tall canvas, ten smaller ones on the wide.</summary>
    public static void Arrange(Node panel, bool landscape)
    {
        var grid = panel.Get("Package/Viewport/Content").RequireComponent<VirtualList>();
        grid.ChildScale = landscape ? WideItemScale : 1;
        grid.Columns = landscape ? WideColumns : ItemLook.GridColumns;
        grid.Spacing = landscape ? new Vector2(3, 6) : new Vector2(GridSpacingX, GridSpacingY);
    }

    private static void BuildOps(Node panel)
    {
        var ops = UiKit.Group(panel, "Ops");
        ops.Transform.SetAnchors(0, 0, 1, 0);
        ops.Transform.SetOffsets(0, 0, 0, -OpsHeight);

        var left = UiKit.Group(ops, "Left");
        UiKit.Button(left, "Combine", "合成", ButtonStyle.Secondary).Node.At(16, 8, 100, UiTheme.ButtonHeight);
        BuildHeroEquipToggle(left).Node.At(124, 8, 156, UiTheme.ButtonHeight);
        UiKit.Button(left, "Tools", BagToolsLayout.OpenCaption, ButtonStyle.Secondary).Node.At(288, 8, 100, UiTheme.ButtonHeight);

        var middle = UiKit.Group(ops, "Middle");
        UiKit.Icon(middle, "Icon", "Texture/Game/UI/tab_bag").Node.At(394, 32, 32, 32);
        UiKit.Label(middle, "ItemCount", "0/300", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left).Node.At(428, 8, 64, UiTheme.ButtonHeight);

        var right = UiKit.Group(ops, "Right");
        // Reaches the panel's right edge in either shape (170 wide on the tall panel).
        UiKit.Button(right, "SellAll", "一键出售", ButtonStyle.Danger).Node.Across(494, 8, 16, UiTheme.ButtonHeight);
    }

    // A switch between the grid and the hero's worn items; its "Selected" child marks it while on.
    private static Toggle BuildHeroEquipToggle(Node parent)
    {
        var node = UiKit.Group(parent, "HeroEquipBtn");
        node.AddComponent(new Image(UiTheme.PanelLight, UiTheme.ButtonRadius));
        var selected = UiKit.Panel(node, "Selected", UiTheme.Gold, UiTheme.ButtonRadius);
        UiKit.Label(node, "Text", BagView.HeroEquipCaption, UiTheme.BodySize);
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = selected;
        return toggle;
    }

    private static void BuildPackage(Node panel)
    {
        var package = UiKit.Group(panel, "Package");
        package.Transform.Stretch(0, OpsHeight, 0, 6);
        var scroll = ScrollView.Create(package);
        EmptyState.On(package, EmptyText);
        // A full bag is 300 views; the grid gives nodes only to the rows in sight.
        scroll.Content!.AddComponent(new VirtualList
        {
            CellWidth = ItemLook.CellWidth,
            CellHeight = ItemLook.CellHeight,
            Spacing = new Vector2(GridSpacingX, GridSpacingY),
            Columns = ItemLook.GridColumns,
            Padding = new Padding(2, 4, 2, 8),
        });
    }
}
