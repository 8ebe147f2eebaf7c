/*
 * Scrolls a list by wheel, drag and code in a HeadlessHost and checks the offset, the texts drawn
 * and the buttons that get clicks. Build lays out ten rows of 100 px in a 300 px viewport, so the
 * offset runs from 0 to 700. Each button adds its name to one shared list, which shows where a
 * click landed and that a drag made none. The last test puts a sideways list inside a row to see
 * which of the two a drag moves.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class ScrollViewTests
{
    // A 300 px tall viewport over 10 rows of 100 px, each a button with a label; a button behind the list.
    private static (HeadlessHost Host, ScrollView Scroll, List<string> Clicks) Build()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        // Behind is added before Package, so the list lies over it and gets the click wherever
        // both could.
        var ui = new Node("UI");
        var behind = ui.AddChild("Behind");
        behind.AddComponent(new Image(Color.Black));
        behind.AddComponent<Button>().AddClick(() => clicks.Add("behind"));
        var package = ui.AddChild("Package");
        package.Transform.Place(100, 200, 400, 300);
        var scroll = ScrollView.Create(package);
        var content = scroll.Content!;
        content.AddComponent(new VerticalLayout { ControlChildWidth = true });
        for (int i = 0; i < 10; i++)
        {
            var row = content.AddChild("Row" + i);
            row.Transform.Place(0, 0, 400, 100);
            row.AddComponent(new Image(Color.White));
            // The click handler needs its own copy: a for loop has a single i, which would be 10
            // by the time a row is clicked.
            int n = i;
            row.AddComponent<Button>().AddClick(() => clicks.Add("row" + n));
            row.AddChild("Text").AddComponent(new Label("第" + i + "行"));
        }
        host.Mount(ui);
        // One frame lays out the rows and draws them, so tests can read positions and texts at
        // once.
        host.Step();
        return (host, scroll, clicks);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_from_drawing()
    {
        var (host, _, _) = Build();
        var texts = host.Renderer.DrawnTexts();
        // The viewport spans y 200 to 500, just rows 0 to 2; row 3 would start at 500.
        Assert.Equal(["第0行", "第1行", "第2行"], texts);
        foreach (ref readonly var r in host.Renderer.Records)
            if (r.Kind == DrawKind.Text) Assert.Equal(new RectF(100, 200, 400, 300), r.Clip);
        Assert.Equal(1, host.Renderer.MaxClipDepth);
    }

    [Fact]
    public void Hit_testing_respects_the_clip()
    {
        var (host, _, clicks) = Build();
        host.ClickAt(300, 250); // row 0
        host.ClickAt(300, 550); // row 3 lies here, but outside the viewport: the button behind gets it
        Assert.Equal(["row0", "behind"], clicks);
    }

    [Fact]
    public void Wheel_scrolls_within_bounds_and_rows_follow()
    {
        var (host, scroll, clicks) = Build();
        host.Wheel("UI/Package", -2.5f);       // 2.5 steps of 80 px down the list
        Assert.Equal(200, scroll.ScrollOffset.Y);
        // Canvas y 250 is 50 into the viewport; with the offset of 200 that is 250 into the
        // content, which is row 2.
        host.ClickAt(300, 250);                // now row 2 is at the top
        host.Wheel("UI/Package", -100);
        Assert.Equal(700, scroll.ScrollOffset.Y); // 1000 - 300: the last row sits at the bottom
        // 250 into the viewport plus 700 is 950 into the content: row 9.
        host.ClickAt(300, 450);
        host.Wheel("UI/Package", 100);
        Assert.Equal(0, scroll.ScrollOffset.Y);
        Assert.Equal(["row2", "row9"], clicks);
    }

    [Fact]
    public void Dragging_scrolls_and_is_not_a_click()
    {
        var (host, scroll, clicks) = Build();
        // The drag starts on a row that is itself a button, yet must scroll without clicking.
        // Content 150 to 450 is then visible, so rows 1 and 4 are each half shown and still drawn.
        host.Drag("UI/Package/Viewport/Content/Row1", 0, -150);
        Assert.Equal(150, scroll.ScrollOffset.Y, 3);
        Assert.Empty(clicks);
        Assert.Equal(["第1行", "第2行", "第3行", "第4行"], host.Renderer.DrawnTexts());
    }

    [Fact]
    public void Shrinking_content_pulls_the_offset_back()
    {
        var (host, scroll, _) = Build();
        scroll.ScrollToEnd();
        Assert.Equal(700, scroll.ScrollOffset.Y);
        var content = scroll.Content!;
        // Counts down so the lower indexes stay valid as rows go. Four rows are left, 400 px, so
        // the furthest offset is 400 - 300 = 100.
        for (int i = 9; i >= 4; i--) content.GetChild(i).Destroy();
        host.Step();
        Assert.Equal(100, scroll.ScrollOffset.Y);
    }

    [Fact]
    public void Crosswise_drag_on_an_inner_list_scrolls_the_outer_one()
    {
        var (host, outer, clicks) = Build();
        var row = host.Get("UI/Package/Viewport/Content/Row0");
        var drops = row.AddChild("Drops");
        drops.Transform.Stretch();
        var inner = ScrollView.Create(drops, vertical: false);
        inner.Content!.AddComponent(new HorizontalLayout());
        // Eight items of 100 px in a 400 px row leave 400 px to scroll sideways, so the drag of
        // 150 below stays clear of the end.
        for (int i = 0; i < 8; i++)
        {
            var item = inner.Content.AddChild("Drop" + i);
            item.Transform.Place(0, 0, 100, 100);
            item.AddComponent(new Image(Color.White));
        }
        host.Step();

        // The inner list has no vertical scrolling, so a drag that starts on its item must be
        // handed on to the outer list.
        host.Drag("UI/Package/Viewport/Content/Row0/Drops/Viewport/Content/Drop1", 0, -120);
        Assert.Equal(120, outer.ScrollOffset.Y, 3);
        Assert.Equal(0, inner.ScrollOffset.X);

        // Brings the outer list back to 0, so that any vertical movement from the sideways drag
        // would show in its offset.
        host.Wheel("UI/Package", 10);
        host.Drag("UI/Package/Viewport/Content/Row0/Drops/Viewport/Content/Drop1", -150, 0);
        Assert.Equal(150, inner.ScrollOffset.X, 3);
        Assert.Equal(0, outer.ScrollOffset.Y);
        Assert.Empty(clicks);
    }
}
