using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the statistics dialog "StatsDialog": "Panel/Top" (title 统计, close), one row per
/// counter under "Panel/Rows/{name}" with its "Value", and the damage breakdown: the span
/// buttons "Panel/Span/Minute" and "Panel/Span/All" over the bar list "Panel/Bars".
/// </summary>
public static class StatsDialogLayout
{
    public const string NodeName = "StatsDialog";
    public const float PanelWidth = 640, PanelHeight = 1120, RowHeight = 50, BarHeight = 48;

    /// <summary>Row names and captions, in the order shown.</summary>
    public static readonly (string Name, string Caption)[] Rows =
    {
        ("Time", "游戏时间"),
        ("Bosses", "击败魔王"),
        ("Kills", "击杀次数"),
        ("GoldEarned", "获得金币"),
        ("GoldSpent", "花费金币"),
        ("DiamondsEarned", "获得钻石"),
        ("DiamondsSpent", "花费钻石"),
        ("Items", "装备"),
        ("Enhancements", "强化次数"),
        ("HighestHit", "最高一击"),
    };

    public static Node Build()
    {
        var root = UiKit.Dialog(NodeName, PanelWidth, PanelHeight, out var panel);
        UiKit.TitleBar(panel, "统计");

        var rows = UiKit.Box(panel, "Rows", 24, 116, PanelWidth - 48, Rows.Length * RowHeight);
        rows.AddComponent(new Image(UiTheme.Background, 16) { RaycastTarget = false });
        float y = 0;
        foreach (var (name, caption) in Rows)
        {
            var row = UiKit.Box(rows, name, 0, y, PanelWidth - 48, RowHeight);
            UiKit.Label(row, "Caption", 24, 0, 200, RowHeight, caption, UiTheme.CaptionSize, UiTheme.TextDim, HorizontalAlign.Left);
            UiKit.Label(row, "Value", 200, 0, PanelWidth - 48 - 224, RowHeight, "", UiTheme.CaptionSize, UiTheme.Text, HorizontalAlign.Right);
            y += RowHeight;
        }

        y = 116 + Rows.Length * RowHeight + 20;
        UiKit.Label(panel, "BreakdownTitle", 24, y, 200, 64, "伤害占比", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        var span = UiKit.Box(panel, "Span", PanelWidth - 24 - 340, y - 6, 340, 76);
        UiKit.Button(span, "Minute", 0, 0, 180, 76, "最近一分钟", ButtonStyle.Secondary, UiTheme.CaptionSize);
        UiKit.Button(span, "All", 190, 0, 150, 76, "全部", ButtonStyle.Secondary, UiTheme.CaptionSize);
        y += 84;
        // One bar per hero that struck: a roster of 1,500 gives nodes only to the bars in sight.
        var bars = ScrollView.Create(UiKit.Box(panel, "Bars", 24, y, PanelWidth - 48, PanelHeight - y - 24));
        bars.Content!.AddComponent(new VirtualList
        {
            Columns = 1, ShareWidth = true, CellHeight = BarHeight, Spacing = new System.Numerics.Vector2(0, 8), Padding = new Padding(0, 4, 0, 4),
        });
        UiKit.Label(panel, "Empty", 24, y, PanelWidth - 48, 80, "还没有造成伤害", UiTheme.SmallSize, UiTheme.TextDim);

        ShapeLayout.On(panel, Arrange);
        root.AddComponent<StatsDialog>();
        return root;
    }

    /// <summary>The wide canvas's panel: the totals on the left, the damage breakdown on the right, at full size.</summary>
    public const float WideWidth = 2 * (PanelWidth - 48) + 16 + 48, WideHeight = UiKit.WideDialogHeight;

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, the breakdown under the totals; wide, beside
    /// them, where the tall panel would be drawn at little more than half its size.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : PanelWidth, h = wide ? WideHeight : PanelHeight;
        UiKit.ResizeDialog(panel, w, h);
        const float inner = PanelWidth - 48;
        float x = wide ? 24 + inner + 16 : 24, y = wide ? 116 : 116 + Rows.Length * RowHeight + 20;
        panel.Get("BreakdownTitle").At(x, y, 200, 64);
        panel.Get("Span").At(x + inner - 340, y - 6, 340, 76);
        y += 84;
        panel.Get("Bars").At(x, y, inner, h - y - 24);
        panel.Get("Empty").At(x, y, inner, 80);
    }

    /// <summary>One bar of the breakdown: the hero's name, a bar as long as its share, the damage and the share over it.</summary>
    public static Node BuildBar(string name)
    {
        var bar = new Node(name);
        bar.Transform.Place(0, 0, PanelWidth - 48, BarHeight);
        UiKit.Label(bar, "Name", 0, 0, 150, BarHeight, "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);
        var track = UiKit.Bar(bar, "Bar", UiTheme.Gold);
        track.At(156, 6, PanelWidth - 48 - 156, BarHeight - 12);
        return bar;
    }
}
