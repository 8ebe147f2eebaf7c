/*
 * Runs DesktopHost with a real window and checks frame counts, quit handling, the clipboard and
 * the pixels of the saved canvas. Each test builds a host, hands its Run a frame target (a
 * ShowcaseTarget or a whole EngineApp) and asserts once Run has returned. The screenshot tests end
 * by reaching ScreenshotFrames, the quit test by a request made in frame 3. Pictures and shots go
 * into a temp folder that the constructor makes and Dispose removes.
 */
using Engine.Hosting;
using Engine.Raylib.Hosting;
using Engine.Raylib.Imaging;
using Engine.Raylib.Text;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine.Raylib;

/// <summary>The real window under Xvfb: a few runs of the host, checked through its screenshot.</summary>
public sealed class DesktopWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case a folder of its
    /// own and no run can read another's shot.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"desktop-{Guid.NewGuid():N}");

    public DesktopWindowTests() => Directory.CreateDirectory(_dir);

    // KEEP_SHOTS=1 leaves the pictures in the temp folder for a look after the run.
    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("KEEP_SHOTS") is null) Directory.Delete(_dir, recursive: true);
    }

    [WindowFact]
    public void A_screenshot_after_ten_frames_shows_what_was_drawn_where_it_was_drawn()
    {
        string picture = Path.Combine(_dir, "quadrants.png");
        PngFile.WriteRgba(picture, 64, 64, ShowcaseTarget.QuadrantPixels());
        // The "shot" subfolder is not created here, so reading the picture back also proves that
        // the run made it.
        string shot = Path.Combine(_dir, "shot", "canvas.png");
        string? pasted = null;
        // The code points listed leave out 龘, which the target draws from frame 3 on; it has to
        // enter the atlas while the window is running. The fixed frame time is what lets LastDelta
        // be compared exactly below.
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Codepoints = Codepoints.Of([ShowcaseTarget.Title, "攻击 1234  攻速 1.50秒", "暴击 王梦龙:2.40万", "被裁剪的文字"]),
            ScreenshotFile = shot,
            ScreenshotFrames = 10,
            FixedFrameTime = 1f / 60f,
            TargetFps = 0,
            WindowWidth = 540, // a tall window: the tall canvas
            WindowHeight = 960,
        });
        var target = new ShowcaseTarget(picture)
        {
            OnFrame = t =>
            {
                // Written in one frame and read back in the next, both while the window is open;
                // outside the run there is no clipboard to ask.
                if (t.Frames == 1) host.Platform.SetClipboardText("勇者 Ab1");
                if (t.Frames == 2) pasted = host.Platform.GetClipboardText();
            },
        };
        // Has to be checked before Run: without it, finding 龘 in the atlas afterwards would not
        // show that it was added on demand.
        Assert.False(host.Atlas.Contains('龘'));
        Assert.Equal("", host.Platform.GetClipboardText());   // no window yet: nothing, and no crash

        host.Run(target);

        // The target never asks to quit, so the count of 10 comes from ScreenshotFrames alone, and
        // ending that way still gives one quit notice.
        Assert.Equal(10, host.FrameCount);
        Assert.Equal((10, 10, 1), (target.Frames, target.Draws, target.Quits));
        Assert.Equal(1f / 60f, target.LastDelta);
        Assert.True(host.Atlas.Contains('龘'), "a character first drawn in frame 3 was never added");
        Assert.Equal("勇者 Ab1", pasted);

        var image = MainSceneShot.Picture.Read(shot);
        Assert.Equal((720, 1280), image.Size);
        Assert.True(image.IsOpaque, "the canvas let something see through");

        // Measured with the host's own metrics, so the box hugs the title. Strokes cover only part
        // of it: a share near 0 means no text was drawn, one near 1 a solid block.
        float titleWidth = host.Metrics.MeasureWidth(ShowcaseTarget.Title, ShowcaseTarget.TitleSize);
        var titleBox = new RectF(ShowcaseTarget.TitleX, ShowcaseTarget.TitleY, titleWidth, ShowcaseTarget.TitleSize);
        Assert.InRange(image.FractionNear(titleBox, ShowcaseTarget.Gold), 0.10, 0.60);
        Assert.InRange(image.FractionNear(ShowcaseTarget.RareBox, Color.White), 0.05, 0.60);
        // Nothing is drawn between y 800 and 950, so even one stray pixel fails this.
        Assert.Equal(1.0, image.FractionNear(new RectF(0, 800, 720, 150), ShowcaseTarget.Background));

        // Probes: (what, x, y, colour expected there)
        (string What, int X, int Y, Color Expected)[] probes =
        [
            ("panel inside its rounded corner", 60, 200, ShowcaseTarget.PanelColor),
            ("background beyond the panel's corner", 42, 142, ShowcaseTarget.Background),
            ("stroke lies inside the rectangle", 403, 480, ShowcaseTarget.Cyan),
            ("nothing outside the stroked rectangle", 396, 480, ShowcaseTarget.Background),
            ("stroke top edge inside", 520, 423, ShowcaseTarget.Cyan),
            ("stroke hollow", 520, 480, ShowcaseTarget.Background),
            ("flipped picture: red corner now top-right", 60 + 100, 420 + 28, new Color(230, 40, 40)),
            ("flipped picture: top-left is blue", 60 + 28, 420 + 28, new Color(40, 80, 230)),
            ("turned 90 clockwise: red corner now top-right", 220 + 100, 420 + 28, new Color(230, 40, 40)),
            ("turned 90 clockwise: bottom-left is blue", 220 + 28, 420 + 100, new Color(40, 80, 230)),
            ("clip intersection is drawn", 300, 1146, ShowcaseTarget.Red),
            ("left of the inner clip stays clear", 150, 1120, ShowcaseTarget.Background),
            ("right of the outer clip stays clear", 450, 1120, ShowcaseTarget.Background),
            ("below the inner clip stays clear", 300, 1170, ShowcaseTarget.Background),
            ("above the outer clip stays clear", 300, 1070, ShowcaseTarget.Background),
        ];
        // Many probes sit in pairs on both sides of an edge, which pins its position: x 403 is
        // cyan and x 396 is background, so the stroke's left edge must lie between them.
        foreach (var (what, x, y, expected) in probes)
            Assert.True(image.IsNear(x, y, expected), $"{what}: ({x},{y}) is {image.At(x, y)}, expected {expected}");

        // The missing picture is loud: magenta and a light cross over black.
        Assert.InRange(image.FractionNear(ShowcaseTarget.Missing, new Color(255, 0, 255)), 0.25, 0.6);
        // The box covers only the 20 by 20 pixels where the two strokes of the cross meet, so a
        // magenta and black pattern without the cross fails.
        Assert.True(image.FractionNear(new RectF(130, 670, 20, 20), Color.White) > 0.1, "no cross through the placeholder");
    }

    [WindowTheory]
    [InlineData("game")]
    [InlineData("platform")]
    public void Asking_to_quit_ends_the_run_after_that_frame_with_one_quit_notice(string who)
    {
        // No screenshot is asked for, so the quit request itself has to end the run.
        using var host = new DesktopHost(new DesktopHostOptions { TargetFps = 0 });
        // The picture file is never written, which the target must survive. Both cases ask in
        // frame 3, one through the target's own QuitAfter and the other through the platform; that
        // frame is still drawn, hence 3 frames, 3 draws and 1 notice.
        var target = new ShowcaseTarget(Path.Combine(_dir, "absent.png"))
        {
            QuitAfter = who == "game" ? 3 : null,
            OnFrame = t => { if (who == "platform" && t.Frames == 3) host.Platform.RequestQuit(); },
        };

        host.Run(target);

        Assert.Equal((3, 3, 1), (target.Frames, target.Draws, target.Quits));
        // Quitting must not reach the target as a pause or a resume as well.
        Assert.Empty(target.PauseChanges);
    }

    [WindowFact]
    public void The_engine_runs_in_the_window_on_its_own_clear_colour_with_its_labels_drawn()
    {
        string shot = Path.Combine(_dir, "engine.png");
        // No Codepoints are passed, yet the label's characters must be visible by the third frame.
        using var host = new DesktopHost(new DesktopHostOptions
        {
            ScreenshotFile = shot, ScreenshotFrames = 3, TargetFps = 0, WindowWidth = 540, WindowHeight = 960,
        });
        // The engine lays out text with the host's metrics, so the widths it centres by are the
        // widths the host draws.
        var app = new EngineApp(new EngineOptions
        {
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            FontMetrics = host.Metrics,
            Platform = host.Platform,
        });
        var title = new Node("Title");
        // Stretches across the canvas and spans y 100 to 160, as negative offsets go down from the
        // top edge. Text of size 40 centred in those 60 pixels starts at y 110, where the gold is
        // looked for below.
        title.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(0, -100, 0, -160);
        title.AddComponent(new Label("放置勇者传") { FontSize = 40, Color = ShowcaseTarget.Gold });
        app.Root.AddChild(title);

        host.Run(app);

        var image = MainSceneShot.Picture.Read(shot);
        Assert.True(image.IsOpaque, "the canvas let something see through");
        // An empty band in the middle of the canvas: it must show the engine's ClearColor and
        // nothing of the host's.
        Assert.Equal(1.0, image.FractionNear(new RectF(0, 400, 720, 400), app.Options.ClearColor));
        float width = host.Metrics.MeasureWidth("放置勇者传", 40);
        Assert.InRange(image.FractionNear(new RectF(360 - width / 2, 110, width, 40), ShowcaseTarget.Gold), 0.10, 0.60);
    }
}
