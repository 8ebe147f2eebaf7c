/*
 * Runs a real DesktopHost with vsync off at several picture rates and counts what reaches its
 * target. CountingTarget tallies Frame and Draw calls and sums the deltas, and its QuitRequested
 * ends the blocking Run after 90 game frames. The test then checks the mean delta against a
 * sixtieth of a second and compares pictures with game frames.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Rendering;

namespace Game.Tests.Engine.Raylib;

/// <summary>The pictures follow the chosen frame rate; the game's frames keep the rules' rate.</summary>
public sealed class FrameRateWindowTests
{
    private const int GameFrames = 90;

    private sealed class CountingTarget : IFrameTarget
    {
        public int Frames;
        public int Draws;
        public double Seconds;

        public bool QuitRequested => Frames >= GameFrames;

        public void Frame(float deltaSeconds, InputState input)
        {
            Frames++;
            Seconds += deltaSeconds;
        }

        public void Draw(IRenderer renderer) => Draws++;

        public void SetPaused(bool paused)
        {
        }

        public void NotifyQuit()
        {
        }
    }

    [WindowTheory]
    [InlineData(30)]
    [InlineData(120)]
    [InlineData(0)]
    public void The_rules_frames_keep_sixty_a_second_whatever_the_pictures_do(int fps)
    {
        var target = new CountingTarget();
        using var host = new DesktopHost(new DesktopHostOptions { TargetFps = fps, VSync = false, RulesKeepTheirRate = true });

        host.Run(target);

        double meanFrame = target.Seconds / target.Frames;
        Assert.InRange(meanFrame, 0.8 / 60, 2.5 / 60);
        if (fps == 30)
        {
            // Every second game frame is shown.
            Assert.InRange(target.Draws, GameFrames / 2 - 1, GameFrames / 2 + 1);
            Assert.Equal(target.Frames - target.Draws, host.UndrawnFrames);
        }
        else Assert.True(target.Draws >= target.Frames, $"{target.Draws} pictures for {target.Frames} game frames");
    }
}
