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

    // From frame 6 on (the first run long drawn from its slot by then) the run reads or looks
    // otherwise; by the shot it must show as it is now.
    public static TheoryData<string, string, float, Color, Color, float> Changes => new()
    {
        { "the text", "暴击 45.6万!", 24, Fill, Ring, 2.5f },
        { "the colour", "暴击 12.3万!", 24, new Color(0xFF, 0x50, 0x50), Ring, 2.5f },
        { "the outline's colour", "暴击 12.3万!", 24, Fill, new Color(0xE0, 0xF0, 0xFF), 2.5f },
        { "the outline's width", "暴击 12.3万!", 24, Fill, Ring, 4f },
        { "the size", "暴击 12.3万!", 28, Fill, Ring, 2.5f },
    };

    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void A_run_that_changes_is_never_drawn_from_the_old_one_s_slot(string what, string text, float size, Color fill, Color ring, float width)
    {
        const string before = "暴击 12.3万!";
        string shot = Path.Combine(_dir, "changed.png");
        using var host = new DesktopHost(Options(shot, 12, [before, text], 540));
        host.Run(new Frames((r, frame) =>
        {
            r.BeginFrame(Back);
            if (frame < 6) r.DrawOutlinedText(before, 100, 100, 24, Fill, Ring, 2.5f, 1);
            else r.DrawOutlinedText(text, 100, 100, size, fill, ring, width, 1);
            Direct(r, text, 100, 400, size, fill, ring, width);
        }));

        var image = MainSceneShot.Picture.Read(shot);
        var (difference, ink) = Compare(image, 0.75f, new RectF(80, 80, 300, 60), 300);
        Assert.True(difference < 0.03 * ink, $"after a change of {what} the run differs by {difference / ink:P0} of its ink");
    }

    // More runs than the texture has slots (48 for runs this big in a window of 540), and all of
    // them new halfway: every run must still show itself, drawn from a slot of its own or glyph by
    // glyph, never from a slot another run took.
    [WindowFact]
    public void More_runs_than_slots_all_show_themselves()
    {
        const int columns = 4, rows = 15;
        const float size = 40, width = 40 * 4 / 48f;
        var first = Enumerable.Range(0, columns * rows).Select(i => $"{100 + i * 37 % 900}万").ToArray();
        var second = Enumerable.Range(0, columns * rows).Select(i => $"+{100 + i * 53 % 900}").ToArray();
        string shot = Path.Combine(_dir, "many.png");
        long fromTexture = 0;
        using var host = new DesktopHost(Options(shot, 12, [.. first, .. second], 540));
        host.Run(new Frames((r, frame) =>
        {
            r.BeginFrame(Back);
            var texts = frame < 6 ? first : second;
            for (int i = 0; i < texts.Length; i++)
            {
                // On whole window pixels (0.75 of a canvas pixel), so both halves sample the glyphs alike.
                float x = 12 + i % columns * 176, y = 12 + i / columns * 40;
                r.DrawOutlinedText(texts[i], x, y, size, Fill, Ring, width, 1);
                if (frame >= 6) Direct(r, texts[i], x, y + 640, size, Fill, Ring, width);
            }
            fromTexture = ((RaylibRenderer)r).RunsFromTexture;
        }));
        Assert.True(fromTexture > columns * rows, $"only {fromTexture} runs were drawn from the run texture");

        var image = MainSceneShot.Picture.Read(shot);
        var (difference, ink) = Compare(image, 0.75f, new RectF(0, 0, 720, rows * 40 + 10), 640);
        Assert.True(ink > 200_000, $"too little ink drawn ({ink:F0}) to compare");
        Assert.True(difference < 0.03 * ink, $"the runs differ by {difference / ink:P0} of their ink");
    }

    // A counter that reads otherwise every frame (the boss's hit points) is never drawn into the
    // texture, each of its values being met once; a text that stays is drawn into it once.
    [WindowFact]
    public void Only_runs_met_again_are_drawn_into_the_run_texture_and_each_once()
    {
        string shot = Path.Combine(_dir, "counter.png");
        long bakedBy10 = 0, baked = 0, fromTexture = 0;
        var values = Enumerable.Range(0, 40).Select(i => $"{1000 + i * 7}亿(90.{i}%)").ToArray();
        using var host = new DesktopHost(Options(shot, 30, [.. values, "暴击 12.3万!"], 540));
        host.Run(new Frames((r, frame) =>
        {
            r.BeginFrame(Back);
            r.DrawOutlinedText(values[frame % values.Length], 100, 100, 24, Fill, Ring, 2.5f, 1);
            r.DrawOutlinedText("暴击 12.3万!", 100, 300, 24, Fill, Ring, 2.5f, 1);
            var renderer = (RaylibRenderer)r;
            (baked, fromTexture) = (renderer.RunsBaked, renderer.RunsFromTexture);
            if (frame == 10) bakedBy10 = baked;
        }));
        // By frame 10 the window has its size (a new scale starts the slots afresh).
        Assert.True(bakedBy10 > 0, "the text that stays was never drawn into the texture");
        Assert.Equal(bakedBy10, baked);
        Assert.True(fromTexture >= 20, $"the text that stays was drawn from the texture {fromTexture} times");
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
