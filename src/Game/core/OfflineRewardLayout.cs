using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The offline reward dialog's tree and its item entry.</summary>
public static class OfflineRewardLayout
{
    private static readonly Color[] QualityColors =
    {
        new(0xF0, 0xF0, 0xF0), new(0x6C, 0xD4, 0x6C), new(0x4F, 0x9C, 0xF7), new(0xB2, 0x6C, 0xF0), new(0xF5, 0x9E, 0x3A),
    };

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
        view.Content!.AddComponent(new GridLayout
        {
            CellSize = SideKit.Size(136, 168),
            Spacing = SideKit.Size(8, 8),
            Columns = 4,
            Padding = Padding.All(4),
        });

        var bottom = SideKit.Box(panel, "Bottom", 0, 780, 640, 120);
        SideKit.Button(bottom, "Button", 170, 0, 300, 96, "领取", SideKit.ButtonGold);
        root.SetActive(false);
        return root;
    }

    /// <summary>One item: its picture on a quality-coloured frame, its name below.</summary>
    public static Node BuildItem()
    {
        var root = new Node("RewardItem");
        root.Transform.Place(0, 0, 136, 168);
        var frame = SideKit.Box(root, "Frame", 12, 4, 112, 112);
        frame.AddComponent(new Image(SideKit.PanelColor, 12) { OutlineColor = QualityColors[0], OutlineThickness = 3, RaycastTarget = false });
        SideKit.Box(frame, "Icon", 8, 8, 96, 96).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        SideKit.LabelAt(root, "Name", 0, 120, 136, 44, "", SideKit.Small);
        return root;
    }

    /// <summary>Fills an item entry.</summary>
    public static void ShowItem(Node view, Equipment item)
    {
        var color = QualityColor(item.qualityLevel);
        if (view.Find<Image>("Frame") is { } frame) frame.OutlineColor = color;
        view.Find<Image>("Frame/Icon")?.SetSprite("Texture/Game/Item/Equipment/" + item.imgName);
        if (view.Find<Label>("Name") is { } name)
        {
            name.Text = item.name;
            name.Color = color;
        }
    }

    public static Color QualityColor(int quality) => QualityColors[Math.Clamp(quality, 0, QualityColors.Length - 1)];
}
