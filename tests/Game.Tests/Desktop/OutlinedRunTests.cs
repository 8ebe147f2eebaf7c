using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Rendering;

namespace Game.Tests.Desktop;

/// <summary>
/// Outlined runs drawn from the run texture, checked through screenshots under Xvfb against the
/// same runs drawn glyph by glyph: where they land, what colours they show, that a changed run
/// never shows the old one's picture, and that more runs than slots still all draw right.
/// </summary>
public sealed class OutlinedRunTests : IDisposable
{
    private static readonly Color Fill = new(0xFF, 0xD0, 0x40);
    private static readonly Color Ring = new(0x10, 0x12, 0x18, 230);
    private static readonly Color Back = new(0x40, 0x60, 0x90);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"outlined-runs-{Guid.NewGuid():N}");

    public OutlinedRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("KEEP_SHOTS") is null) Directory.Delete(_dir, recursive: true);
    }

    // The canvas picture at its own size, and a window of 540x960 showing the canvas at 0.75.
    // The whole window is shot: a canvas picture is drawn at another scale than the frames before it.
    private static DesktopHostOptions Options(string file, int frames, string[] texts, int windowWidth) => new()
    {
        Codepoints = Codepoints.Of(texts),
        ScreenshotFile = file,
        ScreenshotFrames = frames,
        ScreenshotWindow = true,
        WindowWidth = windowWidth,
        WindowHeight = windowWidth * 16 / 9,
        FixedFrameTime = 1f / 60f,
        TargetFps = 0,
    };

    private static float ScaleOf(int windowWidth) => windowWidth / 720f;

    private static void Direct(IRenderer r, string text, float x, float y, float size, Color fill, Color ring, float width, float opacity = 1)
    {
        r.DrawTextOutline(text, x, y, size, ring.WithAlpha(opacity), width);
        r.DrawText(text, x, y, size, fill.WithAlpha(opacity));
    }

    // Sums over a canvas box, in shot pixels: how far the pictures differ, and how much ink the
    // reference has (its distance from the background), both over the three colour channels.
    private static (double Difference, double Ink) Compare(MainSceneShot.Picture image, float scale, RectF box, float dy)
    {
        double difference = 0, ink = 0;
        for (int y = (int)(box.Y * scale); y < (int)(box.Bottom * scale); y++)
            for (int x = (int)(box.X * scale); x < (int)(box.Right * scale); x++)
            {
                Color a = image.At(x, y), b = image.At(x, y + (int)MathF.Round(dy * scale));
                difference += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                ink += Math.Abs(b.R - Back.R) + Math.Abs(b.G - Back.G) + Math.Abs(b.B - Back.B);
            }
        return (difference, ink);
    }

    // The run from the texture sits on whole window pixels: against its glyphs drawn from a
    // whole pixel it must match to the filtering, from a point off the pixel by less than a half.
    [WindowTheory]
    [InlineData(540, 24f, 2.5f, 1f)]
    [InlineData(540, 26f, 3f, 1f)]
    [InlineData(540, 22f, 1.5f, 1f)]
    [InlineData(360, 32f, 2.7f, 1f)]
    [InlineData(540, 24f, 2.5f, 0.5f)]
    public void A_run_from_the_run_texture_covers_what_its_glyphs_cover(int windowWidth, float size, float width, float opacity)
    {
        const string text = "暴击 12.3万!";
        string shot = Path.Combine(_dir, "run.png");
        long fromTexture = 0;
        using var host = new DesktopHost(Options(shot, 6, [text], windowWidth));
        host.Run(new Frames((r, _) =>
        {
            r.BeginFrame(Back);
            r.DrawOutlinedText(text, 100.3f, 100.6f, size, Fill, Ring, width, opacity);
            Direct(r, text, 100, 400, size, Fill, Ring, width, opacity);
            fromTexture = ((RaylibRenderer)r).RunsFromTexture;
        }));
        Assert.True(fromTexture >= 2, $"the run was drawn from the run texture {fromTexture} times");

        var image = MainSceneShot.Picture.Read(shot);
        var (difference, ink) = Compare(image, ScaleOf(windowWidth), new RectF(80, 80, size * 8, size * 2), 300);
        Assert.True(ink > 20_000 * opacity, $"too little ink drawn ({ink:F0}) to compare");
        // A fading run fades as one picture, its ring no longer showing through its text: only there may they differ more.
        double tolerance = opacity < 1 ? 0.25 : 0.03;
        Assert.True(difference < tolerance * ink, $"the run from the texture differs by {difference / ink:P0} of its ink");
    }

    private sealed class Frames(Action<IRenderer, int> draw) : IFrameTarget
    {
        private int _frame;
        public bool QuitRequested => false;
        public void Frame(float deltaSeconds, InputState input) => _frame++;
        public void Draw(IRenderer renderer) => draw(renderer, _frame);
        public void SetPaused(bool paused) { }
        public void NotifyQuit() { }
    }
}
