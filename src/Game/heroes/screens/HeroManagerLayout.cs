using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the "Hero" tab panel: a scrolling list ("HeroList/Viewport/Content") that stacks the
/// hero cards, with the <see cref="HeroManager"/> on the panel. The panel fills its parent (the
/// tab area under the boss screen).
/// </summary>
public static class HeroManagerLayout
{
    public const string PanelName = "Hero";

    public static Node Build()
    {
        var panel = new Node(PanelName);
        panel.Transform.Stretch();
        var list = panel.AddChild("HeroList");
        list.Transform.Stretch();
        BuildList(list);
        panel.AddComponent<HeroManager>();
        return panel;
    }

    /// <summary>Makes <paramref name="list"/> a vertical scroll list whose content stacks 680 px cards.</summary>
    public static ScrollView BuildList(Node list)
    {
        var scroll = ScrollView.Create(list);
        scroll.Content!.AddComponent(new VerticalLayout
        {
            Spacing = HeroLook.CardSpacing,
            Padding = new Padding(HeroLook.ListMargin, 0, HeroLook.ListMargin, HeroLook.CardSpacing),
            ControlChildWidth = true,
        });
        return scroll;
    }
}
