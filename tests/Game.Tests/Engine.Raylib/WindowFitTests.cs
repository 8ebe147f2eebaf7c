/*
 * Opens a real desktop window at a requested size and has a probe target record the window and
 * monitor sizes from inside a frame, while the window exists. The target never asks to quit, so
 * the host itself ends the run, and the sizes are compared afterwards.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Game.Tests.Engine.Raylib;

/// <summary>A window asked bigger than the screen opens fitted to it instead of ending the process.</summary>
public sealed class WindowFitTests
{
    [WindowTheory]
    [InlineData(100000, 100000)]
    [InlineData(5000, 700)]
    [InlineData(540, 960)]
    public void The_window_opens_no_bigger_than_the_screen(int width, int height)
    {
        var target = new SizeProbe();
        using var host = new DesktopHost(new DesktopHostOptions
        {
            WindowWidth = width, WindowHeight = height, ScreenshotFile = Path.Combine(Path.GetTempPath(), $"fit-{Guid.NewGuid():N}.png"),
            ScreenshotFrames = 2, FixedFrameTime = 1f / 60f, TargetFps = 0,
        });
        // Deleting in finally clears the screenshot even when the run throws, and File.Delete
        // accepts a missing file, so it does not hide the first error.
        try { host.Run(target); }
        finally { File.Delete(host.Options.ScreenshotFile!); }

        // Each side is limited on its own: on a 1920x1080 monitor, 5000x700 must open as 1920x700.
        Assert.True(target.Window.W <= target.Screen.W && target.Window.H <= target.Screen.H, $"{target.Window} on {target.Screen}");
        // What fits is kept as asked.
        Assert.Equal((Math.Min(width, target.Screen.W), Math.Min(height, target.Screen.H)), target.Window);
    }

    private sealed class SizeProbe : IFrameTarget
    {
        public (int W, int H) Window, Screen;

        public void Frame(float deltaSeconds, InputState input)
        {
            Window = (GetScreenWidth(), GetScreenHeight());
            Screen = (GetMonitorWidth(GetCurrentMonitor()), GetMonitorHeight(GetCurrentMonitor()));
        }

        public void Draw(IRenderer renderer) { }
        public void SetPaused(bool paused) { }
        public void NotifyQuit() { }
        public bool QuitRequested => false;
    }
}
