namespace Game;

/// <summary>The window size the desktop game opens with.</summary>
public sealed class WindowSetting
{
    public int width { get; set; } = 540;
    public int height { get; set; } = 960;
}
