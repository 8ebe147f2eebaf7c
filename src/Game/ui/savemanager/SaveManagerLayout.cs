/*
 * Builds the save manager's node tree once and places its parts again for a tall or wide canvas.
 * Build creates the panel, one row per backup slot, the two transfer rows, the conflict panel and
 * the confirm layer, then adds the SaveManagerDialog that drives them. That component finds its
 * nodes by path, so the names given here and the paths in its Awake, Refresh and FillRow must
 * change together. Arrange moves only the panel's direct parts and the insides of the transfer
 * rows; the backup rows keep the size they were built with.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "存档管理" dialog: "SaveManager" (dim) / "Panel" with "List/Row0".."Row4" (Time, Kind,
/// Gold/Icon, Gold/Text, Boss, Restore), "List/Empty", the "Export" and "Import" rows (Path field and
/// Button), the "Status" line, "Conflict" (<see cref="SaveConflictLayout"/>) and "Confirm" (a dim layer
/// with Panel/Text, Panel/Ok, Panel/Cancel).
/// </summary>
public static class SaveManagerLayout
{
    public const string NodeName = "SaveManager";
    public const float PanelWidth = 660, PanelHeight = 1100;
    /// <summary>
    /// A row starts every RowHeight + RowGap = 106 units; Build, BuildRow and Arrange all derive
    /// the list's height or row positions from this sum.
    /// </summary>
    public const float RowHeight = 96, RowGap = 10;

    public static Node Build()
    {
        var root = UiKit.Dialog(NodeName, PanelWidth, PanelHeight, out var panel);
        UiKit.TitleBar(panel, "存档管理");
        float inner = PanelWidth - 48;
        UiKit.Label(panel, "Hint", 24, 110, inner, 44, $"备份：每游玩10分钟一份，恢复前也会先备份，保留最近{Backups.Keep}份", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);

        var list = panel.AddChild("List");
        list.Transform.Place(24, 160, inner, Backups.Keep * (RowHeight + RowGap));
        for (int i = 0; i < Backups.Keep; i++) BuildRow(list, i, inner);
        // Shares the top of the list with the first rows; the dialog's Refresh shows it only when
        // no row is in use.
        UiKit.Label(list, "Empty", 0, 0, inner, RowHeight * 2, "还没有备份。", UiTheme.BodySize, UiTheme.TextDim);

        // Running top edge of the next part. With five backups it starts at 160 + 530 + 6 = 696,
        // so Export ends at 826, Import spans 836 to 966 and Status starts at 974.
        float y = 160 + Backups.Keep * (RowHeight + RowGap) + 6;
        y = TransferRow(panel, "Export", "导出当前存档到文件", "导出", y, inner);
        y = TransferRow(panel, "Import", "从文件导入存档", "导入", y + 10, inner);
        UiKit.Label(panel, "Status", 24, y + 8, inner, PanelHeight - y - 24, "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);

        SaveConflictLayout.Build(root);
        BuildConfirm(root);
        ShapeLayout.On(panel, Arrange);
        // Added after the whole tree exists, because the component's Awake looks up the panel,
        // confirm, conflict and row nodes and hooks their buttons.
        root.AddComponent<SaveManagerDialog>();
        return root;
    }

    /// <summary>The wide canvas's panel: the backups on the left, the note, export, import and status on the right.</summary>
    public const float WideWidth = UiKit.WideDialogWidth;

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, everything in one column; wide, the backups
    /// beside the transfers at full size, where the tall panel would be drawn at two thirds.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : PanelWidth, h = wide ? UiKit.WideDialogHeight : PanelHeight;
        UiKit.ResizeDialog(panel, w, h);
        // The list stays 612 wide in both shapes, since its rows were built for that width and are
        // not placed again here.
        const float inner = PanelWidth - 48, listHeight = Backups.Keep * (RowHeight + RowGap);
        float listY = wide ? 116 : 160;
        panel.Get("List").At(24, listY, inner, listHeight);
        // The wide canvas's right column starts 16 past the list, at 24 + 612 + 16 = 652, and
        // leaves 24 at the panel's right edge.
        float x = wide ? 24 + inner + 16 : 24, width = wide ? w - x - 24 : inner;
        // The tall positions from here on repeat those computed in Build, so a changed gap or
        // height there must be changed here too.
        float y = wide ? 116 : listY + listHeight + 6;
        if (wide)
        {
            panel.Get("Hint").At(x, y, width, 64);
            y += 72;
        }
        else panel.Get("Hint").At(24, 110, inner, 44);
        PlaceTransfer(panel.Get("Export"), x, y, width);
        y += 140;
        PlaceTransfer(panel.Get("Import"), x, y, width);
        y += 130;
        // Takes whatever height is left, ending 16 above the panel's bottom edge.
        panel.Get("Status").At(x, y + 8, width, h - y - 24);
    }

    private static void PlaceTransfer(Node row, float x, float y, float width)
    {
        row.At(x, y, width, 130);
        row.Get("Caption").At(0, 0, width, 40);
        // The field ends 12 before the button: at width 612 it reaches 462 and the button spans
        // 474 to 612. TransferRow uses the same numbers.
        row.Get("Path").At(0, 42, width - 150, 88);
        row.Get("Button").At(width - 138, 42, 138, 88);
    }

    private static void BuildRow(Node list, int index, float width)
    {
        var row = list.AddChild("Row" + index);
        row.Transform.Place(0, index * (RowHeight + RowGap), width, RowHeight);
        row.AddComponent(new Image(UiTheme.Background, 16) { RaycastTarget = false });
        UiKit.Label(row, "Time", 20, 6, 230, 46, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(row, "Kind", 20, 50, 230, 38, "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        var gold = row.AddChild("Gold");
        gold.Transform.Place(250, 0, 170, RowHeight);
        var icon = gold.AddChild("Icon");
        icon.Transform.Place(0, (RowHeight - 40) / 2, 40, 40);
        icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false }).SetSprite("Texture/Game/UI/gold");
        UiKit.Label(gold, "Text", 46, 0, 124, RowHeight, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(row, "Boss", 420, 0, 74, RowHeight, "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);
        // At width 612 the button starts at 494, exactly where the boss level's label ends, so
        // widening either one makes them overlap.
        UiKit.Button(row, "Restore", width - 118, 8, 108, 80, "恢复", ButtonStyle.Secondary);
    }

    /// <summary>
    /// Returns the row's bottom edge, without a gap, for the caller to place the next part under.
    /// </summary>
    private static float TransferRow(Node panel, string name, string caption, string action, float y, float width)
    {
        var row = panel.AddChild(name);
        row.Transform.Place(24, y, width, 130);
        UiKit.Label(row, "Caption", 0, 0, width, 40, caption, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Field(row, "Path", 0, 42, width - 150, 88, "文件路径，例如 ~/存档.save");
        UiKit.Button(row, "Button", width - 138, 42, 138, 88, action, ButtonStyle.Secondary);
        return y + 130;
    }

    private static void BuildConfirm(Node root)
    {
        var confirm = root.AddChild("Confirm");
        confirm.Transform.Stretch();
        confirm.AddComponent(new Image(UiTheme.Dim));
        var panel = confirm.AddChild("Panel");
        panel.Transform.PlaceAt(0.5f, 0.5f, 560, 400);
        panel.AddComponent(new Image(UiTheme.Panel, 24) { OutlineColor = UiTheme.Gold, OutlineThickness = 2 });
        UiKit.Label(panel, "Title", 0, 16, 560, 60, "确认", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.Label(panel, "Text", 32, 86, 496, 180, "", UiTheme.BodySize);
        // One order in every confirm: 取消 on the left, 确定 on the right.
        UiKit.Button(panel, "Cancel", 40, 290, 220, UiTheme.ButtonHeight, "取消", ButtonStyle.Secondary);
        UiKit.Button(panel, "Ok", 300, 290, 220, UiTheme.ButtonHeight, "确定", ButtonStyle.Primary);
        // Starts hidden; the dialog's Ask fills in the text and shows it.
        confirm.SetActive(false);
    }
}
