using Engine.Raylib.Hosting;

namespace Game.Tests.Support;

/// <summary>A test that opens the real window, on the test run's own display; skipped where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    internal const string NoDisplay = "No display to open the game window on.";

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    internal static string? Reason() => TestDisplay.SkipReason ?? (DesktopHost.HasDisplay ? null : NoDisplay);

    public WindowFactAttribute()
    {
        if (Reason() is { } reason) Skip = reason;
    }
}
