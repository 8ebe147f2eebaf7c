namespace Game;

/// <summary>The window size the desktop game opens with.</summary>
public sealed class WindowSetting
{
    // Wide, and with its title bar it fits a 1366x768 laptop screen.
    public int width { get; set; } = 1200;
    public int height { get; set; } = 675;
}
