using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "Hero" tab panel: a scrolling list ("HeroList/Viewport/Content") that stacks the
/// hero cards as wide as the panel, with the <see cref="HeroManager"/> on the panel.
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
        var scroll = BuildList(list);
        panel.AddComponent<HeroManager>();
        // Six compact cards fit the wide canvas's list; the gaps shrink with them.
        ShapeLayout.On(panel, (_, wide) => scroll.Content!.RequireComponent<VerticalLayout>().Spacing = wide ? 8 : HeroItemLayout.CardSpacing);
        return panel;
    }

    /// <summary>Makes <paramref name="list"/> a vertical scroll list whose content stacks cards at full width.</summary>
    public static ScrollView BuildList(Node list)
    {
        var scroll = ScrollView.Create(list);
        scroll.Content!.AddComponent(new VerticalLayout { Spacing = HeroItemLayout.CardSpacing, ControlChildWidth = true });
        return scroll;
    }
}
