using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Raylib.Imaging;
using Engine.Rendering;
using Engine.Scene;

namespace Game.Tests.Support;

/// <summary>
/// The game in the real window, its canvas written as a PNG after a number of frames. <see cref="Take"/>
/// runs the main scene on a fixed clock and seed, with a stage step that sets the game up on the second
/// frame (after the scene's start-up); <see cref="Mount"/> does the same for a tree of the test's own;
/// <see cref="Run"/> leaves the whole set-up to the test.
/// </summary>
public static class MainSceneShot
{
    /// <summary>The random seed of <see cref="Take"/> and <see cref="Mount"/>.</summary>
    public const int Seed = 7;

    /// <summary>Runs the main scene for <paramref name="frames"/> frames and returns the picture.</summary>
    public static Picture Take(string shotFile, string dataDir, int frames, Action<Node> stage) =>
        Run(new ShotWindow(shotFile, frames), app =>
        {
            FreshGame.Begin(dataDir, Seed);
            MainSceneHost.Load(app);
            app.Root.AddComponent(new FrameSteps { [2] = () => stage(Scenes.Get("UI")) });
        });

    /// <summary>Runs the tree <paramref name="build"/> makes (after the fresh game's set-up) instead of a scene.</summary>
    public static Picture Mount(string shotFile, string dataDir, int frames, Func<Node> build) =>
        Run(new ShotWindow(shotFile, frames), app =>
        {
            FreshGame.Begin(dataDir, Seed);
            app.Root.AddChild(build());
        });

    /// <summary>
    /// Opens the window, lets <paramref name="mount"/> set up the application, runs it (calling
    /// <paramref name="beforeFrame"/> with the frame's number, from 0, before each frame) and returns the picture.
    /// </summary>
    public static Picture Run(ShotWindow window, Action<EngineApp> mount, Action<EngineApp, int>? beforeFrame = null)
    {
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Codepoints = window.Codepoints,
            ScreenshotFile = window.File,
            ScreenshotFrames = window.Frames,
            FixedFrameTime = window.FixedFrameTime,
            TargetFps = 0,
            VSync = window.VSync,
            WindowWidth = window.Width,
            WindowHeight = window.Height,
        });
        var app = new EngineApp(new EngineOptions
        {
            AssetsRoot = window.AssetsRoot,
            FontMetrics = host.Metrics,
            Platform = host.Platform,
        });
        // A callback that threw may still leave a plausible picture: the test fails on it, not on the look.
        var failures = new List<Exception>();
        app.CallbackFailed += failures.Add;
        mount(app);
        host.Run(beforeFrame is null ? app : new Script(app, beforeFrame));
        if (failures.Count > 0)
            throw new InvalidOperationException($"{failures.Count} engine callback(s) failed in the window; first: {failures[0].Message}", failures[0]);
        return Picture.Read(window.File);
    }

    /// <summary>Back to a fresh process for the next test.</summary>
    public static void Reset() => FreshGame.Forget();

    private sealed class Script(EngineApp app, Action<EngineApp, int> step) : IFrameTarget
    {
        private int _frame;

        public void Frame(float deltaSeconds, InputState input)
        {
            step(app, _frame++);
            app.Frame(deltaSeconds, input);
        }

        public void Draw(IRenderer renderer) => app.Draw(renderer);
        public void SetPaused(bool paused) => app.SetPaused(paused);
        public void NotifyQuit() => app.NotifyQuit();
        // A scripted run in a wide window must switch the canvas as the bare application would.
        public void ResizeCanvas(int width, int height) => ((IFrameTarget)app).ResizeCanvas(width, height);
        public bool QuitRequested => app.QuitRequested;
    }

    /// <summary>A screenshot's RGBA pixels and the colour checks the window tests make of them.</summary>
    public sealed class Picture(byte[] rgba, int width, int height)
    {
        public static Picture Read(string file)
        {
            byte[] px = PngFile.ReadRgba(file, out int w, out int h);
            return new Picture(px, w, h);
        }

        public (int Width, int Height) Size => (width, height);

        public Color At(int x, int y)
        {
            int i = (y * width + x) * 4;
            return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }

        /// <summary>Whether every pixel is fully opaque (the host never lets the canvas go see-through).</summary>
        public bool IsOpaque
        {
            get
            {
                for (int i = 3; i < rgba.Length; i += 4)
                    if (rgba[i] != 255) return false;
                return true;
            }
        }

        /// <summary>Whether the pixel is at most <paramref name="tolerance"/> off the colour on every channel.</summary>
        public bool IsNear(int x, int y, Color c, int tolerance = 24)
        {
            int i = (y * width + x) * 4;
            return Math.Abs(rgba[i] - c.R) <= tolerance && Math.Abs(rgba[i + 1] - c.G) <= tolerance && Math.Abs(rgba[i + 2] - c.B) <= tolerance;
        }

        /// <summary>The part of the box whose pixels are near the colour (filtering blurs edges, hence the wider default).</summary>
        public double FractionNear(RectF box, Color c, int tolerance = 40)
        {
            int hits = 0, all = 0;
            for (int y = (int)box.Y; y < (int)box.Bottom; y++)
                for (int x = (int)box.X; x < (int)box.Right; x++, all++)
                    if (IsNear(x, y, c, tolerance)) hits++;
            return all == 0 ? 0 : (double)hits / all;
        }

        /// <summary>The part of a node's rect (as last laid out) whose pixels are near the colour.</summary>
        public double FractionNear(Node node, Color c, int tolerance = 40) => FractionNear(node.Transform.CanvasRect, c, tolerance);

        /// <summary>The mean of the pixel's three channels, 0 to 255.</summary>
        public double Brightness(int x, int y)
        {
            var p = At(x, y);
            return (p.R + p.G + p.B) / 3.0;
        }
    }
}
