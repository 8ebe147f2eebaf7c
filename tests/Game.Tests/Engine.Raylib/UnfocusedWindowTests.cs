using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Rendering;

namespace Game.Tests.Engine.Raylib;

/// <summary>The real window behind other windows: fewer pictures, the game's frames at their full rate.</summary>
public sealed class UnfocusedWindowTests
{
    private const int FocusedFrames = 30;
    private const int BehindFrames = 120;

    private sealed class CountingTarget : IFrameTarget
    {
        public int Frames;
        public int Draws;
        public int DrawsBehind;
        public double SecondsBehind;
        public bool Behind;

        public bool QuitRequested => Frames >= FocusedFrames + BehindFrames;

        public void Frame(float deltaSeconds, InputState input)
        {
            Frames++;
            if (Behind) SecondsBehind += deltaSeconds;
        }

        public void Draw(IRenderer renderer)
        {
            Draws++;
            if (Behind) DrawsBehind++;
        }

        public void SetPaused(bool paused)
        {
        }

        public void NotifyQuit()
        {
        }
    }

    [WindowFact]
    public void Behind_other_windows_every_sixth_frame_is_drawn_and_the_frames_keep_their_rate()
    {
        var target = new CountingTarget();
        using var host = new DesktopHost(new DesktopHostOptions
        {
            TargetFps = 60,
            UnfocusedDrawEvery = 6,
            // Focus for a while, then another window takes it.
            FocusProbe = () => !(target.Behind = target.Frames >= FocusedFrames),
        });

        host.Run(target);

        Assert.Equal(FocusedFrames + BehindFrames, target.Frames);
        Assert.InRange(target.DrawsBehind, BehindFrames / 6 - 1, BehindFrames / 6 + 1);
        Assert.Equal(target.Frames - target.Draws, host.UndrawnFrames);
        // Paced by its pictures the game would get a tenth of a second a frame, and a hero that
        // strikes at most once a frame would strike six times less often.
        double meanFrame = target.SecondsBehind / BehindFrames;
        Assert.InRange(meanFrame, 0.5 / 60, 2.5 / 60);
    }
}
