namespace Engine.Raylib.Hosting;

/// <summary>The window's first size and its smallest, worked out from the screen and the canvas alone.</summary>
public static class WindowSizes
{
    /// <summary>The size a first start opened at before it looked at the screen: it fits a 1366x768 laptop with its title bar.</summary>
    public const int DefaultWidth = DesktopHostOptions.DefaultWindowWidth, DefaultHeight = DesktopHostOptions.DefaultWindowHeight;

    /// <summary>Share of the work area the first window takes at most, either way.</summary>
    public const double ScreenShare = 0.8;

    /// <summary>
    /// The first window for a work area of this size (in the window system's units): the largest
    /// 16:9 size, in whole steps of 16x9, that fits <see cref="ScreenShare"/> of it, but never
    /// smaller than 1200x675 where that fits the work area whole.
    /// </summary>
    public static (int Width, int Height) First(int workWidth, int workHeight)
    {
        if (workWidth <= 0 || workHeight <= 0) return (DefaultWidth, DefaultHeight);
        int steps = Math.Min((int)(workWidth * ScreenShare) / 16, (int)(workHeight * ScreenShare) / 9);
        (int width, int height) = (steps * 16, steps * 9);
        if (width < DefaultWidth && DefaultWidth <= workWidth && DefaultHeight <= workHeight) return (DefaultWidth, DefaultHeight);
        return (width, height);
    }

    /// <summary>
    /// The smallest window of one shape: the canvas of that shape (the long side across when
    /// <paramref name="wide"/>) at <paramref name="minScale"/>, rounded up.
    /// </summary>
    public static (int Width, int Height) Minimum(int canvasWidth, int canvasHeight, float minScale, bool wide)
    {
        int shortSide = (int)Math.Ceiling(Math.Min(canvasWidth, canvasHeight) * minScale - 1e-4);
        int longSide = (int)Math.Ceiling(Math.Max(canvasWidth, canvasHeight) * minScale - 1e-4);
        return wide ? (longSide, shortSide) : (shortSide, longSide);
    }
}
