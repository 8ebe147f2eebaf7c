using Engine.Hosting;
using Engine.Raylib.Hosting;
using Engine.Raylib.Imaging;
using Engine.Rendering;
using Engine.Scene;

namespace Game.Tests.Desktop;

/// <summary>
/// The real main scene in the real window, on a fixed clock and seed, with a stage step that sets
/// the game up on the second frame (after the scene's start-up); the canvas is written as a PNG.
/// </summary>
public static class MainSceneShot
{
    /// <summary>Runs the main scene for <paramref name="frames"/> frames and returns the picture.</summary>
    public static Picture Take(string shotFile, string dataDir, int frames, Action<Node> stage)
    {
        using var host = new DesktopHost(new DesktopHostOptions
        {
            ScreenshotFile = shotFile,
            ScreenshotFrames = frames,
            FixedFrameTime = 1f / 60f,
            TargetFps = 0,
            VSync = false,
        });
        var app = new EngineApp(new EngineOptions
        {
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            FontMetrics = host.Metrics,
            Platform = host.Platform,
        });
        Global.Reset();
        Util.SetRandomSeed(7);
        DataDirectory.Override = dataDir;
        TimeManager.WebTime = new DateTime(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);
        GameScenes.Register(app);
        app.Scenes.Load(GameScenes.MainScene);
        app.Root.AddComponent(new Stage(stage));
        host.Run(app);
        return Picture.Read(shotFile);
    }

    /// <summary>Back to a fresh process for the next test.</summary>
    public static void Reset()
    {
        Global.Reset();
        DataDirectory.Override = null;
        EngineApp.ResetStatics();
        DialogView.confirmDialogIns = null;
        DialogView.itemInfoDialogIns = null;
        DialogView.heroInfoDialogIns = null;
        FloatMessages.Show = static _ => { };
    }

    private sealed class Stage(Action<Node> stage) : Component
    {
        private int _frame;

        protected override void Update()
        {
            if (++_frame == 2) stage(Scenes.Get("UI"));
        }
    }

    /// <summary>A 720x1280 screenshot and the colour checks the window tests make of it.</summary>
    public sealed class Picture(byte[] rgba, int width, int height)
    {
        public static Picture Read(string file)
        {
            byte[] px = PngFile.ReadRgba(file, out int w, out int h);
            return new Picture(px, w, h);
        }

        public (int Width, int Height) Size => (width, height);

        /// <summary>Whether the pixel is within a small distance of the colour on every channel.</summary>
        public bool IsNear(int x, int y, Color c, int tolerance = 24)
        {
            int i = (y * width + x) * 4;
            return Math.Abs(rgba[i] - c.R) < tolerance && Math.Abs(rgba[i + 1] - c.G) < tolerance && Math.Abs(rgba[i + 2] - c.B) < tolerance;
        }

        /// <summary>The part of the box whose pixels are near the colour.</summary>
        public double FractionNear(RectF box, Color c, int tolerance = 24)
        {
            int hits = 0, all = 0;
            for (int y = (int)box.Y; y < (int)box.Bottom; y++)
                for (int x = (int)box.X; x < (int)box.Right; x++, all++)
                    if (IsNear(x, y, c, tolerance)) hits++;
            return all == 0 ? 0 : (double)hits / all;
        }
    }
}
