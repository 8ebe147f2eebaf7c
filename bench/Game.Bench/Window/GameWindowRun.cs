using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Bench.Window;

/// <summary>
/// The real desktop program on a copy of a save: it starts as a player starts it (local clock),
/// the benchmark opens a tab once the main screen stands, lets the game settle, then times
/// <c>frames</c> unpaced frames. The game clock steps one sixtieth of a second per frame, so every
/// run strikes and floats texts at the same rate whatever the machine's speed.
/// </summary>
internal static class GameWindowRun
{
    // Eleven seconds of the game's clock: past the first autosave (ten seconds in), whose first
    // write of every hero and item is a one-off, so the timed frames are steady play.
    public const int SettleFrames = 660;

    /// <summary>Prints what the first timed frame of each run asks of the renderer (<c>--counts</c>).</summary>
    public static bool PrintCounts { get; set; }

    public static List<FrameTiming> Measure(string saveFile, BenchScreen screen, int frames, int windowWidth, int windowHeight, FrameParts parts)
    {
        var timings = new List<FrameTiming>(frames);
        RealGame.Play(saveFile, "window-bench",
            options =>
            {
                options.TargetFps = 0;
                options.VSync = false;
                options.FixedFrameTime = 1f / 60f;
                options.WindowWidth = windowWidth;
                options.WindowHeight = windowHeight;
            },
            (host, app) => new Script(host, app, screen, frames, timings, parts));
        if (timings.Count < frames) throw new InvalidOperationException($"only {timings.Count} frames were timed");
        return timings;
    }

    private sealed class Script(DesktopHost host, EngineApp app, BenchScreen screen, int frames, List<FrameTiming> timings, FrameParts parts) : IFrameTarget
    {
        private int _sinceOpen = -1;
        private ScrollView? _scroll;
        private bool _done;
        private TimeSpan _processStart;
        private long _allocatedStart;
        private long _allocatedLast = -1;

        public bool QuitRequested => _done || app.QuitRequested;

        public void Frame(float deltaSeconds, InputState input)
        {
            // The menu knows its tabs once it has started; a switch before that only marks the button.
            if (_sinceOpen < 0 && app.Scenes.CurrentIndex == GameScenes.MainScene &&
                app.Scenes.Find("UI/Layout/BottomMenu") is { } menu && menu.GetComponent<BottomMenu>() is { tabs.Count: > 0 } bottom)
                Open(menu, bottom);
            else if (_sinceOpen >= 0 && ++_sinceOpen > SettleFrames)
            {
                // The host's last frame is the one drawn just before this call.
                if (timings.Count == 0)
                {
                    _processStart = Process.GetCurrentProcess().TotalProcessorTime;
                    _allocatedStart = GC.GetAllocatedBytesForCurrentThread();
                }
                timings.Add(host.LastFrame);
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                if (_allocatedLast >= 0) parts.Bytes.Add(allocated - _allocatedLast);
                _allocatedLast = allocated;
                if (timings.Count >= frames)
                {
                    _done = true;
                    parts.BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocatedStart) / (double)(frames - 1);
                    parts.ProcessMillisecondsPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - _processStart).TotalMilliseconds / (frames - 1);
                }
            }
            if (_scroll is not null) Scroll(_scroll);
            long start = Stopwatch.GetTimestamp();
            app.Frame(deltaSeconds, input);
            if (_sinceOpen > SettleFrames) parts.Update.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        public void Draw(IRenderer renderer)
        {
            long start = Stopwatch.GetTimestamp();
            if (_sinceOpen == SettleFrames + 1 && PrintCounts)
            {
                var counts = new DrawCounts(renderer);
                app.Draw(counts);
                Console.WriteLine($"{screen.Name}: {counts}");
            }
            else app.Draw(renderer);
            if (_sinceOpen > SettleFrames) parts.Draw.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        public void SetPaused(bool paused) => app.SetPaused(paused);
        public void NotifyQuit() => app.NotifyQuit();

        private void Open(Node menu, BottomMenu bottom)
        {
            bottom.SwitchTab(menu.Get(screen.TabButton));
            if (!bottom.tabs.Values.Any(tab => tab.ActiveSelf && screen.TabButton.Contains(tab.Name, StringComparison.Ordinal)))
                throw new InvalidOperationException($"the tab of {screen.TabButton} did not open");
            if (screen.ScrollPath is { } path) _scroll = app.Scenes.Get(path).GetComponentInChildren<ScrollView>();
            _sinceOpen = 0;
        }

        // Down and back up again over a few seconds, the way a player looks through the bag.
        private void Scroll(ScrollView scroll)
        {
            float max = scroll.MaxOffset.Y;
            if (max <= 0) return;
            float phase = _sinceOpen % 240 / 120f;
            scroll.ScrollOffset = new Vector2(0, max * (phase <= 1 ? phase : 2 - phase));
        }
    }
}
