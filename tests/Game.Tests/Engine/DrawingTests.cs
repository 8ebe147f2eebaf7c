/*
 * Checks what widgets draw by mounting a small node tree in a headless host, stepping it and
 * reading the renderer's records. Most tests build their tree through one shared panel, so
 * expected coordinates are relative to a rect spanning x 100 to 300 and y 200 to 300. Records keep
 * draw order, which the outline, line and sibling tests depend on. Changing a node after the first
 * step shows up only once the host steps again.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class DrawingTests
{
    /// <summary>
    /// Setup runs before the node is mounted and the single step is taken, so whatever it adds or
    /// changes is already in the first drawn frame. The host is returned for its records, the node
    /// for tests that change it and step again.
    /// </summary>
    private static (HeadlessHost Host, Node Node) Panel(Action<Node> setup)
    {
        var host = new HeadlessHost();
        var node = new Node("Panel");
        node.Transform.Place(100, 200, 200, 100);
        // With a centred pivot the anchored position names the middle of the panel, so this line
        // and the next belong together: half of 200x100 either side of (200, 250) gives the rect
        // placed above. Folding and turning then happen about that middle.
        node.Transform.Pivot = new Vector2(0.5f, 0.5f);
        node.Transform.AnchoredPosition = new Vector2(200, 250); // centre at (200, 250)
        setup(node);
        host.Mount(node);
        host.Step();
        return (host, node);
    }

    /// <summary>
    /// Assert.Single fails on no match as well as on several, so this also proves that exactly one
    /// record of the kind was drawn.
    /// </summary>
    private static DrawRecord Only(HeadlessHost host, DrawKind kind) =>
        Assert.Single(host.Renderer.Records.ToArray(), r => r.Kind == kind);

    // Euler angles -> drawn rect (x, y, w, h), turn (clockwise on screen), flips
    [Theory]
    [InlineData(0, 0, 0, 100, 200, 200, 100, 0, false, false)]
    [InlineData(0, 0, 90, 100, 200, 200, 100, -90, false, false)]  // z turns in the plane, about the pivot
    [InlineData(0, 60, 0, 150, 200, 100, 100, 0, false, false)]    // y folds the width by cos
    [InlineData(0, 180, 0, 100, 200, 200, 100, 0, true, false)]    // past 90 about y: mirrored
    [InlineData(60, 0, 0, 100, 225, 200, 50, 0, false, false)]     // x folds the height
    [InlineData(180, 0, 0, 100, 200, 200, 100, 0, false, true)]
    public void Rotation_rules_shape_the_quad(float ex, float ey, float ez, float x, float y, float w, float h, float turn, bool flipX, bool flipY)
    {
        var (host, _) = Panel(n =>
        {
            n.Transform.LocalEulerAngles = new Vector3(ex, ey, ez);
            n.AddComponent(new Image(Color.White, 8));
        });
        // For 60 degrees about y, cos 60 = 0.5 folds the width from 200 to 100, and staying
        // centred on x = 200 moves the left edge to 150. A turn about z leaves the rect alone and
        // is reported separately, with its sign reversed because the quad's turn counts clockwise.
        var q = Only(host, DrawKind.FillRect).Quad;
        Assert.Equal(x, q.Rect.X, 2);
        Assert.Equal(y, q.Rect.Y, 2);
        Assert.Equal(w, q.Rect.Width, 2);
        Assert.Equal(h, q.Rect.Height, 2);
        Assert.Equal(turn, q.RotationDegrees, 2);
        Assert.Equal((flipX, flipY), (q.FlipX, q.FlipY));
        // The pivot is measured in the folded quad: at a width of 100 it is 50, not the 100 of the
        // unfolded panel.
        Assert.Equal(q.Rect.Width / 2, q.PivotX, 2);
    }

    [Fact]
    public void Folded_flat_draws_nothing_and_takes_no_clicks()
    {
        int clicks = 0;
        var (host, _) = Panel(n =>
        {
            n.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            n.AddComponent(new Image(Color.White));
            n.AddComponent<Button>().AddClick(() => clicks++);
        });
        // At 90 degrees about y the cosine is zero, so no width is left. The click goes to the
        // panel's centre, which would hit the button if it were not folded.
        Assert.Equal(0, host.Renderer.FillRects);
        host.ClickAt(200, 250);
        Assert.Equal(0, clicks);
    }

    // fill method, from end, amount -> drawn part (x, y, w, h) and uv (x, y, w, h)
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 100, 200, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 250, 200, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, false, 0.4f, 100, 260, 200, 40, 0, 0.6f, 1, 0.4f)]
    [InlineData(FillMethod.Vertical, true, 0.4f, 100, 200, 200, 40, 0, 0, 1, 0.4f)]
    [InlineData(FillMethod.Horizontal, false, 1f, 100, 200, 200, 100, 0, 0, 1, 1)]
    public void Fill_amount_draws_part_of_the_sprite(FillMethod method, bool fromEnd, float fill, float x, float y, float w, float h, float ux, float uy, float uw, float uh)
    {
        // A quarter filled from the end keeps the right part: x = 100 + 200 * 0.75 = 250, with u
        // starting at 0.75. Vertical fill grows from the bottom, so 0.4 starts at y = 200 + 100 *
        // 0.6 = 260 and v = 0.6. Rect and uv are cut alike, so the sprite is cropped, not
        // squeezed.
        var (host, _) = Panel(n => n.AddComponent(new Image(new Sprite("Bar", "bar.png", 64, 16))
            { FillMethod = method, FillFromEnd = fromEnd, FillAmount = fill }));
        var r = Only(host, DrawKind.Sprite);
        Assert.Equal(new RectF(x, y, w, h), r.Quad.Rect);
        Assert.Equal(ux, r.Uv.X, 4);
        Assert.Equal(uy, r.Uv.Y, 4);
        Assert.Equal(uw, r.Uv.Width, 4);
        Assert.Equal(uh, r.Uv.Height, 4);
    }

    [Fact]
    public void Empty_bar_draws_nothing_and_fill_is_clamped()
    {
        var (host, node) = Panel(n => n.AddComponent(new Image(Color.White) { FillAmount = -3 }));
        Assert.Equal(0, host.Renderer.FillRects);
        // NaN needs its own case because it fails every ordered comparison and can slip through a
        // plain clamp; it must read back as 0.
        node.GetComponent<Image>()!.FillAmount = float.NaN;
        Assert.Equal(0, node.GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void Label_draws_one_call_per_colour_run_with_an_outline()
    {
        var (host, _) = Panel(n => n.AddComponent(new Label("击败<color=red>Boss</color>!")
        {
            FontSize = 20, HorizontalAlign = HorizontalAlign.Left, VerticalAlign = VerticalAlign.Top,
            Color = new Color(255, 255, 255, 128), OutlineColor = Color.Black,
        }));
        var texts = host.Renderer.Records.ToArray().Where(r => r.Kind == DrawKind.Text).ToArray();
        Assert.Equal(15, texts.Length); // 3 runs x (4 outline + 1)
        // Each run emits its four outline copies first and the main text last, so the main texts
        // sit at indices 4, 9 and 14, drawn over their outlines.
        var main = texts.Where((_, i) => i % 5 == 4).ToArray();
        Assert.Equal(["击败", "Boss", "!"], main.Select(r => host.Renderer.TextOf(r)));
        Assert.Equal([100f, 140f, 180f], main.Select(r => r.X)); // 2 CJK x 20, 4 Latin x 10
        Assert.Equal(new Color(255, 0, 0, 128), main[1].Color);  // mark-up colour fades with the label
        Assert.Equal(128, texts[0].Color.A);                       // so does the outline
    }

    // text, width -> lines as drawn
    [Theory]
    [InlineData("一二三四五六七", 70, "一二三|四五六|七")]
    [InlineData("hello world foo", 100, "hello|world foo")]
    [InlineData("abcdefghijklmnop", 100, "abcdefghij|klmnop")] // a word longer than the line is cut
    [InlineData("第一行\n第二行", 300, "第一行|第二行")]
    [InlineData("获得了装备:铁剑 x1", 120, "获得了装备:|铁剑 x1")]
    public void Label_wraps_cjk_anywhere_and_latin_at_spaces(string text, float width, string lines)
    {
        var (host, _) = Panel(n =>
        {
            n.Transform.SizeDelta = new Vector2(width, 400);
            n.AddComponent(new Label(text) { FontSize = 20, HorizontalAlign = HorizontalAlign.Left });
        });
        // CJK glyphs are 20 px wide here and Latin ones 10. In 70 px three CJK glyphs take 60 and
        // a fourth would need 80. "hello world" needs 110 of 100 px, so it breaks at the space,
        // while "world foo" fits in 90.
        Assert.Equal(lines, string.Join("|", host.Renderer.DrawnTexts()));
    }

    [Fact]
    public void A_padded_label_starts_inside_its_padding_and_wraps_at_what_is_left()
    {
        var (host, _) = Panel(n =>
        {
            n.Transform.SizeDelta = new Vector2(90, 400);
            n.AddComponent(new Label("一二三四五六七")
            {
                FontSize = 20, HorizontalAlign = HorizontalAlign.Left, VerticalAlign = VerticalAlign.Top,
                Padding = new Padding(10, 6, 10, 0),
            });
        });
        var texts = host.Renderer.Records.ToArray().Where(r => r.Kind == DrawKind.Text).ToArray();
        Assert.Equal("一二三|四五六|七", string.Join("|", host.Renderer.DrawnTexts())); // 70 px of room, not 90
        Assert.All(texts, t => Assert.Equal(texts[0].X, t.X)); // every line starts at the same inset
        // An unpadded label in the same box is the baseline, so the check on the shift needs no
        // knowledge of where the text starts within a line.
        var (unpadded, _) = Panel(n =>
        {
            n.Transform.SizeDelta = new Vector2(90, 400);
            n.AddComponent(new Label("一二三四五六七") { FontSize = 20, HorizontalAlign = HorizontalAlign.Left, VerticalAlign = VerticalAlign.Top });
        });
        var plain = unpadded.Renderer.Records.ToArray().First(r => r.Kind == DrawKind.Text);
        Assert.Equal((plain.X + 10, plain.Y + 6), (texts[0].X, texts[0].Y));
    }

    [Fact]
    public void Truncated_label_keeps_the_lines_that_fit_and_centres_them()
    {
        // The 42 glyphs at ten per 200 px line need five lines, or 125 px, which is one more than
        // the panel's 100 px can hold.
        var (host, _) = Panel(n => n.AddComponent(new Label("一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二")
            { FontSize = 20, Truncate = true }));
        var texts = host.Renderer.Records.ToArray().Where(r => r.Kind == DrawKind.Text).ToArray();
        Assert.Equal(4, texts.Select(t => t.Y).Distinct().Count()); // 100 px / 25 px per line
        Assert.Equal(200f, texts[0].Y, 3);      // a full block starts at the top
        // The ellipsis is a text record of its own and the last one drawn, not a character
        // appended to the line's text.
        Assert.Equal("…", host.Renderer.TextOf(texts[^1])); // and the last line kept says there is more
    }

    [Fact]
    public void Hidden_nodes_and_their_children_draw_nothing()
    {
        var (host, node) = Panel(n =>
        {
            n.AddComponent(new Image(Color.White));
            n.AddChild("Child").AddComponent(new Label("x"));
        });
        // Both must draw while visible, or the zeros after hiding would prove nothing. The counts
        // cover the latest frame only.
        Assert.Equal((1, 1), (host.Renderer.FillRects, host.Renderer.Texts));
        node.SetActive(false);
        host.Step();
        Assert.Equal((0, 0), (host.Renderer.FillRects, host.Renderer.Texts));
    }

    [Fact]
    public void Later_siblings_draw_on_top_and_children_over_parents()
    {
        var (host, node) = Panel(n =>
        {
            // The red channel serves as a tag for each image: 1 for the parent, 2 for A, 3 for B.
            n.AddComponent(new Image(new Color(1, 0, 0)));
            n.AddChild("A").AddComponent(new Image(new Color(2, 0, 0)));
            n.AddChild("B").AddComponent(new Image(new Color(3, 0, 0)));
        });
        // Moving A behind B in the child list reverses their draw order, while the parent still
        // comes first.
        node.Get("A").SetAsLastSibling();
        host.Step();
        Assert.Equal([1, 3, 2], host.Renderer.Records.ToArray().Select(r => (int)r.Color.R));
    }
}
