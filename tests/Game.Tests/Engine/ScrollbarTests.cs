using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

/// <summary>The bar of a scrolled list, and where the wheel goes when lists nest.</summary>
public class ScrollbarTests
{
    // A 300 px tall list of 10 rows of 100 px; the third row holds a sideways strip of 8 entries.
    private static (HeadlessHost Host, ScrollView List, ScrollView Strip) Build(int rows = 10)
    {
        var host = new HeadlessHost();
        var ui = new Node("UI");
        var package = ui.AddChild("List");
        package.Transform.Place(100, 200, 400, 300);
        var list = ScrollView.Create(package);
        list.Content!.AddComponent(new VerticalLayout { ControlChildWidth = true });
        ScrollView strip = null!;
        for (int i = 0; i < rows; i++)
        {
            var row = list.Content.AddChild("Row" + i);
            row.Transform.Place(0, 0, 400, 100);
            row.AddComponent(new Image(Color.White));
            if (i != 2) continue;
            var holder = row.AddChild("Strip");
            holder.Transform.Place(0, 20, 400, 60);
            strip = ScrollView.Create(holder, vertical: false);
            strip.Content!.AddComponent(new HorizontalLayout { Spacing = 4 });
            for (int j = 0; j < 8; j++) strip.Content.AddChild("Drop" + j).Transform.Place(0, 0, 120, 60);
        }
        host.Mount(ui);
        host.Step();
        return (host, list, strip);
    }

    [Fact]
    public void The_wheel_over_a_sideways_strip_scrolls_the_list_around_it()
    {
        var (host, list, strip) = Build();
        host.Wheel("UI/List/Viewport/Content/Row2/Strip", -1);
        Assert.Equal(list.WheelStep, list.ScrollOffset.Y, 1);
        Assert.Equal(0, strip.ScrollOffset.X);
    }

    [Fact]
    public void Dragging_the_thumb_to_the_end_of_its_bar_scrolls_the_list_to_its_end()
    {
        var (host, list, _) = Build();
        Assert.True(host.Get("UI/List/Scrollbar").ActiveSelf, "a list that overflows shows its bar");
        // Thumb 90 px of the 300 px bar (300 * 300 / 1000); dragging it by the remaining 210 reaches the end.
        host.Drag("UI/List/Scrollbar/Handle", 0, 260, frames: 13);
        Assert.Equal(list.MaxOffset.Y, list.ScrollOffset.Y, 1);
        host.Drag("UI/List/Scrollbar/Handle", 0, -105 - 10, frames: 23);
        Assert.InRange(list.ScrollOffset.Y, 300, 400); // half the bar back: about half the list (700 / 2)
    }

    [Fact]
    public void A_list_that_fits_shows_no_bar()
    {
        var (host, _, _) = Build(rows: 2);
        Assert.False(host.Get("UI/List/Scrollbar").ActiveSelf);
    }
}
