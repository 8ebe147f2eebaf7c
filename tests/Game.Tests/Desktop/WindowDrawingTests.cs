using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Raylib.Imaging;
using Engine.Raylib.Text;
using Engine.Rendering;

namespace Game.Tests.Desktop;

/// <summary>
/// The canvas drawn straight into a window of another shape (scaled, with bars), outlines drawn
/// in one pass from ringed glyphs, backgrounds drawn as clears and circles drawn from the atlas's
/// disc, checked through screenshots under Xvfb.
/// </summary>
public sealed class WindowDrawingTests : IDisposable
{
    private static readonly Color Bars = new DesktopHostOptions().LetterboxColor;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"window-draw-{Guid.NewGuid():N}");

    public WindowDrawingTests() => Directory.CreateDirectory(_dir);

    // Unpaced frames on a fixed clock, the canvas shot after a few; with a window size, the whole
    // window is shot, bars and all.
    private static DesktopHostOptions ShotOptions(string file, int frames, string[] texts, int windowWidth = 0, int windowHeight = 0)
    {
        var options = new DesktopHostOptions
        {
            Codepoints = Codepoints.Of(texts),
            ScreenshotFile = file,
            ScreenshotFrames = frames,
            FixedFrameTime = 1f / 60f,
            TargetFps = 0,
        };
        if (windowWidth > 0)
        {
            options.ScreenshotWindow = true;
            options.WindowWidth = windowWidth;
            options.WindowHeight = windowHeight;
        }
        return options;
    }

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
        using var host = new DesktopHost(ShotOptions(shot, 5, [ShowcaseTarget.Title, "被裁剪的文字"], 900, 960));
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
        using var host = new DesktopHost(ShotOptions(shot, 4, [text]));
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

    // A background filling the whole canvas becomes a clear of its colour; only where that gives
    // exactly the same picture: opaque, unclipped, over what was drawn before, never over the bars.
    public static TheoryData<string, int, Action<IRenderer>, (float X, float Y, Color Expected)[]> FullCanvasFills => new()
    {
        {
            "opaque background, a gold square drawn on it", 900,
            r =>
            {
                r.FillRect(DrawQuad.Axis(new RectF(-10, -10, 740, 1300)), ShowcaseTarget.Red, 0);
                r.FillRect(DrawQuad.Axis(new RectF(100, 100, 100, 100)), ShowcaseTarget.Gold, 0);
            },
            [(400, 600, ShowcaseTarget.Red), (150, 150, ShowcaseTarget.Gold)]
        },
        {
            "background drawn inside a clip stays inside it", 900,
            r =>
            {
                r.PushClip(new RectF(0, 0, 360, 1280));
                r.FillRect(DrawQuad.Axis(new RectF(0, 0, 720, 1280)), ShowcaseTarget.Red, 0);
                r.PopClip();
            },
            [(200, 600, ShowcaseTarget.Red), (540, 600, ShowcaseTarget.Background)]
        },
        {
            "half-transparent background blends with the clear colour", 900,
            r => r.FillRect(DrawQuad.Axis(new RectF(0, 0, 720, 1280)), new Color(0xFF, 0xFF, 0xFF, 128), 0),
            [(400, 600, new Color(0x8C, 0x8E, 0x93))]
        },
        {
            "background drawn after a gold square covers it", 540,
            r =>
            {
                r.FillRect(DrawQuad.Axis(new RectF(100, 100, 100, 100)), ShowcaseTarget.Gold, 0);
                r.FillRect(DrawQuad.Axis(new RectF(0, 0, 720, 1280)), ShowcaseTarget.Red, 0);
            },
            [(150, 150, ShowcaseTarget.Red), (400, 600, ShowcaseTarget.Red)]
        },
    };

    [WindowTheory]
    [MemberData(nameof(FullCanvasFills))]
    public void A_fill_over_the_whole_canvas_looks_as_drawn_and_leaves_the_bars_alone(string what, int windowWidth, Action<IRenderer> draw, (float X, float Y, Color Expected)[] probes)
    {
        string shot = Path.Combine(_dir, "full-fill.png");
        using var host = new DesktopHost(ShotOptions(shot, 3, ["放"], windowWidth, 960));
        host.Run(new Extra(null, r =>
        {
            r.BeginFrame(ShowcaseTarget.Background);
            draw(r);
        }));

        var image = MainSceneShot.Picture.Read(shot);
        // Canvas 720x1280 at 0.75, in the middle of the window.
        int left = (windowWidth - 540) / 2;
        if (left > 0)
        {
            Assert.True(image.IsNear(left / 2, 480, Bars), $"{what}: the bar left of the canvas is {image.At(left / 2, 480)}");
            Assert.True(image.IsNear(windowWidth - left / 2, 480, Bars), $"{what}: the bar right of the canvas is {image.At(windowWidth - left / 2, 480)}");
        }
        foreach (var (cx, cy, expected) in probes)
        {
            int x = (int)(left + cx * 0.75f), y = (int)(cy * 0.75f);
            Assert.True(image.IsNear(x, y, expected, 10), $"{what}: ({cx},{cy}) is {image.At(x, y)}, expected {expected}");
        }
    }

    // Pictures are drawn far smaller than they are baked: a fine checker shrunk eightfold must
    // come out as an even grey (averaged through its mipmaps), not as sparkling black and white.
    [WindowFact]
    public void A_picture_drawn_small_is_filtered_through_its_mipmaps()
    {
        const int side = 256;
        var pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                byte v = ((x + y) & 1) == 0 ? (byte)255 : (byte)0;
                int i = (y * side + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = v;
                pixels[i + 3] = 255;
            }
        string picture = Path.Combine(_dir, "checker.png");
        PngFile.WriteRgba(picture, side, side, pixels);
        string shot = Path.Combine(_dir, "small.png");
        var sprite = new Sprite("Texture/Test/Checker", picture, side, side);
        using var host = new DesktopHost(ShotOptions(shot, 3, ["放"]));
        host.Run(new Extra(null, r =>
        {
            r.BeginFrame(ShowcaseTarget.Background);
            r.DrawSprite(sprite, new RectF(0, 0, 1, 1), DrawQuad.Axis(new RectF(100.3f, 100.3f, 32, 32)), Color.White);
        }));

        var image = MainSceneShot.Picture.Read(shot);
        for (int y = 104; y < 128; y++)
            for (int x = 104; x < 128; x++)
                Assert.True(Math.Abs(image.Brightness(x, y) - 128) < 40, $"({x},{y}) is {image.At(x, y)}, not the checker's grey");
    }

    // The atlas's disc must cover what the rounded square covers, at the small sizes of a glow
    // and the big ones of a badge; a few pixels across, the filtered disc is a little softer.
    [WindowTheory]
    [InlineData(3f, 0.30)]
    [InlineData(12f, 0.12)]
    [InlineData(60f, 0.12)]
    public void A_circle_from_the_atlas_disc_covers_what_a_fully_rounded_square_covers(float radius, double tolerance)
    {
        string shot = Path.Combine(_dir, "circle.png");
        using var host = new DesktopHost(ShotOptions(shot, 3, ["放"]));
        host.Run(new Extra(null, r =>
        {
            r.BeginFrame(ShowcaseTarget.Background);
            r.FillCircle(200, 200, radius, Color.White);
            r.FillRect(DrawQuad.Axis(new RectF(200 - radius, 600 - radius, 2 * radius, 2 * radius)), Color.White, radius);
        }));

        var image = MainSceneShot.Picture.Read(shot);
        int reach = (int)radius + 3;
        double ink = 0, difference = 0;
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                double disc = image.Brightness(200 + dx, 200 + dy) - 0x1F, rounded = image.Brightness(200 + dx, 600 + dy) - 0x1F;
                ink += rounded;
                difference += Math.Abs(disc - rounded);
            }
        Assert.True(ink > 5 * 0xE0, $"too little ink drawn ({ink:F0}) to compare");
        Assert.True(difference < tolerance * ink, $"the disc differs from the rounded square by {difference / ink:P0} of its ink");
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
