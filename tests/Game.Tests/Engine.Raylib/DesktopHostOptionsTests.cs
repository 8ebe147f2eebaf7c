using Engine.Raylib.Hosting;

namespace Game.Tests.Engine.Raylib;

public class DesktopHostOptionsTests
{
    [Fact]
    public void Defaults_open_a_wide_window_that_fits_a_laptop_screen_over_the_canvas()
    {
        var o = new DesktopHostOptions();
        Assert.Equal("放置勇者传", o.Title);
        // A 1366x768 screen with a title bar (~30 px) and a task bar (~40 px) around it.
        Assert.True(o.WindowWidth > o.WindowHeight && o.WindowWidth <= 1366 && o.WindowHeight <= 700, $"{o.WindowWidth}x{o.WindowHeight}");
        Assert.Equal((720, 1280, true), (o.CanvasWidth, o.CanvasHeight, o.CanvasFollowsWindowShape));
        Assert.Null(o.ScreenshotFile);
        Assert.Null(o.FixedFrameTime);
    }
}
