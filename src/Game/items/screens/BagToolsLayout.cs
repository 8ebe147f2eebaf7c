using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the bag tools dialog "BagTools": "Panel/Sort/{BagSort}" (the order of the bag screen),
/// "Panel/Kind/{All|EquipmentType}" (the kind it shows), and "Panel/Sell" with the level bound
/// ("Less", "Level", "More") and the "SellBtn" that sells the unlocked items of the kind shown
/// below that level; "Panel/Grade/{0..4}" (a grade), with "GradeSell" that sells the bag's unlocked
/// items of that grade and "GradeLock" that locks every item of it.
/// </summary>
public static class BagToolsLayout
{
    public const string NodeName = "BagTools";
    public const string OpenCaption = "整理";
    public const float PanelWidth = 660, PanelHeight = 1000;

    /// <summary>The wide panel: the grade group in a column of its own beside the rest.</summary>
    public const float WideWidth = UiKit.WideDialogWidth;

    // Where the grade group starts and how wide it is: under the rest (tall), or beside it (wide).
    private const float WideGradeX = PanelWidth - 8, WideGradeWidth = WideWidth - WideGradeX - 24;

    /// <summary>The node name of a grade's button.</summary>
    public static string GradeName(int grade) => grade.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var root = UiKit.Dialog(NodeName, PanelWidth, PanelHeight, out var panel);
        UiKit.TitleBar(panel, "整理包裹");

        float y = 120;
        UiKit.Label(panel, "SortCaption", 24, y, 200, 40, "排序", UiTheme.CaptionSize, UiTheme.TextDim, HorizontalAlign.Left);
        var sort = UiKit.Box(panel, "Sort", 24, y + 44, PanelWidth - 48, UiTheme.ButtonHeight);
        float x = 0, w = (PanelWidth - 48 - 4 * 8) / 5;
        foreach (var s in BagOrder.Sorts)
        {
            UiKit.Button(sort, s.ToString(), x, 0, w, UiTheme.ButtonHeight, BagOrder.Caption(s), ButtonStyle.Secondary, UiTheme.CaptionSize);
            x += w + 8;
        }

        y += 150;
        UiKit.Label(panel, "KindCaption", 24, y, 200, 40, "筛选", UiTheme.CaptionSize, UiTheme.TextDim, HorizontalAlign.Left);
        var kind = UiKit.Box(panel, "Kind", 24, y + 44, PanelWidth - 48, UiTheme.ButtonHeight);
        x = 0;
        w = (PanelWidth - 48 - 5 * 8) / 6;
        UiKit.Button(kind, "All", x, 0, w, UiTheme.ButtonHeight, BagOrder.KindName(null), ButtonStyle.Secondary, UiTheme.CaptionSize);
        foreach (var k in BagOrder.Kinds)
        {
            x += w + 8;
            UiKit.Button(kind, k.ToString(), x, 0, w, UiTheme.ButtonHeight, BagOrder.KindName(k), ButtonStyle.Secondary, UiTheme.CaptionSize);
        }

        y += 170;
        var sell = UiKit.Row(panel, "Sell", "出售等级低于", y, 120);
        sell.Find("Caption")!.Transform.Place(24, 0, 170, 120);
        UiKit.Button(sell, "Less", 196, 16, 88, UiTheme.ButtonHeight, "−", ButtonStyle.Secondary);
        UiKit.Label(sell, "Level", 288, 0, 80, 120, "", UiTheme.BodySize, UiTheme.Gold);
        UiKit.Button(sell, "More", 372, 16, 88, UiTheme.ButtonHeight, "+", ButtonStyle.Secondary);
        UiKit.Label(sell, "What", 464, 0, PanelWidth - 48 - 470, 120, "", UiTheme.SmallSize, UiTheme.TextDim);
        y += 140;
        UiKit.Button(panel, "SellBtn", 24, y, PanelWidth - 48, UiTheme.ButtonHeight, "按条件出售", ButtonStyle.Danger);
        y += UiTheme.ButtonHeight + 16;
        UiKit.Label(panel, "Note", 24, y, PanelWidth - 48, 48, "已锁定和穿戴中的装备不会出售", UiTheme.SmallSize, UiTheme.TextDim);

        y += 72;
        UiKit.Label(panel, "GradeCaption", 24, y, 300, 40, "按品质", UiTheme.CaptionSize, UiTheme.TextDim, HorizontalAlign.Left);
        var grades = UiKit.Box(panel, "Grade", 24, y + 44, PanelWidth - 48, UiTheme.ButtonHeight);
        w = (PanelWidth - 48 - (ItemQuality.Count - 1) * 8) / ItemQuality.Count;
        for (int g = 0; g < ItemQuality.Count; g++)
        {
            UiKit.Button(grades, GradeName(g), g * (w + 8), 0, w, UiTheme.ButtonHeight, ItemQuality.Name(g), ButtonStyle.Secondary, UiTheme.CaptionSize);
        }
        float half = (PanelWidth - 48 - 16) / 2;
        UiKit.Button(panel, "GradeSell", 24, y + 60 + UiTheme.ButtonHeight, half, UiTheme.ButtonHeight, "出售此品质", ButtonStyle.Danger);
        UiKit.Button(panel, "GradeLock", 24 + half + 16, y + 60 + UiTheme.ButtonHeight, half, UiTheme.ButtonHeight, "锁定此品质", ButtonStyle.Secondary);

        ShapeLayout.On(panel, Arrange);
        root.AddComponent<BagTools>();
        return root;
    }

    // The tops of the parts from the panel's top: tall with room between the groups, wide closer
    // together so the panel fits the short canvas at full size.
    private static readonly (string Name, float Tall, float Wide)[] Tops =
    {
        ("SortCaption", 120, 116), ("Sort", 164, 156), ("KindCaption", 270, 256), ("Kind", 314, 296),
        ("Sell", 440, 396), ("SellBtn", 580, 528), ("Note", 684, 624),
    };

    // The grade group: under the rest when tall, at the top of a column of its own when wide.
    private static readonly (string Name, float Tall, float Wide)[] GradeTops =
    {
        ("GradeCaption", 756, 116), ("Grade", 800, 160), ("GradeSell", 816 + UiTheme.ButtonHeight, 176 + UiTheme.ButtonHeight),
        ("GradeLock", 816 + UiTheme.ButtonHeight, 176 + UiTheme.ButtonHeight),
    };

    /// <summary>Places the parts for the canvas's shape: the same column, closer together on the wide canvas.</summary>
    public static void Arrange(Node panel, bool wide)
    {
        UiKit.ResizeDialog(panel, wide ? WideWidth : PanelWidth, wide ? UiKit.WideDialogHeight : PanelHeight);
        foreach (var (name, tall, wideTop) in Tops)
        {
            var t = panel.Get(name).Transform;
            t.AnchoredPosition = new System.Numerics.Vector2(t.AnchoredPosition.X, wide ? wideTop : tall);
        }
        float x = wide ? WideGradeX : 24, width = wide ? WideGradeWidth : PanelWidth - 48;
        float half = (width - 16) / 2, cell = (width - (ItemQuality.Count - 1) * 8) / ItemQuality.Count;
        foreach (var (name, tall, wideTop) in GradeTops)
        {
            var node = panel.Get(name);
            float top = wide ? wideTop : tall;
            if (name == "GradeCaption") node.At(x, top, 300, 40);
            else if (name == "GradeSell") node.At(x, top, half, UiTheme.ButtonHeight);
            else if (name == "GradeLock") node.At(x + half + 16, top, half, UiTheme.ButtonHeight);
            else node.At(x, top, width, UiTheme.ButtonHeight);
        }
        var grades = panel.Get("Grade");
        for (int g = 0; g < ItemQuality.Count; g++) grades.Get(GradeName(g)).At(g * (cell + 8), 0, cell, UiTheme.ButtonHeight);
    }
}
