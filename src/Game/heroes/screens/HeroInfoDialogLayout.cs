using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "HeroInfo" dialog: a full-canvas dim layer that takes every tap ("Mask" closes),
/// with a centred "Panel" holding the hero's numbers and the dismiss button. Hidden when built.
/// </summary>
public static class HeroInfoDialogLayout
{
    public const string DialogName = "HeroInfo";
    public const float PanelWidth = 600, PanelHeight = 760;

    public static Node Build()
    {
        var root = new Node(DialogName);
        root.Transform.Stretch();
        root.AddComponent(new Image(HeroLook.Dim));
        var mask = root.AddChild("Mask");
        mask.Transform.Stretch();
        mask.AddComponent<Button>();

        var panel = root.AddChild("Panel");
        panel.Transform.PlaceAt(0.5f, 0.5f, PanelWidth, PanelHeight);
        panel.AddComponent(new Image(HeroLook.Card, 24));

        var top = panel.AddChild("Top");
        top.Transform.Place(0, 0, PanelWidth, 96);
        var title = top.AddChild("Title");
        title.Transform.Place(24, 0, PanelWidth - 140, 96);
        title.AddComponent(new Label("英雄信息") { FontSize = HeroLook.Title, Color = HeroLook.Text, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        var close = top.AddChild("Close");
        close.Transform.Place(PanelWidth - 96, 4, 88, 88);
        close.AddComponent(new Image(HeroLook.AvatarBack, 44));
        close.AddComponent<Button>();
        var cross = close.AddChild("Text");
        cross.Transform.Stretch();
        cross.AddComponent(new Label("×") { FontSize = HeroLook.Title, Color = HeroLook.Caption, Wrap = false });

        BuildBaseInfo(panel);
        BuildMainInfo(panel);

        var bottom = panel.AddChild("Bottom");
        bottom.Transform.Place(0, PanelHeight - 128, PanelWidth, 128);
        var fire = bottom.AddChild("Fire");
        fire.Transform.PlaceAt(0.5f, 0.5f, 280, 88);
        fire.AddComponent(new Image(HeroLook.Red, HeroLook.Radius));
        fire.AddComponent<Button>();
        var fireText = fire.AddChild("Text");
        fireText.Transform.Stretch();
        fireText.AddComponent(new Label("解雇") { FontSize = HeroLook.Body + 2, Color = HeroLook.Text, Wrap = false });

        var dialog = root.AddComponent<HeroInfoDialog>();
        HeroDialogs.heroInfoDialogIns = dialog;
        root.SetActive(false);
        return root;
    }

    private static void BuildBaseInfo(Node panel)
    {
        var baseInfo = panel.AddChild("BaseInfo");
        baseInfo.Transform.Place(24, 104, PanelWidth - 48, 200);
        baseInfo.AddComponent(new Image(HeroLook.Inset, HeroLook.Radius));
        var content = baseInfo.AddChild("Content");
        content.Transform.Stretch();

        var avatar = content.AddChild("Avatar");
        avatar.Transform.Place(20, 20, 160, 160);
        avatar.AddComponent(new Image(HeroLook.AvatarBack, 80) { RaycastTarget = false });
        var picture = avatar.AddChild("Image");
        picture.Transform.PlaceAt(0.5f, 0.5f, 136, 136);
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var info = content.AddChild("Info");
        info.Transform.Place(204, 20, PanelWidth - 48 - 224, 160);
        var name = info.AddChild("Name");
        name.Transform.Place(0, 0, PanelWidth - 272, 56);
        name.AddComponent(new Label { FontSize = HeroLook.Body + 6, Color = HeroLook.Text, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        Row(info, "Level", "等级", 60, 48, PanelWidth - 272, HeroLook.Gold);
        Row(info, "DPS", "秒伤", 108, 48, PanelWidth - 272, HeroLook.Gold);
    }

    private static void BuildMainInfo(Node panel)
    {
        var main = panel.AddChild("MainInfo");
        main.Transform.Place(24, 320, PanelWidth - 48, 300);
        main.AddComponent(new Image(HeroLook.Inset, HeroLook.Radius));
        float width = PanelWidth - 48 - 48;
        Row(main, "Attack", "攻击力", 14, 68, width, HeroLook.Text, 24);
        Row(main, "Speed", "攻速加成", 82, 68, width, HeroLook.Text, 24);
        Row(main, "Crit", "暴击率(%)", 150, 68, width, HeroLook.Text, 24);
        Row(main, "AttackInterval", "攻击间隔(秒)", 218, 68, width, HeroLook.Text, 24);
    }

    /// <summary>A caption on the left (the row's own label) and its value right-aligned in "Text".</summary>
    private static void Row(Node parent, string name, string caption, float y, float height, float width, Color valueColor, float x = 0)
    {
        var row = parent.AddChild(name);
        row.Transform.Place(x, y, width, height);
        row.AddComponent(new Label(caption) { FontSize = HeroLook.Body, Color = HeroLook.Caption, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        var value = row.AddChild("Text");
        value.Transform.Stretch();
        value.AddComponent(new Label { FontSize = HeroLook.Body, Color = valueColor, HorizontalAlign = HorizontalAlign.Right, Wrap = false });
    }
}
