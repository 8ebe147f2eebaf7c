using Engine.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// The raylib window behind <see cref="IGameWindow"/>. Full screen is borderless windowed, the same
/// mode the desktop host's F11 toggles, so the two never disagree about what full screen is.
/// </summary>
public sealed class RaylibWindow : IGameWindow
{
    private readonly int _minWidth;
    private readonly int _minHeight;

    public RaylibWindow(int minWidth = 360, int minHeight = 640)
    {
        _minWidth = minWidth;
        _minHeight = minHeight;
    }

    public bool IsAvailable => IsWindowReady();

    public bool IsFullScreen => IsWindowReady() && (IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen());

    public (int X, int Y) Position
    {
        get
        {
            if (!IsWindowReady()) return (0, 0);
            var p = GetWindowPosition();
            return ((int)p.X, (int)p.Y);
        }
    }

    public (int Width, int Height) Size => IsWindowReady() ? (GetScreenWidth(), GetScreenHeight()) : (0, 0);

    public (int Width, int Height) ScreenSize
    {
        get
        {
            if (!IsWindowReady()) return (0, 0);
            int monitor = GetCurrentMonitor();
            return (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        }
    }

    private volatile FrameRateChoice? _frameRate;

    /// <summary>What the game asked for last; the desktop host reads it before each frame and applies a change.</summary>
    public FrameRateChoice? RequestedFrameRate() => _frameRate;

    public void SetFrameRate(FrameRateChoice choice) => _frameRate = choice;

    public void SetFullScreen(bool on)
    {
        if (!IsWindowReady() || IsFullScreen == on) return;
        ToggleBorderlessWindowed();
    }

    public void SetSize(int width, int height)
    {
        if (!IsWindowReady() || IsFullScreen) return;
        var (screenW, screenH) = ScreenSize;
        // A size bigger than the monitor would hide the window's own title bar off screen.
        if (screenW > 0) width = Math.Min(width, screenW);
        if (screenH > 0) height = Math.Min(height, screenH);
        SetWindowSize(Math.Max(_minWidth, width), Math.Max(_minHeight, height));
    }

    public bool SetPosition(int x, int y)
    {
        if (!IsWindowReady() || IsFullScreen || !OnSomeMonitor(x, y)) return false;
        SetWindowPosition(x, y);
        return true;
    }

    // The title bar must land on a monitor that is still attached (the one it was on may be gone).
    private static bool OnSomeMonitor(int x, int y)
    {
        int count = GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            var origin = GetMonitorPosition(i);
            int w = GetMonitorWidth(i), h = GetMonitorHeight(i);
            if (x + 40 >= origin.X && x < origin.X + w - 40 && y >= origin.Y && y < origin.Y + h - 40) return true;
        }
        return false;
    }
}
