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
        var root = DialogKit.Dialog(NodeName, PanelWidth, PanelHeight, out var panel);
        DialogKit.TitleBar(panel, "统计");

        var rows = PlacedKit.Box(panel, "Rows", 24, 116, PanelWidth - 48, Rows.Length * RowHeight);
        rows.AddComponent(new Image(DialogKit.RowColor, 16) { RaycastTarget = false });
        float y = 0;
        foreach (var (name, caption) in Rows)
        {
            var row = PlacedKit.Box(rows, name, 0, y, PanelWidth - 48, RowHeight);
            DialogKit.Text(row, "Caption", caption, 24, 0, 200, RowHeight, DialogKit.SmallSize + 2, DialogKit.Muted, HorizontalAlign.Left);
            DialogKit.Text(row, "Value", "", 200, 0, PanelWidth - 48 - 224, RowHeight, DialogKit.SmallSize + 2, UiTheme.Text,
                HorizontalAlign.Right);
            y += RowHeight;
        }

        y = 116 + Rows.Length * RowHeight + 20;
        DialogKit.Text(panel, "BreakdownTitle", "伤害占比", 24, y, 200, 64, DialogKit.BodySize, DialogKit.Gold, HorizontalAlign.Left);
        var span = PlacedKit.Box(panel, "Span", PanelWidth - 24 - 340, y - 6, 340, 76);
        DialogKit.Button(span, "Minute", "最近一分钟", 0, 0, 180, 76, DialogKit.ButtonColor, DialogKit.SmallSize + 2);
        DialogKit.Button(span, "All", "全部", 190, 0, 150, 76, DialogKit.ButtonColor, DialogKit.SmallSize + 2);
        y += 84;
        PlacedKit.Scroll(panel, "Bars", 24, y, PanelWidth - 48, PanelHeight - y - 24, spacing: 8);
        DialogKit.Text(panel, "Empty", "还没有造成伤害", 24, y, PanelWidth - 48, 80, DialogKit.SmallSize, DialogKit.Muted);

        root.AddComponent<StatsDialog>();
        return root;
    }

    /// <summary>One bar of the breakdown: the hero's name, a bar as long as its share, the damage and the share over it.</summary>
    public static Node BuildBar(Node content, string name)
    {
        var bar = new Node(name);
        content.AddChild(bar);
        bar.Transform.Place(0, 0, PanelWidth - 48, BarHeight);
        DialogKit.Text(bar, "Name", "", 0, 0, 150, BarHeight, DialogKit.SmallSize, UiTheme.Text, HorizontalAlign.Left);
        var track = UiKit.Bar(bar, "Bar", UiTheme.Gold);
        track.At(156, 6, PanelWidth - 48 - 156, BarHeight - 12);
        return bar;
    }
}
