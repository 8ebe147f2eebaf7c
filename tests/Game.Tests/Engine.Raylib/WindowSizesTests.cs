using Engine.Raylib.Hosting;

namespace Game.Tests.Engine.Raylib;

/// <summary>The first window from the screen's work area, and the smallest window of each shape.</summary>
public sealed class WindowSizesTests
{
    [Theory]
    [InlineData(1366, 728, 1200, 675)]   // a laptop: 80 % would be smaller than the size it always had, which still fits
    [InlineData(1280, 680, 1200, 675)]
    [InlineData(1920, 1040, 1472, 828)]  // 80 % of 1040 is 832: 92 steps of 16x9
    [InlineData(1920, 1080, 1536, 864)]
    [InlineData(2560, 1400, 1984, 1116)]
    [InlineData(3840, 2100, 2976, 1674)] // a 4K screen at 100 %, a task bar of 60
    [InlineData(1024, 728, 816, 459)]    // 1200 does not fit: 80 % of it
    [InlineData(1080, 1880, 864, 486)]   // a screen on its side: the width decides
    public void The_first_window_is_the_largest_16_by_9_size_in_80_percent_of_the_work_area(int workW, int workH, int width, int height)
    {
        Assert.Equal((width, height), WindowSizes.First(workW, workH));
    }

    [Fact]
    public void An_unknown_screen_opens_at_the_size_the_game_always_had()
    {
        Assert.Equal((1200, 675), WindowSizes.First(0, 0));
    }

    [Theory]
    [InlineData(true, 768, 432)]
    [InlineData(false, 432, 768)]
    public void The_smallest_window_of_each_shape_is_its_canvas_at_the_smallest_scale(bool wide, int width, int height)
    {
        Assert.Equal((width, height), WindowSizes.Minimum(720, 1280, 9f / UiTheme.MinTextSize, wide));
    }

    [Theory]
    [InlineData(768, 432)]   // the smallest wide window
    [InlineData(432, 768)]   // the smallest tall one
    [InlineData(769, 768)]   // just wide of square, as small as the tall minimum lets it be
    [InlineData(768, 769)]
    [InlineData(1200, 432)]
    [InlineData(432, 1500)]
    public void In_any_window_the_host_allows_the_smallest_text_is_at_least_9_pixels(int width, int height)
    {
        var options = new DesktopHostOptions { MinCanvasScale = Game.Desktop.DesktopGame.MinScreenTextSize / UiTheme.MinTextSize };
        bool wide = width > height;
        var least = WindowSizes.Minimum(options.CanvasWidth, options.CanvasHeight, options.MinCanvasScale, wide);
        Assert.True(width >= least.Width && height >= least.Height, "a window the host allows");
        var box = Letterbox.Fit(wide ? 1280 : 720, wide ? 720 : 1280, width, height);
        Assert.True(box.Scale * UiTheme.MinTextSize >= 9 - 1e-3, $"{box.Scale * UiTheme.MinTextSize:F2} px at {width}x{height}");
    }
}
