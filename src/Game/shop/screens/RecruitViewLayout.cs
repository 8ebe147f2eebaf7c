using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "Recruit" tab panel (price and countdown bar "Top/Cost", "Top/ColdDown", then the
/// scrolling candidate list "RecruitList/Viewport/Content") and the candidate entry "Prefabs/RecruitItem".
/// </summary>
public static class RecruitViewLayout
{
    public const string PanelName = "Recruit";
    public const float TopHeight = 72;

    public static void RegisterTemplates() => Templates.Register(RecruitView.RecruitItemPath, BuildRecruitItem);

    public const string EmptyText = "暂时没有可招募的英雄, 等刷新吧";

    /// <summary>The panel under <paramref name="tabContent"/>, filling it.</summary>
    public static Node Build(Node tabContent)
    {
        var panel = UiKit.Group(tabContent, PanelName);

        var top = UiKit.Panel(panel, "Top");
        top.Transform.SetAnchors(0, 0, 1, 0);
        top.Transform.SetOffsets(0, 0, 0, -TopHeight);
        Stat(top, "Cost", 0, "Texture/Game/UI/gold", "招募价格", UiTheme.Gold);
        Stat(top, "ColdDown", 0.5f, "Texture/Game/UI/hourglass", "刷新倒计时", UiTheme.Cyan);

        var list = UiKit.Group(panel, "RecruitList");
        list.Transform.Stretch(0, TopHeight + HeroItemLayout.CardSpacing, 0, 0);
        var scroll = Engine.Widgets.ScrollView.Create(list);
        UiKit.CardList(scroll.Content!, Tall, Wide);
        EmptyState.On(list, EmptyText);

        panel.AddComponent<RecruitView>();
        return panel;
    }

    private static readonly CardColumns Tall = new(1, HeroItemLayout.CardHeight, HeroItemLayout.CardSpacing);

    // The right column's buttons stay clear of the scrollbar drawn over the list's right edge.
    private static readonly CardColumns Wide = new(2, HeroBaseLayout.ColumnCardHeight, 8,
        new Engine.Widgets.Padding(0, 0, Engine.Widgets.ScrollView.BarThickness + 6, 0));

    /// <summary>A candidate: the hero header and the gold "招募" button ("Recruit") at the right edge.</summary>
    public static Node BuildRecruitItem()
    {
        var card = new Node("RecruitItem");
        card.Transform.Place(0, 0, 680, HeroItemLayout.CardHeight);
        card.AddComponent(new Image(UiTheme.Panel, UiTheme.PanelRadius) { RaycastTarget = false });
        HeroBaseLayout.Build(card, avatarButton: false);

        var slot = HeroItemLayout.RightButtonSlot(card, "Recruit");
        slot.AddComponent(new Image(UiTheme.Gold, UiTheme.ButtonRadius));
        slot.AddComponent<Button>();
        UiKit.Label(slot, "Text", "招募", UiTheme.BodySize, UiTheme.TextOnGold);
        ShapeLayout.On(card, static (c, wide) => HeroItemLayout.ArrangeCard(c, "Recruit", wide));
        return card;
    }

    // An icon, a caption and the value ("Text") in one half of the bar.
    private static void Stat(Node top, string name, float from, string icon, string caption, Color valueColor)
    {
        var half = UiKit.Group(top, name);
        half.Transform.SetAnchors(from, 0, from + 0.5f, 1);
        half.Transform.SetOffsets(0, 0, 0, 0);
        UiKit.Icon(half, "Icon", icon).Node.At(16, (TopHeight - 44) / 2, 44, 44);
        UiKit.Label(half, "Caption", caption, UiTheme.SmallSize, UiTheme.TextDim, HorizontalAlign.Left).Node.At(68, 0, 116, TopHeight);
        UiKit.Label(half, "Text", "", UiTheme.BodySize, valueColor, HorizontalAlign.Left).Node.At(186, 0, 150, TopHeight);
    }
}
