namespace Engine.Window;

/// <summary>
/// The desktop window as the game may change it: full screen, size and position (screen pixels).
/// Without a window (headless runs) a <see cref="HeadlessWindow"/> stands in and only remembers.
/// </summary>
public interface IGameWindow
{
    /// <summary>True when a real window is open.</summary>
    bool IsAvailable { get; }

    /// <summary>Full screen (borderless, covering the monitor).</summary>
    bool IsFullScreen { get; }

    /// <summary>Top-left corner of the window on the desktop.</summary>
    (int X, int Y) Position { get; }

    /// <summary>Size of the window's drawing area.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Size of the monitor the window is on.</summary>
    (int Width, int Height) ScreenSize { get; }

    void SetFullScreen(bool on);

    /// <summary>Resizes the window (kept between its minimum and the monitor); ignored in full screen.</summary>
    void SetSize(int width, int height);

    /// <summary>Moves the window; refused (false) when the point lies on no monitor, so it never opens out of sight.</summary>
    bool SetPosition(int x, int y);

    /// <summary>Pictures a second (0: unlimited) and vsync; the host takes them up at its next frame.</summary>
    void SetFrameRate(FrameRateChoice choice)
    {
    }
}
