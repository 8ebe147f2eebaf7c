using Engine.Raylib.Hosting;

namespace Game.Tests.Engine.Raylib;

public class LetterboxTests
{
    [Theory]
    // window w, h        scale   offset x, y   (canvas 720x1280)
    [InlineData(540, 960, 0.75f, 0f, 0f)]        // the opening size: same shape, no bars
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)] // full screen on a wide monitor: bars left and right
    [InlineData(540, 1200, 0.75f, 0f, 120f)]     // taller than the canvas: bars above and below
    [InlineData(360, 640, 0.5f, 0f, 0f)]         // the smallest window we allow
    public void The_canvas_fits_the_window_keeping_its_shape_and_centred(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(720, 1280, w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 3);
        Assert.Equal(oy, box.OffsetY, 3);
        Assert.True(box.Width <= w + 0.01f && box.Height <= h + 0.01f);
    }

    [Theory]
    // window point            canvas point       inside
    [InlineData(656.25f, 0f, 0f, 0f, true)]
    [InlineData(960f, 540f, 360f, 640f, true)]   // the window's centre is the canvas centre
    [InlineData(100f, 500f, -659.26f, 592.59f, false)] // on the left bar
    [InlineData(1263.75f, 1079.9f, 720f, 1279.88f, false)] // right edge is outside (half-open)
    public void Mouse_positions_map_from_window_to_canvas_through_the_bars(float wx, float wy, float cx, float cy, bool inside)
    {
        var box = Letterbox.Fit(720, 1280, 1920, 1080);
        var (x, y) = box.ToCanvas(wx, wy);
        Assert.Equal(cx, x, 1);
        Assert.Equal(cy, y, 1);
        Assert.Equal(inside, box.IsInsideCanvas(x, y));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(-5, 960)]
    public void A_minimised_window_with_no_size_still_maps_to_finite_numbers(int w, int h)
    {
        var box = Letterbox.Fit(720, 1280, w, h);
        var (x, y) = box.ToCanvas(10, 10);
        Assert.True(float.IsFinite(x) && float.IsFinite(y) && box.Scale > 0);
    }
}
