/*
 * Builds the dialog as a 640 by 900 panel in three bands: Top ends at 300, Content runs from there
 * to 760, and Bottom fills 780 to 900. The tree comes back inactive, with the money and time
 * labels empty and no items in the grid, so it has to be filled and activated before it shows
 * anything.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The offline reward dialog's tree; the items are the bag's item views.</summary>
public static class OfflineRewardLayout
{
    /// <summary>"OfflineReward": Panel/Top/{Title,Money,Time,Times}, Panel/Content/Package (a grid of items), Panel/Bottom/Button.</summary>
    public static Node Build()
    {
        var root = SideKit.Dialog("OfflineReward", 640, 900, out var panel);
        root.AddComponent<OfflineReward>();
        var top = SideKit.Box(panel, "Top", 0, 0, 640, 300);
        SideKit.LabelAt(top, "Title", 0, 24, 640, 56, "离线奖励", SideKit.Title, SideKit.Gold);
        SideKit.Picture(SideKit.Box(top, "Icon", 40, 100, 120, 120), "Texture/Game/UI/offline");
        SideKit.LabelAt(top, "Money", 180, 96, 440, 48, "", SideKit.Body, SideKit.Gold, HorizontalAlign.Left);
        SideKit.LabelAt(top, "Time", 180, 150, 440, 48, "", SideKit.Body, SideKit.Text, HorizontalAlign.Left);
        SideKit.LabelAt(top, "Times", 180, 204, 440, 48, "", SideKit.Body, SideKit.Text, HorizontalAlign.Left);

        var content = SideKit.Box(panel, "Content", 24, 300, 592, 460);
        content.AddComponent(new Image(SideKit.CardColor, 16));
        var package = SideKit.Box(content, "Package", 8, 8, 576, 444);
        var view = ScrollView.Create(package);
        // Of Package's 576 width, padding takes 2 x 4 and the three gaps 3 x 8, which leaves 544,
        // or at most 136 for each of the four cells.
        view.Content!.AddComponent(new GridLayout
        {
            CellSize = SideKit.Size(ItemLook.CellWidth, ItemLook.CellHeight),
            Spacing = SideKit.Size(8, 8),
            Columns = 4,
            Padding = Padding.All(4),
        });

        var bottom = SideKit.Box(panel, "Bottom", 0, 780, 640, 120);
        SideKit.Button(bottom, "Button", 170, 0, 300, 96, "领取", SideKit.ButtonGold);
        root.SetActive(false);
        return root;
    }
}
