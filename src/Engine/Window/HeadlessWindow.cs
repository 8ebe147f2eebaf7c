namespace Engine.Window;

/// <summary>A window that is not there: it keeps what it is told, so tests can read it back.</summary>
public sealed class HeadlessWindow : IGameWindow
{
    /// <summary>False by default, so a game without a real window never remembers this stand-in's made-up place; tests may set it.</summary>
    public bool IsAvailable { get; set; }
    public bool IsFullScreen { get; private set; }
    public (int X, int Y) Position { get; set; } = (100, 60);
    public (int Width, int Height) Size { get; set; } = (540, 960);
    public (int Width, int Height) ScreenSize { get; set; } = (1920, 1080);

    /// <summary>Calls that changed something, oldest first ("full:True", "size:540x960", "pos:10,20").</summary>
    public List<string> Calls { get; } = new();

    public void SetFullScreen(bool on)
    {
        if (IsFullScreen == on) return;
        IsFullScreen = on;
        Calls.Add("full:" + on);
    }

    public void SetSize(int width, int height)
    {
        if (IsFullScreen || Size == (width, height)) return;
        Size = (width, height);
        Calls.Add($"size:{width}x{height}");
    }

    /// <summary>The frame rate asked last; null until the game asks.</summary>
    public FrameRateChoice? FrameRate { get; private set; }

    public void SetFrameRate(FrameRateChoice choice)
    {
        if (FrameRate == choice) return;
        FrameRate = choice;
        Calls.Add($"fps:{choice.Fps},{(choice.VSync ? "vsync" : "free")}");
    }

    public bool SetPosition(int x, int y)
    {
        if (x < 0 || y < 0 || x >= ScreenSize.Width || y >= ScreenSize.Height) return false;
        Position = (x, y);
        Calls.Add($"pos:{x},{y}");
        return true;
    }
}
