using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "Hero" tab panel: a scrolling list ("HeroList/Viewport/Content") of the hero cards,
/// one column across the panel on the tall canvas and two on the wide one, with the
/// <see cref="HeroManager"/> on the panel.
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
    /// Makes <paramref name="list"/> a vertical scroll list of hero cards: one column of full cards
    /// on the tall canvas, two columns of column cards on the wide one (six at once).
    /// </summary>
    public static ScrollView BuildList(Node list)
    {
        var scroll = ScrollView.Create(list);
        var grid = scroll.Content!.AddComponent(new GridLayout { Columns = 1, FitCellWidth = true });
        ShapeLayout.On(list, (_, wide) => ArrangeList(grid, wide));
        return scroll;
    }

    /// <summary>The gap between the cards of the wide canvas's two columns, across and down.</summary>
    public const float ColumnGap = 8;

    private static void ArrangeList(GridLayout grid, bool wide)
    {
        grid.Columns = wide ? 2 : 1;
        grid.CellSize = new System.Numerics.Vector2(0, wide ? HeroBaseLayout.ColumnCardHeight : HeroItemLayout.CardHeight);
        float gap = wide ? ColumnGap : HeroItemLayout.CardSpacing;
        grid.Spacing = new System.Numerics.Vector2(gap, gap);
        // The right column's buttons stay clear of the scrollbar drawn over the list's right edge.
        grid.Padding = wide ? new Padding(0, 0, ScrollView.BarThickness + 6, 0) : default;
    }
}
