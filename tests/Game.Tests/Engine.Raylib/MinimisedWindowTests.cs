/*
 * Drives a real DesktopHost through minimise, restore and frame-rate changes, using hooks in its
 * options instead of a window manager. RecordingTarget counts frames and draws, and logs each
 * pause or resume with the draw and swap totals of that moment, so the order of events can be read
 * from the text afterwards. Each test blocks in Run until the target has had 40 frames, then
 * checks the log and the host's counters.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Window;

namespace Game.Tests.Engine.Raylib;

/// <summary>
/// The real window's loop while minimised (a window manager stood in for by a probe): the pause
/// comes before anything that can block, nothing is drawn or swapped, and the loop keeps turning.
/// </summary>
public sealed class MinimisedWindowTests
{
    private const int Before = 20, MinimisedLooks = 30, After = 20;

    /// <summary>
    /// The host arrives as a function because the target is built first; it is called only in
    /// SetPaused, by which time the host variable must be set.
    /// </summary>
    private sealed class RecordingTarget(Func<DesktopHost> host) : IFrameTarget
    {
        public readonly List<string> Events = new();
        public int Frames;
        public int Draws;
        public int FramesWhileMinimised;
        public bool Minimised;
        public Action<int>? OnFrame;

        public bool QuitRequested => Frames >= Before + After;

        public void Frame(float deltaSeconds, InputState input)
        {
            Frames++;
            // Stays at zero only if no game frame runs between a probe answer of true and the next
            // false.
            if (Minimised) FramesWhileMinimised++;
            OnFrame?.Invoke(Frames);
        }

        public void Draw(IRenderer renderer) => Draws++;

        public void SetPaused(bool paused) =>
            Events.Add($"{(paused ? "pause" : "resume")} after {Draws} draws, {host().BufferSwaps} swaps");

        public void NotifyQuit()
        {
        }
    }

    [WindowFact]
    public void Minimised_the_loop_pauses_first_then_neither_draws_nor_swaps_and_hears_the_restore()
    {
        DesktopHost? host = null;
        var target = new RecordingTarget(() => host!);
        int looks = 0;
        host = new DesktopHost(new DesktopHostOptions
        {
            TargetFps = 60,
            MinimisedProbe = () =>
            {
                // Answers false for the first 20 frames, true for the next 30 looks, then false
                // for good. Each answer is also stored in the target, so Frame can tell which
                // state it was called in.
                if (target.Frames < Before || looks >= MinimisedLooks) return target.Minimised = false;
                looks++;
                return target.Minimised = true;
            },
        });
        using (host)
        {
            host.Run(target);

            Assert.Equal(0, target.FramesWhileMinimised);
            Assert.Equal(MinimisedLooks, host.MinimisedTurns);
            // Equal totals in both entries show that nothing was drawn or swapped between pause
            // and resume.
            Assert.Equal(new[] { $"pause after {Before} draws, {Before} swaps", $"resume after {Before} draws, {Before} swaps" }, target.Events);
            Assert.Equal(target.Draws, host.BufferSwaps);
        }
    }

    [WindowFact]
    public void A_frame_rate_asked_through_the_window_service_is_applied_at_the_next_frame()
    {
        DesktopHost? host = null;
        var window = new RaylibWindow();
        var seen = new List<FrameRateChoice>();
        var target = new RecordingTarget(() => host!);
        target.OnFrame = frame =>
        {
            // Each request is made inside a frame and read back five frames later, which leaves
            // the loop time to pick it up from FrameRateSource.
            if (frame == 5) window.SetFrameRate(new FrameRateChoice(30, false));
            if (frame == 10) seen.Add(host!.FrameRate);
            if (frame == 15) window.SetFrameRate(new FrameRateChoice(0, true));
            if (frame == 20) seen.Add(host!.FrameRate);
        };
        host = new DesktopHost(new DesktopHostOptions { TargetFps = 60, FrameRateSource = window.RequestedFrameRate });
        using (host)
        {
            host.Run(target);
            Assert.Equal(new[] { new FrameRateChoice(30, false), new FrameRateChoice(0, true) }, seen);
            Assert.Equal(0, host.Options.TargetFps);
        }
    }

    [WindowFact]
    public void A_minimise_the_window_system_tells_during_a_swap_pauses_the_game_without_waiting_for_the_swap()
    {
        DesktopHost? host = null;
        var target = new RecordingTarget(() => host!);
        bool pausedInSwap = false;
        host = new DesktopHost(new DesktopHostOptions
        {
            TargetFps = 60,
            // A platform that holds the swap of a window being minimised: the window system's
            // thread reports the minimise while the frame thread is still inside it.
            DuringSwap = h =>
            {
                // Acts once, in the swap that follows the 20th frame. The frame thread is held
                // here, so a report that needed the swap to finish would run out the 30 seconds
                // and leave the flag false.
                if (target.Frames != Before || pausedInSwap) return;
                var report = Task.Run(() => h.Gate!.WindowEvent(true));
                pausedInSwap = report.Wait(TimeSpan.FromSeconds(30)) && target.Events.Count == 1;
                if (pausedInSwap) h.Gate!.WindowEvent(false);
            },
        });
        using (host)
        {
            host.Run(target);
            Assert.True(pausedInSwap, "the pause waited for the swap to end");
            // 20 draws but 19 swaps, since the swap in progress is not yet counted when the pause
            // arrives.
            Assert.Equal($"pause after {Before} draws, {Before - 1} swaps", target.Events[0]);
        }
    }
}
