using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Raylib.Imaging;
using Engine.Raylib.Text;
using Engine.Rendering;

namespace Game.Tests.Desktop;

/// <summary>
/// The canvas drawn straight into a window of another shape (scaled, with bars), and outlines
/// drawn in one pass from ringed glyphs, checked through screenshots under Xvfb.
/// </summary>
public sealed class WindowDrawingTests : IDisposable
{
    private static readonly Color Bars = new DesktopHostOptions().LetterboxColor;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"window-draw-{Guid.NewGuid():N}");

    public WindowDrawingTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("KEEP_SHOTS") is null) Directory.Delete(_dir, recursive: true);
    }

    [WindowFact]
    public void A_wide_window_shows_the_canvas_scaled_between_bars_and_nothing_drawn_past_its_edge()
    {
        string picture = Path.Combine(_dir, "quadrants.png");
        PngFile.WriteRgba(picture, 64, 64, ShowcaseTarget.QuadrantPixels());
        string shot = Path.Combine(_dir, "window.png");
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Codepoints = Codepoints.Of([ShowcaseTarget.Title, "被裁剪的文字"]),
            ScreenshotFile = shot,
            ScreenshotWindow = true,
            ScreenshotFrames = 5,
            FixedFrameTime = 1f / 60f,
            TargetFps = 0,
            WindowWidth = 900,
            WindowHeight = 960,
        });
        // A red band reaching 200 px past the canvas's left edge, and one past its top.
        host.Run(new Extra(new ShowcaseTarget(picture), r =>
        {
            r.FillRect(DrawQuad.Axis(new RectF(-200, 700, 400, 100)), ShowcaseTarget.Red, 0);
            r.FillRect(DrawQuad.Axis(new RectF(500, -300, 100, 400)), ShowcaseTarget.Red, 0);
        }));

        var image = MainSceneShot.Picture.Read(shot);
        Assert.Equal((900, 960), image.Size);
        // Canvas 720x1280 at 0.75 in the middle: x from 180 to 720.
        (string What, float X, float Y, Color Expected)[] probes =
        [
            ("bar left of the canvas", 90, 480, Bars),
            ("bar right of the canvas", 810, 480, Bars),
            ("panel inside its rounded corner", 60, 200, ShowcaseTarget.PanelColor),
            ("background beyond the panel's corner", 42, 142, ShowcaseTarget.Background),
            ("clip intersection is drawn", 300, 1146, ShowcaseTarget.Red),
            ("left of the inner clip stays clear", 150, 1120, ShowcaseTarget.Background),
            ("right of the outer clip stays clear", 450, 1120, ShowcaseTarget.Background),
            ("the band inside the canvas", 100, 750, ShowcaseTarget.Red),
            ("the band beyond the canvas top reaches in", 550, 50, ShowcaseTarget.Red),
        ];
        foreach (var (what, cx, cy, expected) in probes)
        {
            bool inCanvas = cx is >= 0 and < 720 && what != "bar left of the canvas" && what != "bar right of the canvas";
            int x = inCanvas ? (int)(180 + cx * 0.75f) : (int)cx, y = inCanvas ? (int)(cy * 0.75f) : (int)cy;
            Assert.True(image.IsNear(x, y, expected), $"{what}: ({x},{y}) is {image.At(x, y)}, expected {expected}");
        }
        Assert.True(image.FractionNear(new RectF(30, 525, 148, 75), Bars, 8) > 0.99, "the band past the canvas edge shows in the bar");
    }

    // At the base size the ring is the same texels; smaller, the ring is filtered as one picture
    // rather than as four, which softens it a little but must not move it.
    [WindowTheory]
    [InlineData(48f, 0.10)]
    [InlineData(24f, 0.30)]
    public void An_outline_drawn_from_ringed_glyphs_covers_what_four_shifted_copies_cover(float size, double tolerance)
    {
        const string text = "王梦龙:2.40万";
        float width = FontAtlas.OutlineReach * size / RaylibFontMetrics.DefaultBaseSize;
        string shot = Path.Combine(_dir, "outline.png");
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Codepoints = Codepoints.Of([text]),
            ScreenshotFile = shot,
            ScreenshotFrames = 4,
            FixedFrameTime = 1f / 60f,
            TargetFps = 0,
        });
        host.Run(new Extra(null, r =>
        {
            r.BeginFrame(ShowcaseTarget.Background);
            // One pass from the ringed glyphs (from the second frame on) ...
            r.DrawTextOutline(text, 100, 100, size, Color.White, width);
            // ... against the same ring drawn the long way.
            r.DrawText(text, 100 - width, 300, size, Color.White);
            r.DrawText(text, 100 + width, 300, size, Color.White);
            r.DrawText(text, 100, 300 - width, size, Color.White);
            r.DrawText(text, 100, 300 + width, size, Color.White);
        }));
        Assert.True(host.Atlas.OutlineSlotOf('王') >= 0, "no ringed glyph was made");

        var image = MainSceneShot.Picture.Read(shot);
        double ink = 0, difference = 0;
        for (int y = 0; y < (int)(size * 1.6f); y++)
            for (int x = 80; x < 100 + (int)(size * 10); x++)
            {
                double oneInk = image.Brightness(x, 90 + y), fourInk = image.Brightness(x, 290 + y);
                ink += fourInk - 0x1F;
                difference += Math.Abs(oneInk - fourInk);
            }
        Assert.True(ink > 50_000, $"too little ink drawn ({ink:F0}) to compare");
        Assert.True(difference < tolerance * ink, $"the one-pass ring differs by {difference / ink:P0} of its ink");
    }

    private sealed class Extra(IFrameTarget? inner, Action<IRenderer> draw) : IFrameTarget
    {
        public bool QuitRequested => inner?.QuitRequested ?? false;
        public void Frame(float deltaSeconds, InputState input) => inner?.Frame(deltaSeconds, input);

        public void Draw(IRenderer renderer)
        {
            inner?.Draw(renderer);
            draw(renderer);
        }

        public void SetPaused(bool paused) => inner?.SetPaused(paused);
        public void NotifyQuit() => inner?.NotifyQuit();
    }
}
