using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The offline reward dialog's tree; the items are the bag's item views.</summary>
public static class OfflineRewardLayout
{
    /// <summary>"OfflineReward": Panel/Top/{Title,Money,Time,Times}, Panel/Content/Package (a grid of items), Panel/Bottom/Button.</summary>
    public static Node Build()
    {
        var root = PlacedKit.Dialog("OfflineReward", 640, 900, out var panel);
        root.AddComponent<OfflineReward>();
        var top = PlacedKit.Box(panel, "Top", 0, 0, 640, 300);
        PlacedKit.LabelAt(top, "Title", 0, 24, 640, 56, "离线奖励", UiTheme.TitleSize, UiTheme.Gold);
        PlacedKit.Picture(PlacedKit.Box(top, "Icon", 40, 100, 120, 120), "Texture/Game/UI/offline");
        PlacedKit.LabelAt(top, "Money", 180, 96, 440, 48, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        PlacedKit.LabelAt(top, "Time", 180, 150, 440, 48, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        PlacedKit.LabelAt(top, "Times", 180, 204, 440, 48, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);

        var content = PlacedKit.Box(panel, "Content", 24, 300, 592, 460);
        content.AddComponent(new Image(UiTheme.PanelDark, 16));
        var package = PlacedKit.Box(content, "Package", 8, 8, 576, 444);
        var view = ScrollView.Create(package);
        view.Content!.AddComponent(new GridLayout
        {
            CellSize = PlacedKit.Size(ItemLook.CellWidth, ItemLook.CellHeight),
            Spacing = PlacedKit.Size(8, 8),
            Columns = 4,
            Padding = Padding.All(4),
        });

        var bottom = PlacedKit.Box(panel, "Bottom", 0, 780, 640, 120);
        PlacedKit.Button(bottom, "Button", 170, 0, 300, 96, "领取", UiTheme.Gold);
        root.SetActive(false);
        return root;
    }
}
