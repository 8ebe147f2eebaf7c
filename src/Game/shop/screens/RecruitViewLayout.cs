using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "Recruit" tab panel (price and countdown bar, then the scrolling candidate list
/// "RecruitList/Viewport/Content") and the candidate entry "Prefabs/RecruitItem".
/// </summary>
public static class RecruitViewLayout
{
    public const string PanelName = "Recruit";
    public const float TopHeight = 72;

    public static void RegisterTemplates() => Templates.Register(RecruitView.RecruitItemPath, BuildRecruitItem);

    public static Node Build()
    {
        var panel = new Node(PanelName);
        panel.Transform.Stretch();

        var top = panel.AddChild("Top");
        top.Transform.SetAnchors(0, 0, 1, 0);
        top.Transform.SetOffsets(HeroLook.ListMargin, 0, -HeroLook.ListMargin, -TopHeight);
        top.AddComponent(new Image(HeroLook.Card, HeroLook.Radius) { RaycastTarget = false });
        Stat(top, "Cost", 0, "UI/gold", "招募价格", HeroLook.Gold);
        Stat(top, "ColdDown", HeroLook.CardWidth / 2, "UI/hourglass", "刷新倒计时", HeroLook.Cyan);

        var list = panel.AddChild("RecruitList");
        list.Transform.Stretch(0, TopHeight + HeroLook.CardSpacing, 0, 0);
        HeroManagerLayout.BuildList(list);

        panel.AddComponent<RecruitView>();
        return panel;
    }

    /// <summary>A candidate: the hero header and the gold "招募" button ("Recruit").</summary>
    public static Node BuildRecruitItem()
    {
        var card = new Node("RecruitItem");
        card.Transform.Place(0, 0, HeroLook.CardWidth, HeroLook.CardHeight);
        card.AddComponent(new Image(HeroLook.Card, HeroLook.Radius) { RaycastTarget = false });
        HeroBaseLayout.Build(card, avatarButton: false);

        var recruit = card.AddChild("Recruit");
        recruit.Transform.Place(HeroLook.CardWidth - 20 - HeroItemLayout.ButtonWidth, (HeroLook.CardHeight - HeroItemLayout.ButtonHeight) / 2,
            HeroItemLayout.ButtonWidth, HeroItemLayout.ButtonHeight);
        recruit.AddComponent(new Image(HeroLook.Gold, 14));
        recruit.AddComponent<Button>();
        var text = recruit.AddChild("Text");
        text.Transform.Stretch();
        text.AddComponent(new Label("招募") { FontSize = HeroLook.Body, Color = HeroLook.OnGold, Wrap = false });
        return card;
    }

    // An icon, a caption and the value ("Text") in one half of the bar.
    private static void Stat(Node top, string name, float x, string icon, string caption, Color valueColor)
    {
        var node = top.AddChild(name);
        node.Transform.Place(x, 0, HeroLook.CardWidth / 2, TopHeight);
        var picture = node.AddChild("Icon");
        picture.Transform.Place(16, (TopHeight - 44) / 2, 44, 44);
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false }).SetSprite("Texture/Game/" + icon);
        var label = node.AddChild("Caption");
        label.Transform.Place(68, 0, 140, TopHeight);
        label.AddComponent(new Label(caption) { FontSize = HeroLook.Small, Color = HeroLook.Caption, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
        var value = node.AddChild("Text");
        value.Transform.Place(200, 0, HeroLook.CardWidth / 2 - 212, TopHeight);
        value.AddComponent(new Label { FontSize = HeroLook.Body, Color = valueColor, HorizontalAlign = HorizontalAlign.Left, Wrap = false });
    }
}
