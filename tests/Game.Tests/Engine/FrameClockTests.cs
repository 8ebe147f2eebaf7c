/*
 * Checks how variable frame times become fixed 0.02 s ticks, using a component that counts its own
 * fixed updates in a headless host. Some tests pass one chosen frame time straight to the app,
 * others step the host at its default rate of 60 frames a second. Time and Application are static,
 * so each test creates its host before reading or calling them.
 */
using Engine.Hosting;
using Engine.Scene;

namespace Game.Tests.Engine;

public class FrameClockTests
{
    private sealed class TickCounter : Component
    {
        public int Ticks;
        public float SeenFixedDelta;
        /// <summary>
        /// Inside a fixed update, Time.DeltaTime must hold the tick length, not the frame's.
        /// </summary>
        protected override void FixedUpdate() { Ticks++; SeenFixedDelta = Time.DeltaTime; }
    }

    // frame time -> fixed ticks run in that frame (50 Hz, at most 5 per frame), starting from an empty backlog
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 5)]
    [InlineData(0.3f, 5)]   // a stall: capped
    [InlineData(10f, 5)]    // a huge stall: still capped (frame time itself is clamped too)
    public void Fixed_ticks_catch_up_with_a_cap(float frame, int expected)
    {
        var host = new HeadlessHost(frameTime: frame);
        var counter = host.Mount(new Node("C")).AddComponent(new TickCounter());
        host.App.Frame(frame, host.Input);
        Assert.Equal(expected, host.App.FixedTicksLastFrame);
        Assert.Equal(expected, counter.Ticks);
        // Without a tick the field still holds its initial 0, so there is nothing to compare.
        if (expected > 0) Assert.Equal(0.02f, counter.SeenFixedDelta);
    }

    [Fact]
    public void Backlog_beyond_the_cap_is_dropped_not_carried()
    {
        var host = new HeadlessHost();
        var counter = host.Mount(new Node("C")).AddComponent(new TickCounter());
        host.App.Frame(0.3f, host.Input); // 15 ticks due, 5 run
        counter.Ticks = 0;
        host.App.Frame(0.02f, host.Input);
        Assert.Equal(1, counter.Ticks);   // not another 5: the stall is forgotten
    }

    [Fact]
    public void Sixty_frames_give_fifty_ticks_a_second()
    {
        var host = new HeadlessHost();
        var counter = host.Mount(new Node("C")).AddComponent(new TickCounter());
        host.Step(600);
        // 600 frames make 10 s, or 500 ticks; 499 is allowed because rounding in the summed frame
        // times can leave the last tick just short.
        Assert.InRange(counter.Ticks, 499, 500);
        Assert.Equal(10f, Time.TimeSinceStart, 2);
        Assert.Equal(600, Time.Frame);
    }

    [Fact]
    public void Nothing_runs_while_paused()
    {
        var host = new HeadlessHost();
        var counter = host.Mount(new Node("C")).AddComponent(new TickCounter());
        host.Pause();
        host.Step(60);
        Assert.Equal(0, counter.Ticks);
        // Paused time must not build up either: the second after resuming yields only its own 50
        // or so ticks.
        Assert.Equal(0, Time.TimeSinceStart);
        host.Resume();
        host.Step(60);
        Assert.InRange(counter.Ticks, 49, 50);
    }

    [Fact]
    public void Quit_request_reaches_the_platform()
    {
        var host = new HeadlessHost();
        Application.Quit();
        // The repeated call must not reach the platform again, hence one request below.
        Application.Quit();
        Assert.True(host.App.QuitRequested);
        Assert.Equal(1, host.Platform.QuitRequests);
    }
}
