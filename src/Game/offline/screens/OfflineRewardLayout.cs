using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The offline reward dialog's tree; the items are the bag's item views.</summary>
public static class OfflineRewardLayout
{
    /// <summary>"OfflineReward": Panel/Top/{Title,Money,Time,Times}, Panel/Content/Package (a grid of items), Panel/Bottom/Button.</summary>
    public static Node Build()
    {
        var root = UiKit.Dialog("OfflineReward", 640, 900, out var panel);
        root.AddComponent<OfflineReward>();
        var top = UiKit.Box(panel, "Top", 0, 0, 640, 300);
        UiKit.Label(top, "Title", 0, 24, 640, 56, "离线奖励", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.IconOn(UiKit.Box(top, "Icon", 40, 100, 120, 120), "Texture/Game/UI/offline");
        UiKit.Label(top, "Money", 180, 96, 440, 48, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(top, "Time", 180, 150, 440, 48, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(top, "Times", 180, 204, 440, 48, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);

        var content = UiKit.Box(panel, "Content", 24, 300, 592, 460);
        content.AddComponent(new Image(UiTheme.PanelDark, 16));
        var package = UiKit.Box(content, "Package", 8, 8, 576, 444);
        var view = ScrollView.Create(package);
        view.Content!.AddComponent(new GridLayout
        {
            CellSize = new System.Numerics.Vector2(ItemLook.CellWidth, ItemLook.CellHeight),
            Spacing = new System.Numerics.Vector2(8, 8),
            Columns = 4,
            Padding = Padding.All(4),
        });

        var bottom = UiKit.Box(panel, "Bottom", 0, 780, 640, 120);
        UiKit.Button(bottom, "Button", 170, 0, 300, 96, "领取", ButtonStyle.Primary);
        root.SetActive(false);
        return root;
    }
}
