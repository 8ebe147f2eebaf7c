using Engine.Raylib.Hosting;

namespace Game.Tests.Engine.Raylib;

public class DesktopHostOptionsTests
{
    [Fact]
    public void Defaults_open_the_portrait_window_over_the_logical_canvas()
    {
        var o = new DesktopHostOptions();
        Assert.Equal("放置勇者传", o.Title);
        Assert.Equal((540, 960, 720, 1280), (o.WindowWidth, o.WindowHeight, o.CanvasWidth, o.CanvasHeight));
        Assert.Null(o.ScreenshotFile);
        Assert.Null(o.FixedFrameTime);
    }
}
