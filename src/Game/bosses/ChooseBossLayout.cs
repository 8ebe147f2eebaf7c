/*
 * Builds the node trees of the boss selection by hand: the hidden dialog, one boss row and one
 * drop entry. Texts that depend on a boss or item start empty, and no click handler is attached
 * here. The node names form the paths by which parts are looked up, so renaming or moving a node
 * means changing its lookups too.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The boss selection dialog ("ChangeBoss") and its row and drop templates.</summary>
public static class ChooseBossLayout
{
    public const float RowHeight = 220;

    /// <summary>"ChangeBoss": Panel/Title, Panel/Close, Panel/Scroll/Viewport/Content.</summary>
    public static Node Build()
    {
        var root = SideKit.Dialog("ChangeBoss", 680, 1180, out var panel);
        root.AddComponent<ChooseBoss>();
        SideKit.LabelAt(panel, "Title", 0, 24, 680, 56, "选择魔王", SideKit.Title, SideKit.Gold);
        SideKit.CloseCross(panel, "Close");
        // The list keeps 16 units to the panel's edges: 16 + 648 = 664 of 680 across, 104 + 1060 =
        // 1164 of 1180 down. Rows are built at the same width of 648.
        SideKit.Scroll(panel, "Scroll", 16, 104, 648, 1060, spacing: 12);
        // The dialog starts hidden; whoever opens it has to activate it.
        root.SetActive(false);
        return root;
    }

    /// <summary>"Prefabs/BossListItem": Left/Image, Content/{Name, Level/Text, HP/Text, Scroll}, Right/ChallengeBtn.</summary>
    public static Node BuildRow()
    {
        var row = new Node("BossListItem");
        row.Transform.Place(0, 0, 648, RowHeight);
        row.AddComponent(new Image(SideKit.CardColor, 16));

        var left = SideKit.Box(row, "Left", 12, 12, 136, 136);
        left.AddComponent(new Image(SideKit.PanelColor, 12) { RaycastTarget = false });
        SideKit.Fill(left, "Image", 8, 8, 8, 8).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var content = SideKit.Box(row, "Content", 160, 8, 300, 140);
        SideKit.LabelAt(content, "Name", 0, 0, 300, 44, "", SideKit.Body, SideKit.Gold, HorizontalAlign.Left);
        var level = SideKit.Box(content, "Level", 0, 48, 300, 40);
        SideKit.LabelAt(level, "Label", 0, 0, 70, 40, "等级", SideKit.Small, SideKit.Muted, HorizontalAlign.Left);
        SideKit.LabelAt(level, "Text", 70, 0, 230, 40, "", SideKit.Small, SideKit.Text, HorizontalAlign.Left);
        var hp = SideKit.Box(content, "HP", 0, 92, 300, 40);
        SideKit.LabelAt(hp, "Label", 0, 0, 70, 40, "生命", SideKit.Small, SideKit.Muted, HorizontalAlign.Left);
        SideKit.LabelAt(hp, "Text", 70, 0, 230, 40, "", SideKit.Small, SideKit.Red, HorizontalAlign.Left);
        // The drop strip runs along the bottom of the row, under the picture too.
        SideKit.HorizontalScroll(content, "Scroll", -148, 150, 624, 56);

        var right = SideKit.Box(row, "Right", 468, 30, 168, 100);
        SideKit.Button(right, "ChallengeBtn", 0, 4, 168, 92, "挑战", SideKit.ButtonGold);
        return row;
    }

    /// <summary>"Prefabs/BossDropItem": the item's name on the entry itself, its chance in "Text".</summary>
    public static Node BuildDrop()
    {
        var entry = new Node("BossDropItem");
        entry.Transform.Place(0, 0, 196, 56);
        entry.AddComponent(new Image(SideKit.PanelColor, 10));
        // Kept on one line, as the entry is only 56 high; the chance has its own box from x 128 to
        // 192.
        entry.AddComponent(new Label { FontSize = SideKit.Small, Color = SideKit.Text, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        var chance = SideKit.Box(entry, "Text", 128, 0, 64, 56);
        SideKit.Label(chance, "", SideKit.Small, SideKit.Cyan, HorizontalAlign.Right);
        return entry;
    }
}
