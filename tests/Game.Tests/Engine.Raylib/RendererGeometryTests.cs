using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Game.Tests.Engine.Raylib;

public class RendererGeometryTests
{
    [Theory]
    // radius  w    h     roundness (radius over half the shorter side)
    [InlineData(0f, 200f, 100f, 0f)]
    [InlineData(10f, 200f, 100f, 0.2f)]
    [InlineData(50f, 200f, 100f, 1f)]
    [InlineData(80f, 200f, 100f, 1f)]        // larger than the side allows: a pill, never a bulge
    [InlineData(12f, 88f, 300f, 12f / 44f)]   // a tall thin button takes its width as the short side
    [InlineData(10f, 0f, 100f, 0f)]           // nothing to round
    [InlineData(-4f, 100f, 100f, 0f)]
    [InlineData(float.NaN, 100f, 100f, 0f)]
    public void Corner_radius_in_pixels_becomes_raylibs_roundness(float radius, float w, float h, float expected)
    {
        float roundness = Corners.Roundness(radius, w, h);
        Assert.Equal(expected, roundness, 4);
        Assert.InRange(roundness, 0f, 1f);
    }

    public static TheoryData<RectF[], RectF> Nestings => new()
    {
        { [new(0, 0, 720, 1280)], new(0, 0, 720, 1280) },
        { [new(100, 100, 300, 200), new(200, 50, 300, 200)], new(200, 100, 200, 150) },
        { [new(0, 0, 100, 100), new(10, 10, 50, 50), new(40, 40, 100, 100)], new(40, 40, 20, 20) },
        { [new(0, 0, 100, 100), new(200, 200, 50, 50)], new(200, 200, 0, 0) },   // disjoint: nothing shows
        { [new(0, 0, 100, 100), new(20, 20, -30, 40)], new(20, 20, 0, 40) },     // negative size clips all
    };

    [Theory]
    [MemberData(nameof(Nestings))]
    public void Nested_clips_intersect(RectF[] pushed, RectF expected)
    {
        var clips = new ClipStack();
        RectF effective = default;
        foreach (RectF rect in pushed) effective = clips.Push(rect);
        Assert.Equal(expected.X, effective.X, 3);
        Assert.Equal(expected.Y, effective.Y, 3);
        Assert.Equal(expected.Width, effective.Width, 3);
        Assert.Equal(expected.Height, effective.Height, 3);
    }

    [Fact]
    public void Popping_returns_to_the_outer_clip_and_an_extra_pop_is_refused()
    {
        var clips = new ClipStack();
        clips.Push(new RectF(0, 0, 100, 100));
        clips.Push(new RectF(50, 50, 100, 100));
        Assert.True(clips.Pop());
        Assert.Equal(new RectF(0, 0, 100, 100), clips.Current);
        Assert.True(clips.Pop());
        Assert.Null(clips.Current);
        Assert.False(clips.Pop());
    }

    [Theory]
    [InlineData(10.4f, 20.6f, 30.2f, 40.2f, 10, 20, 31, 41)]   // widened to whole pixels, never narrowed
    [InlineData(-50f, -10f, 100f, 100f, 0, 0, 50, 90)]         // cut to the canvas
    [InlineData(700f, 1270f, 100f, 100f, 700, 1270, 20, 10)]
    [InlineData(800f, 1300f, 10f, 10f, 720, 1280, 0, 0)]       // wholly off the canvas
    public void Clips_become_whole_pixel_scissors_inside_the_canvas(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        Assert.Equal((px, py, pw, ph), ClipStack.ToPixels(new RectF(x, y, w, h), 720, 1280));
    }
}
