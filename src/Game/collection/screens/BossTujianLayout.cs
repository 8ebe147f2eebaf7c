/*
 * Builds the static node tree of the boss catalogue and the blank row it repeats, while BossTujian
 * supplies the data. Build leaves the scroll content empty; BossTujian.Awake instantiates one row
 * per boss there, and its Refresh writes the texts and tints. The two sides meet only through node
 * paths, so renaming a node here breaks a lookup there.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// "BossTujian", the boss catalogue: "Panel/Content/Scroll/Viewport/Content" with one row per boss,
/// "Panel/Bottom/Found" counting the bosses met, and the close button "Panel/Close".
/// </summary>
public static class BossTujianLayout
{
    public const float Width = 680;
    /// <summary>
    /// 680 - 64 = 616, shared by the grid set-up and BuildRow so that both agree on the row's size.
    /// </summary>
    public const float RowWidth = Width - 64;
    public const float RowHeight = 212;
    public const string RowTemplate = "Prefabs/BossTujianItem";

    public static Node Build(Node dialogLayer)
    {
        var parts = UiKit.Dialog(dialogLayer, "BossTujian", "魔王图鉴", Width, 1180);
        UiKit.CloseButton(parts.Panel, "Close");
        var scroll = UiKit.Group(parts.Content, "Scroll");
        var view = ScrollView.Create(scroll);
        var grid = view.Content!.AddComponent(new GridLayout { Padding = new Padding(0, 4, 0, 4) });
        UiKit.Label(parts.Bottom, "Found", "", UiTheme.BodySize, UiTheme.Gold).Node.Centered(RowWidth, 48, 0.5f, 0.4f);
        UiKit.ColumnsWhenWide(parts.Panel, Width, 1180, grid, RowWidth, RowHeight, 12);
        // Added once the nodes exist, since its Awake looks up "Panel/Close" and the scroll
        // content by path.
        parts.Root.AddComponent<BossTujian>();
        return parts.Root;
    }

    /// <summary>One boss: "Left/Image", "Name", "Level", "HP", "Kills" and the drop strip "Drops/Viewport/Content".</summary>
    public static Node BuildRow()
    {
        var row = new Node("BossTujianItem");
        row.Transform.Place(0, 0, RowWidth, RowHeight);
        row.AddComponent(new Image(UiTheme.PanelDark, 16) { RaycastTarget = false });
        var left = UiKit.Box(row, "Left", 12, 12, 128, 128);
        left.AddComponent(new Image(UiTheme.Panel, 12) { RaycastTarget = false });
        // Has no sprite yet: Awake sets each boss's picture, and Refresh tints it black until the
        // boss is reached.
        UiKit.Group(left, "Image", 8, 8, 8, 8).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        UiKit.Label(row, "Name", 156, 10, 300, 44, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(row, "Level", 156, 56, 200, 40, "", UiTheme.SmallSize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(row, "HP", 156, 98, 300, 40, "", UiTheme.SmallSize, UiTheme.Red, HorizontalAlign.Left);
        UiKit.Label(row, "Kills", RowWidth - 200, 10, 184, 44, "", UiTheme.SmallSize, UiTheme.Cyan, HorizontalAlign.Right);
        // Starts 8 below the picture box (12 + 128 = 140) and ends at 204, inside the row's 212.
        UiKit.HorizontalScroll(row, "Drops", 12, 148, RowWidth - 24, 56);
        return row;
    }
}
