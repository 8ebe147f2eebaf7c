/*
 * Checks the options the window host starts with and how FromCommandLine fills them from raw
 * arguments. It reads the host's switches, passes over those meant for the game, and throws an
 * ArgumentException for a missing or malformed value.
 */
using Engine.Raylib.Hosting;

namespace Game.Tests.Desktop;

public class DesktopHostOptionsTests
{
    [Fact]
    public void Defaults_open_a_wide_window_that_fits_a_laptop_screen_over_the_canvas()
    {
        var o = new DesktopHostOptions();
        Assert.Equal("放置勇者传", o.Title);
        // A 1366x768 screen with a title bar (~30 px) and a task bar (~40 px) around it.
        Assert.True(o.WindowWidth > o.WindowHeight && o.WindowWidth <= 1366 && o.WindowHeight <= 700, $"{o.WindowWidth}x{o.WindowHeight}");
        // The canvas is upright although the window is wide, so the flag for following the
        // window's shape must be on by default.
        Assert.Equal((720, 1280, true), (o.CanvasWidth, o.CanvasHeight, o.CanvasFollowsWindowShape));
        Assert.Null(o.ScreenshotFile);
        Assert.Null(o.FixedFrameTime);
    }

    [Fact]
    public void Host_switches_are_read_and_the_games_own_are_left_alone()
    {
        // The game's switches stand before and after the host's, so skipping them must not upset
        // reading the rest.
        var o = DesktopHostOptions.FromCommandLine(["--data-dir", "/tmp/x", "--screenshot", "shot.png", "--frames", "30", "--window", "720x1280", "--local-time"]);
        Assert.Equal("shot.png", o.ScreenshotFile);
        Assert.Equal(30, o.ScreenshotFrames);
        Assert.Equal((720, 1280), (o.WindowWidth, o.WindowHeight));
        Assert.Equal(1f / 60f, o.FixedFrameTime);   // screenshots come out the same on a slow machine
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot", "--frames", "3")]
    [InlineData("--window", "540")]
    [InlineData("--window", "540x")]
    public void Bad_switch_values_are_refused_with_the_switch_named(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopHostOptions.FromCommandLine(args));
        // The faulty switch comes first in each row; for "--screenshot --frames 3" the message
        // must name --screenshot.
        Assert.Contains(args[0], e.Message);
    }
}
