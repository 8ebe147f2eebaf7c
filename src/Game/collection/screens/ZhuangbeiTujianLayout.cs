/*
 * Builds the node trees of the equipment catalogue: Build makes the dialog with its count, filter
 * buttons and scroll list, and BuildRow makes the tree of one item. Build ends by attaching
 * ZhuangbeiTujian, which finds the nodes by path, adds the rows and fills their labels. Node names
 * here and the paths there must therefore change together.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// "ZhuangbeiTujian", the equipment catalogue: "Panel/Content/Count" (已收集 N / M), the kind filter
/// "Panel/Content/Kinds/{All, Weapon, ...}", the rows under "Panel/Content/Scroll/Viewport/Content"
/// and the close button "Panel/Close".
/// </summary>
public static class ZhuangbeiTujianLayout
{
    public const float Width = 680;
    public const float RowWidth = Width - 64;
    public const float RowHeight = 196;
    public const string RowTemplate = "Prefabs/ZhuangbeiTujianItem";
    public const string AllKinds = "All";

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "ZhuangbeiTujian", "装备图鉴", Width, 1180);
        UiKit.CloseButton(parts.Panel, "Close");
        var content = parts.Content;
        UiKit.Label(content, "Count", 0, 0, RowWidth, 44, "", UiTheme.BodySize, UiTheme.Gold);
        var kinds = UiKit.Box(content, "Kinds", 0, 52, RowWidth, UiTheme.ButtonHeight);
        // Six equal buttons and five gaps of 8 fill the row exactly: (616 - 40) / 6 = 96. A sixth
        // kind needs both numbers changed, or its button runs past the edge.
        float w = (RowWidth - 5 * 8) / 6;
        UiKit.Button(kinds, AllKinds, 0, 0, w, UiTheme.ButtonHeight, "全部", ButtonStyle.Primary, UiTheme.SmallSize);
        for (int i = 0; i < EquipmentKinds.All.Length; i++)
        {
            var (type, name) = EquipmentKinds.All[i];
            // Slot 0 is taken by the button for all kinds, so the first kind starts at 104 and the
            // fifth at 520, ending at 616. The node is named after the enum value because the
            // screen looks it up by that name.
            UiKit.Button(kinds, type.ToString(), (i + 1) * (w + 8), 0, w, UiTheme.ButtonHeight, name, ButtonStyle.Secondary, UiTheme.SmallSize);
        }
        var scroll = UiKit.Group(content, "Scroll", 0, 152, 0, 0);
        var view = ScrollView.Create(scroll);
        var grid = view.Content!.AddComponent(new GridLayout { Padding = new Padding(0, 4, 0, 4) });
        UiKit.ColumnsWhenWide(parts.Panel, Width, 1180, grid, RowWidth, RowHeight, 10);
        // Added last because the component's Awake looks up the buttons and the scroll content
        // built above.
        parts.Root.AddComponent<ZhuangbeiTujian>();
        return parts.Root;
    }

    /// <summary>One item: "Frame/Icon", "Name", "Kind", "Stats", "Drops" and "Recipe".</summary>
    public static Node BuildRow()
    {
        var row = new Node("ZhuangbeiTujianItem");
        row.Transform.Place(0, 0, RowWidth, RowHeight);
        row.AddComponent(new Image(UiTheme.PanelDark, 16) { RaycastTarget = false });
        var frame = UiKit.Box(row, "Frame", 12, 12, 112, 112);
        frame.AddComponent(new Image(ItemLook.Frame, 12) { RaycastTarget = false });
        UiKit.Group(frame, "Icon", 10, 10, 10, 10).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        UiKit.Label(row, "Name", 140, 8, 300, 40, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        // Starts at 616 - 176 = 440, exactly where Name ends (140 + 300); widening either makes
        // them overlap.
        UiKit.Label(row, "Kind", RowWidth - 176, 8, 160, 40, "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Right);
        UiKit.Label(row, "Stats", 140, 50, RowWidth - 152, 36, "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(row, "Drops", 140, 88, RowWidth - 152, 64, "", UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left);
        UiKit.Label(row, "Recipe", 12, 154, RowWidth - 24, 36, "", UiTheme.SmallSize, UiTheme.Cyan, HorizontalAlign.Left);
        return row;
    }
}
