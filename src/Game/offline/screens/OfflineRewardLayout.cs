using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The offline reward dialog's tree; the items are the bag's item views.</summary>
public static class OfflineRewardLayout
{
    /// <summary>"OfflineReward": Panel/Top/{Title,Money,Time,Times,Items}, Panel/Content/Package (a grid of items, shown only with items), Panel/Bottom/Button.</summary>
    public static Node Build()
    {
        var root = UiKit.Dialog("OfflineReward", Width, Height, out var panel);
        root.AddComponent<OfflineReward>();
        var top = UiKit.Box(panel, "Top", 0, 0, 640, 300);
        UiKit.Label(top, "Title", 0, 24, 640, 56, "离线奖励", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.IconOn(UiKit.Box(top, "Icon", 40, 100, 120, 120), "Texture/Game/UI/offline");
        UiKit.Label(top, "Money", 180, 96, 440, 48, "", UiTheme.BodySize, UiTheme.Gold, HorizontalAlign.Left);
        UiKit.Label(top, "Time", 180, 150, 440, 48, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(top, "Times", 180, 204, 440, 48, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);
        UiKit.Label(top, "Items", 180, 246, 440, 48, "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left);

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
        ShapeLayout.On(panel, Arrange);
        root.SetActive(false);
        return root;
    }

    public const float Width = 640, Height = 900;

    /// <summary>The wide canvas's panel: the gold, time and kills under the picture on the left, the items on the right.</summary>
    public const float WideWidth = 480 + 592 + 24, WideHeight = UiKit.WideDialogHeight;

    /// <summary>
    /// Places the dialog for the canvas's shape: tall, the numbers above the items; wide, beside
    /// them at full size, where the tall panel would be drawn at three quarters.
    /// </summary>
    public static void Arrange(Node panel, bool wide)
    {
        float w = wide ? WideWidth : Width, h = wide ? WideHeight : Height;
        UiKit.ResizeDialog(panel, w, h);
        var top = panel.Get("Top").At(0, 0, w, 300);
        top.Get("Title").At(0, 24, w, 56);
        string[] lines = { "Money", "Time", "Times", "Items" };
        for (int i = 0; i < lines.Length; i++)
            top.Get(lines[i]).At(wide ? 40 : 180, (wide ? 240 : 96) + i * (wide ? 54 : 50), wide ? 400 : 440, 48);
        panel.Get("Content").At(wide ? 480 : 24, wide ? 100 : 300, 592, 460);
        var bottom = panel.Get("Bottom").At(0, h - (wide ? 112 : 120), w, 120);
        bottom.Get("Button").At((w - 300) / 2, 0, 300, 96);
    }
}
