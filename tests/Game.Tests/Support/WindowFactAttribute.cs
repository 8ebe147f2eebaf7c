using Engine.Raylib.Hosting;

namespace Game.Tests.Support;

/// <summary>A test that opens the real window; skipped where there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    internal const string NoDisplay = "No display (set DISPLAY, e.g. under Xvfb) to open the game window on.";

    public WindowFactAttribute()
    {
        if (!DesktopHost.HasDisplay) Skip = NoDisplay;
    }
}
