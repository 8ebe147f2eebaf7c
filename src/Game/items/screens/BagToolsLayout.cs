using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the bag tools dialog "BagTools": "Panel/Sort/{BagSort}" (the order of the bag screen),
/// "Panel/Kind/{All|EquipmentType}" (the kind it shows), and "Panel/Sell" with the level bound
/// ("Less", "Level", "More") and the "SellBtn" that sells the unlocked items of the kind shown
/// below that level.
/// </summary>
public static class BagToolsLayout
{
    public const string NodeName = "BagTools";
    public const string OpenCaption = "整理";
    public const float PanelWidth = 660, PanelHeight = 760;

    public static Node Build()
    {
        var root = DialogKit.Dialog(NodeName, PanelWidth, PanelHeight, out var panel);
        DialogKit.TitleBar(panel, "整理包裹");

        float y = 120;
        DialogKit.Text(panel, "SortCaption", "排序", 24, y, 200, 40, DialogKit.SmallSize + 2, DialogKit.Muted, HorizontalAlign.Left);
        var sort = PlacedKit.Box(panel, "Sort", 24, y + 44, PanelWidth - 48, UiTheme.ButtonHeight);
        float x = 0, w = (PanelWidth - 48 - 4 * 8) / 5;
        foreach (var s in BagOrder.Sorts)
        {
            DialogKit.Button(sort, s.ToString(), BagOrder.Caption(s), x, 0, w, UiTheme.ButtonHeight, DialogKit.ButtonColor, DialogKit.SmallSize + 2);
            x += w + 8;
        }

        y += 150;
        DialogKit.Text(panel, "KindCaption", "筛选", 24, y, 200, 40, DialogKit.SmallSize + 2, DialogKit.Muted, HorizontalAlign.Left);
        var kind = PlacedKit.Box(panel, "Kind", 24, y + 44, PanelWidth - 48, UiTheme.ButtonHeight);
        x = 0;
        w = (PanelWidth - 48 - 5 * 8) / 6;
        DialogKit.Button(kind, "All", BagOrder.KindName(null), x, 0, w, UiTheme.ButtonHeight, DialogKit.ButtonColor, DialogKit.SmallSize + 2);
        foreach (var k in BagOrder.Kinds)
        {
            x += w + 8;
            DialogKit.Button(kind, k.ToString(), BagOrder.KindName(k), x, 0, w, UiTheme.ButtonHeight, DialogKit.ButtonColor, DialogKit.SmallSize + 2);
        }

        y += 170;
        var sell = DialogKit.Row(panel, "Sell", "出售等级低于", y, 120);
        sell.Find("Caption")!.Transform.Place(24, 0, 170, 120);
        DialogKit.Button(sell, "Less", "−", 196, 16, 88, UiTheme.ButtonHeight, DialogKit.ButtonColor);
        DialogKit.Text(sell, "Level", "", 288, 0, 80, 120, DialogKit.BodySize, DialogKit.Gold);
        DialogKit.Button(sell, "More", "+", 372, 16, 88, UiTheme.ButtonHeight, DialogKit.ButtonColor);
        DialogKit.Text(sell, "What", "", 464, 0, PanelWidth - 48 - 470, 120, DialogKit.SmallSize, DialogKit.Muted);
        y += 140;
        DialogKit.Button(panel, "SellBtn", "按条件出售", 24, y, PanelWidth - 48, UiTheme.ButtonHeight, UiTheme.Red);
        y += UiTheme.ButtonHeight + 16;
        DialogKit.Text(panel, "Note", "已锁定和穿戴中的装备不会出售", 24, y, PanelWidth - 48, 48, DialogKit.SmallSize, DialogKit.Muted);

        root.AddComponent<BagTools>();
        return root;
    }
}
