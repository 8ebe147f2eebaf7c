/*
 * Checks how a window's size becomes a canvas size, first in CanvasShape.ForWindow and then
 * through DesktopHost.CanvasFor, and which window size the settings give at start. The canvas is
 * 1280x720 or 720x1280, whatever the window's exact size.
 */
using Engine.Hosting;
using Engine.Raylib.Hosting;
using Game.Desktop;

namespace Game.Tests.Layout;

/// <summary>Which canvas a window shows, and the window a fresh game opens.</summary>
public class CanvasChoiceTests
{
    // window w, h, canvas shown before -> canvas w, h
    [Theory]
    [InlineData(1200, 675, false, 1280, 720)]
    [InlineData(540, 960, true, 720, 1280)]
    [InlineData(800, 800, true, 1280, 720)]  // square: stays as it was
    [InlineData(800, 800, false, 720, 1280)]
    [InlineData(0, 0, true, 1280, 720)]      // minimised
    [InlineData(801, 800, false, 1280, 720)] // one pixel past square turns it
    public void The_window_s_shape_picks_the_canvas(int w, int h, bool wasWide, int cw, int ch)
    {
        // The earlier shape decides only when width equals height, which includes a minimised 0x0
        // window; at 801x800 the window's own shape wins again.
        var before = wasWide ? CanvasShape.Landscape : CanvasShape.Portrait;
        Assert.Equal(new System.Numerics.Vector2(cw, ch), CanvasShape.ForWindow(w, h, before));
    }

    [Fact]
    public void The_desktop_host_turns_its_canvas_with_the_window_unless_told_to_keep_it()
    {
        using var host = new DesktopHost(new DesktopHostOptions());
        Assert.Equal((1280, 720), host.CanvasFor(1200, 675));
        Assert.Equal((720, 1280), host.CanvasFor(540, 960));
        // The same 1200x675 window that gave a wide canvas above now keeps the upright one.
        using var fixedHost = new DesktopHost(new DesktopHostOptions { CanvasFollowsWindowShape = false });
        Assert.Equal((720, 1280), fixedHost.CanvasFor(1200, 675));
    }

    [Fact]
    public void A_fresh_game_opens_wide_and_no_taller_than_720_while_a_remembered_size_still_wins()
    {
        var fresh = new PlayerSettings();
        // Nothing is remembered yet, so the default size is chosen, then passed through
        // HostOptions to check what the host would really open.
        var (w, h) = fresh.StartWindowSize(new WindowSetting());
        var options = DesktopGame.HostOptions(new WindowSetting { width = w, height = h });
        Assert.True(options.WindowWidth > options.WindowHeight && options.WindowHeight <= 720, $"{options.WindowWidth}x{options.WindowHeight}");

        var remembered = new PlayerSettings { windowWidth = 600, windowHeight = 1000 };
        Assert.Equal((600, 1000), remembered.StartWindowSize(new WindowSetting()));
    }
}
