/*
 * Checks the arithmetic that turns anchors, offsets, pivots and layout groups into rectangles and
 * world positions. Each test builds a small node tree, usually mounts it on a headless host with a
 * 720x1280 canvas, and compares rects, heights or positions with numbers worked out by hand.
 * Layout groups are read after a Step, which applies their layout; plain rects and pivots are also
 * read straight after mounting. Rects count y downwards from the top, while offsets and world
 * positions count y upwards, so signs flip between them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class LayoutTests
{
    // anchors (minX, minY, maxX, maxY; (0,0) = top-left), offsets (left, top, right, bottom; y up as in the
    // screen plans) -> rect in the parent (x, y, w, h; y down). Parent: the 720x1280 canvas.
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 720, 1280)]
    [InlineData(0, 0, 1, 0, 0, 0, 0, -100, 0, 0, 720, 100)]     // top bar, 100 tall
    [InlineData(0, 0, 1, 0, 0, -100, 0, -200, 0, 100, 720, 100)] // the same bar moved down for a notch
    [InlineData(0, 0, 1, 1, 10, -20, -30, 40, 10, 20, 680, 1220)] // stretched with insets
    [InlineData(1, 1, 1, 1, -200, 100, 0, 0, 520, 1180, 200, 100)] // bottom-right corner box
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -50, 25, 50, -25, 310, 615, 100, 50)] // centred box
    [InlineData(0, 0.5f, 0.5f, 1, 0, 0, 0, 0, 0, 640, 360, 640)] // lower-left quarter
    public void Anchors_and_offsets_give_the_rect(float aMinX, float aMinY, float aMaxX, float aMaxY,
        float left, float top, float right, float bottom, float x, float y, float w, float h)
    {
        // The pivot must not influence a rect given by anchors and offsets, so each case has to
        // produce the same numbers for a centred pivot and for two opposite corners.
        foreach (var pivot in new[] { new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One })
        {
            var host = new HeadlessHost();
            var node = new Node("N");
            node.Transform.Pivot = pivot;
            // Traced for the inset case (10, -20, -30, 40): the left edge is at 10 and the right
            // at 720 - 30 = 690, so the width is 680. The top is 20 below the canvas top and the
            // bottom 40 above its end, at 1240, so the height is 1220.
            node.Transform.SetAnchors(aMinX, aMinY, aMaxX, aMaxY).SetOffsets(left, top, right, bottom);
            host.Mount(node);
            var r = node.Transform.Rect;
            Assert.Equal((x, y, w, h), (r.X, r.Y, r.Width, r.Height));
            // Reading the offsets back must return exactly what was set, whatever the pivot.
            Assert.Equal((left, top, right, bottom), (node.Transform.OffsetLeft, node.Transform.OffsetTop, node.Transform.OffsetRight, node.Transform.OffsetBottom));
            var c = node.Xf.Bounds(); // the layout pass agrees with the on-demand rect
            Assert.Equal((x, y, w, h), (c.X, c.Y, c.Width, c.Height));
        }
    }

    [Fact]
    public void Shifting_one_offset_keeps_the_other_edges()
    {
        var node = new Node("HP");
        // Both vertical anchors sit on the parent's top edge, so the box starts out from y 300 to
        // 340. Moving the top offset to -400 puts the top edge at 400 while the bottom stays at
        // 340, and the height becomes 340 - 400 = -60; it is not clamped to zero.
        node.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(20, -300, -20, -340);
        node.Transform.OffsetTop -= 100; // the notch layout moves only the top edge
        var r = node.Transform.Rect;
        Assert.Equal((20f, 400f, 680f, -60f), (r.X, r.Y, r.Width, r.Height));
    }

    /// <summary>
    /// The group is 400 wide with padding 10, 5, 10, 5, leaving 380 inside. Vertical: 5 + 40 + 10 +
    /// 60 + 10 + 20 + 5 = 150. Automatic columns: three cells of 120 and two gaps of 10 fill the
    /// 380 exactly. Two centred columns take 250, and half of the spare 130 added to the padding
    /// gives x = 75. In the horizontal case the row takes 320, so x starts at 10 + 30 = 40.
    /// </summary>
    public static TheoryData<string, float[]> GroupCases => new()
    {
        // kind, expected child rects (x, y, w, h ...) then the group's own height
        { "vertical", [10, 5, 100, 40, 10, 55, 100, 60, /*inactive skipped*/ 10, 125, 100, 20, /*height*/ 150] },
        { "vertical-stretch-centre", [10, 5, 380, 40, 10, 55, 380, 60, 10, 125, 380, 20, 150] },
        { "horizontal-centre", [40, 55, 100, 40, 150, 45, 100, 60, 260, 65, 100, 20, 150] },
        { "grid-auto-columns", [10, 5, 120, 80, 140, 5, 120, 80, 270, 5, 120, 80, 90] },
        { "grid-two-columns-centred", [75, 5, 120, 80, 205, 5, 120, 80, 75, 95, 120, 80, 180] },
        // two columns sharing the inner 380 px with a 10 px gap; the cell size gives only the height
        { "grid-two-columns-shared-width", [10, 5, 185, 80, 205, 5, 185, 80, 10, 95, 185, 80, 180] },
        // rows as tall as their tallest child (40 and 60, then 20), each child keeping its height
        { "grid-rows-fit-children", [10, 5, 120, 40, 140, 5, 120, 60, 10, 75, 120, 20, 100] },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void Layout_groups_place_shown_children(string kind, float[] expected)
    {
        var host = new HeadlessHost();
        var group = new Node("Content");
        group.Transform.Place(0, 0, 400, 150);
        var pad = new Padding(10, 5, 10, 5);
        // The last arm serves "grid-two-columns-centred", but it also catches any kind not named
        // above it, so a new case needs its own arm or it will be tested against this grid.
        LayoutGroup g = kind switch
        {
            "vertical" => new VerticalLayout { Padding = pad, Spacing = 10 },
            "vertical-stretch-centre" => new VerticalLayout { Padding = pad, Spacing = 10, ControlChildWidth = true, ChildAlignment = Alignment.Center },
            "horizontal-centre" => new HorizontalLayout { Padding = pad, Spacing = 10, ChildAlignment = Alignment.Center, FitContent = false },
            "grid-two-columns-shared-width" => new GridLayout { Padding = pad, Spacing = new Vector2(10, 10), CellSize = new Vector2(120, 80), Columns = 2, FitCellWidth = true },
            "grid-rows-fit-children" => new GridLayout { Padding = pad, Spacing = new Vector2(10, 10), CellSize = new Vector2(120, 0), Columns = 2, FitRowHeight = true },
            "grid-auto-columns" => new GridLayout { Padding = pad, Spacing = new Vector2(10, 10), CellSize = new Vector2(120, 80) },
            _ => new GridLayout { Padding = pad, Spacing = new Vector2(10, 10), CellSize = new Vector2(120, 80), Columns = 2, ChildAlignment = Alignment.Top },
        };
        group.AddComponent(g);
        // 999 marks the child that gets hidden. If a group counted it by mistake, the later
        // positions and the total height would be far off.
        float[] heights = [40, 60, 999, 20];
        for (int i = 0; i < heights.Length; i++)
        {
            var child = group.AddChild("Item" + i);
            child.Transform.Place(0, 0, 100, heights[i]);
            if (heights[i] == 999) child.SetActive(false);
        }
        host.Mount(group);
        host.Step();

        // Flattens the shown children's rects in sibling order and adds the group's height last,
        // to match the layout of the expected arrays.
        var shown = group.Children.Where(c => c.ActiveSelf).ToList();
        var actual = shown.SelectMany(c => { var r = c.Transform.Rect; return new[] { r.X, r.Y, r.Width, r.Height }; }).ToList();
        actual.Add(group.Transform.Height);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Content_grows_when_children_are_added()
    {
        var host = new HeadlessHost();
        var content = new Node("Content");
        content.Transform.SetAnchors(0, 0, 1, 0);
        content.AddComponent(new VerticalLayout { Spacing = 4 });
        host.Mount(content);
        // The children arrive after the group is mounted, so the height can only be right if the
        // next Step lays the content out again.
        for (int i = 0; i < 5; i++) content.AddChild("E" + i).Transform.Place(0, 0, 50, 30);
        host.Step();
        Assert.Equal(5 * 30 + 4 * 4, content.Transform.Height);
        // With four children left there are three gaps: 4 * 30 + 3 * 4 = 132, down from 166.
        content.GetChild(0).Destroy();
        host.Step();
        Assert.Equal(4 * 30 + 3 * 4, content.Transform.Height);
    }

    // anchored position from the canvas centre (pixels, y down) -> canvas pivot -> world (units, y up)
    [Theory]
    [InlineData(0, 0, 360, 640, 0, 0)]
    [InlineData(360, 640, 720, 1280, 3.6f, -6.4f)]
    [InlineData(0, -100, 360, 540, 0, 1)]
    [InlineData(-150, 250, 210, 890, -1.5f, -2.5f)]
    public void World_position_is_centred_y_up_in_units(float ax, float ay, float canvasX, float canvasY, float worldX, float worldY)
    {
        var host = new HeadlessHost();
        var node = new Node("P");
        // For (-150, 250) the pivot lands at 360 - 150 = 210 and 640 + 250 = 890 on the canvas. In
        // world units that is -150 / 100 = -1.5 and, with y flipped, -250 / 100 = -2.5.
        node.Transform.PlaceAt(0.5f, 0.5f, 10, 10, ax, ay);
        host.Mount(node);
        Assert.Equal(canvasX, node.Xf.Pivot.X, 3);
        Assert.Equal(canvasY, node.Xf.Pivot.Y, 3);
        Assert.Equal(worldX, node.Transform.WorldPosition.X, 3);
        Assert.Equal(worldY, node.Transform.WorldPosition.Y, 3);
    }

    [Fact]
    public void Setting_world_position_under_a_scaled_parent_lands_on_the_point()
    {
        var host = new HeadlessHost();
        var parent = new Node("Parent");
        parent.Transform.Place(100, 200, 300, 300);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var child = parent.AddChild("Child");
        child.Transform.PlaceAt(0.5f, 0.5f, 20, 20);
        host.Mount(parent);
        // The setter has to undo the parent's half scale and 30 degree turn to find the local
        // position that lands on this point. The z value must come back unchanged too.
        child.Transform.WorldPosition = new Vector3(1.5f, -2f, 1);
        var w = child.Transform.WorldPosition;
        Assert.Equal(1.5f, w.X, 3);
        Assert.Equal(-2f, w.Y, 3);
        Assert.Equal(1f, w.Z);
        // The layout pass must keep the point and not put the child back where PlaceAt had it: 1.5
        // units right of the centre is 360 + 150 = 510 on the canvas.
        host.Step();
        Assert.Equal(EngineApp.WorldToCanvas(new Vector2(1.5f, -2f)).X, child.Xf.Pivot.X, 2);
    }

    [Fact]
    public void Local_position_zero_puts_the_pivot_on_the_parents_pivot()
    {
        var host = new HeadlessHost();
        var parent = host.Mount(new Node("UI"));
        var msg = new Node("FloatMsg");
        // Starts the message away from the origin, so that ResetLocal has a position to clear.
        msg.Transform.Place(37, 91, 200, 50);
        parent.AddChild(msg);
        msg.Transform.ResetLocal();
        Assert.Equal(Vector3.Zero, msg.Transform.WorldPosition); // UI fills the canvas: its pivot is the centre
    }
}
