/*
 * Builds the hidden layer that lets the player pick between two versions of a save. Build lays out
 * the panel and calls Column once per side, so both sides share one geometry. SaveConflictPanel,
 * attached here, finds the buttons and labels by these node names, so renaming one breaks its
 * lookups.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The save manager's "Conflict" layer: a dim layer with "Panel" holding "Text", the columns
/// "Ours" and "Theirs" (each with Title, Gold, Boss, Heroes, Time and its button "Choose") and "Later".
/// </summary>
public static class SaveConflictLayout
{
    public const string NodeName = "Conflict";
    public const float Width = 600, Height = 700;
    private const float ColumnWidth = 264, RowStep = 56;

    public static void Build(Node root)
    {
        var layer = root.AddChild(NodeName);
        layer.Transform.Stretch();
        layer.AddComponent(new Image(UiTheme.Dim));
        var panel = layer.AddChild("Panel");
        panel.Transform.PlaceAt(0.5f, 0.5f, Width, Height);
        panel.AddComponent(new Image(UiTheme.Panel, 24) { OutlineColor = UiTheme.Gold, OutlineThickness = 2 });
        UiKit.Label(panel, "Title", 0, 16, Width, 60, "存档冲突", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.Label(panel, "Text", 32, 80, Width - 64, 90, "另一个程序修改了存档，那一份已另存。\n请选择要保留的进度：", UiTheme.SmallSize, UiTheme.Text);
        Column(panel, "Ours", 24, "本机进度", "保留本机");
        // Mirrors the left margin: x = 600 - 24 - 264 = 312, which leaves 24 between the columns.
        Column(panel, "Theirs", Width - 24 - ColumnWidth, "另一份存档", "使用这份");
        UiKit.Button(panel, "Later", (Width - 220) / 2, Height - 24 - UiTheme.ButtonHeight, 220, UiTheme.ButtonHeight, "稍后再选", ButtonStyle.Secondary);
        // Added after the buttons, because its Awake looks all three up by path.
        layer.AddComponent<SaveConflictPanel>();
        layer.SetActive(false);
    }

    private static void Column(Node panel, string name, float x, string title, string choose)
    {
        var column = panel.AddChild(name);
        // Height is 4 * 56 + 60 + 16 + 88 = 388, so the column ends at 568, 20 above "Later" at
        // 588.
        column.Transform.Place(x, 180, ColumnWidth, 4 * RowStep + 60 + 16 + UiTheme.ButtonHeight);
        column.AddComponent(new Image(UiTheme.Background, 16) { RaycastTarget = false });
        UiKit.Label(column, "Title", 0, 6, ColumnWidth, 50, title, UiTheme.BodySize, UiTheme.Gold);
        float y = 60;
        foreach (var row in new[] { "Gold", "Boss", "Heroes", "Time" })
        {
            // Empty until SaveConflictPanel.Fill writes the fact.
            UiKit.Label(column, row, 20, y, ColumnWidth - 40, RowStep, "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);
            y += RowStep;
        }
        // Here y is 284, so the button spans 292 to 380, leaving 8 below.
        UiKit.Button(column, "Choose", 16, y + 8, ColumnWidth - 32, UiTheme.ButtonHeight, choose, ButtonStyle.Primary);
    }
}
