using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "Hero" tab panel: the bulk row with the sort and the search, and a scrolling list
/// ("HeroList/Viewport/Content") of the hero cards, one column across the panel on the tall canvas
/// and two on the wide one, with the <see cref="HeroManager"/> on the panel.
/// </summary>
public static class HeroManagerLayout
{
    public const string PanelName = "Hero";

    /// <summary>The panel under <paramref name="tabContent"/>, filling it.</summary>
    public static Node Build(Node tabContent)
    {
        var panel = UiKit.Group(tabContent, PanelName);
        BulkSelectorLayout.Build(panel);
        var list = UiKit.Group(panel, "HeroList");
        list.Transform.Stretch(0, BulkSelectorLayout.RowHeight + 8, 0, 0);
        BuildList(list);
        panel.AddComponent<HeroManager>();
        return panel;
    }

    /// <summary>
    /// Makes <paramref name="list"/> a vertical scroll list of hero cards that gives nodes only to
    /// the cards in view: one column of cards on the tall canvas (four at once), two on the wide one (ten).
    /// </summary>
    public static ScrollView BuildList(Node list)
    {
        var scroll = ScrollView.Create(list);
        UiKit.CardList(scroll.Content!, Tall, Wide);
        return scroll;
    }

    private static readonly CardColumns Tall = new(1, HeroItemLayout.CompactHeight, 8);

    // The right column's buttons stay clear of the scrollbar drawn over the list's right edge.
    private static readonly CardColumns Wide = new(2, HeroItemLayout.WideCompactHeight, 8, new Padding(0, 0, ScrollView.BarThickness + 6, 0));
}
