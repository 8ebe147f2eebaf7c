using Engine.Raylib.Text;
using Engine.Rendering;
using Engine.Window;

namespace Engine.Raylib.Hosting;

/// <summary>How the desktop window opens and what it does besides running the game.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; set; } = "放置勇者传";

    /// <summary>Initial window size: wide, and with its title bar it fits a 1366x768 laptop screen.</summary>
    public int WindowWidth { get; set; } = DefaultWindowWidth;
    public int WindowHeight { get; set; } = DefaultWindowHeight;
    public const int DefaultWindowWidth = 1200, DefaultWindowHeight = 675;

    /// <summary>
    /// When set (nothing remembered, no size asked for), the window opens at the largest 16:9 size that
    /// fits the screen's rule (<see cref="WindowSizes.First"/>) instead of <see cref="WindowWidth"/> x <see cref="WindowHeight"/>.
    /// </summary>
    public bool FirstWindowFitsScreen { get; set; }

    /// <summary>
    /// The smallest the canvas is ever drawn, as a share of its own size: the window cannot be dragged
    /// smaller than the canvas of its shape at this scale (wide: 768x432 at 0.6, tall: 432x768).
    /// </summary>
    public float MinCanvasScale { get; set; } = 0.6f;

    /// <summary>Smallest window side either way round (the short side of the smallest window).</summary>
    public int MinWindowWidth => WindowSizes.Minimum(CanvasWidth, CanvasHeight, MinCanvasScale, wide: false).Width;
    public int MinWindowHeight => MinWindowWidth;

    /// <summary>
    /// The portrait canvas everything is laid out on, scaled and letterboxed into the window. While the
    /// window is wider than tall the canvas turns to its landscape shape (the two sides swapped) unless
    /// <see cref="CanvasFollowsWindowShape"/> is off.
    /// </summary>
    public int CanvasWidth { get; set; } = 720;
    public int CanvasHeight { get; set; } = 1280;
    public bool CanvasFollowsWindowShape { get; set; } = true;

    /// <summary>A PNG shown as the window's icon; none when null or missing.</summary>
    public string? IconFile { get; set; }

    /// <summary>Frames per second to hold to; 0 runs as fast as the machine goes.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>
    /// The game's frames keep <see cref="DesktopHost.RuleFramesPerSecond"/> a second whatever
    /// <see cref="TargetFps"/> draws: below it every n-th frame is shown, above it a picture may show
    /// the last game frame again. Off, every picture is one game frame (tests and benchmarks that
    /// time frames).
    /// </summary>
    public bool RulesKeepTheirRate { get; set; }
    public bool VSync { get; set; } = true;

    public string FontFile { get; set; } = RaylibFontMetrics.DefaultFontFile;
    public int FontBaseSize { get; set; } = RaylibFontMetrics.DefaultBaseSize;

    /// <summary>Code points of the game's texts, rasterised at start (base ASCII and punctuation are always in).</summary>
    public IEnumerable<int>? Codepoints { get; set; }

    /// <summary>
    /// Canvas colour under everything the game draws; when null, the engine application's own
    /// clear colour, or the dark slate of our look for any other frame target.
    /// </summary>
    public Color? ClearColor { get; set; }

    public static readonly Color DefaultClearColor = new(0x18, 0x1C, 0x26);

    /// <summary>Colour of the bars beside or above the canvas when the window's shape differs.</summary>
    public Color LetterboxColor { get; set; } = new(0x0E, 0x10, 0x16);

    /// <summary>
    /// Window minimised counts as background always; losing focus too when this is set. Off by
    /// default: an idle game keeps fighting behind other windows, and coming back from the
    /// background resynchronises the clock, which should not happen at every switch of window.
    /// </summary>
    public bool PauseOnFocusLoss { get; set; }

    /// <summary>When set, the canvas is written here as a PNG after <see cref="ScreenshotFrames"/> frames and the host ends.</summary>
    public string? ScreenshotFile { get; set; }
    public int ScreenshotFrames { get; set; } = 10;

    /// <summary>Shoot the whole window (bars and all) instead of the canvas at its own 720x1280.</summary>
    public bool ScreenshotWindow { get; set; }

    /// <summary>Frame time handed to the game instead of the measured one (repeatable screenshots).</summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>
    /// While the window is shown but another window has the focus, only every this many frames is
    /// drawn (at 60 frames a second, 10 pictures a second); 1 draws them all. The game's frames
    /// themselves keep their rate, so the heroes strike as often as in front.
    /// </summary>
    public int UnfocusedDrawEvery { get; set; } = 6;

    /// <summary>
    /// Asked before each frame for the frame rate the game wants (the window service's request);
    /// a change is applied at once: the frame target, and vsync switched on or off.
    /// </summary>
    public Func<FrameRateChoice?>? FrameRateSource { get; set; }

    /// <summary>Asked before each loop turn, also while minimised: true when the window should come to the front (another start of the game asked).</summary>
    public Func<bool>? FrontRequested { get; set; }

    /// <summary>Runs inside each buffer swap, on the frame thread (tests stand in for a platform whose swap blocks).</summary>
    internal Action<DesktopHost>? DuringSwap { get; set; }

    /// <summary>Where the host learns that the window is minimised besides raylib's word (tests stand in for a window manager).</summary>
    internal Func<bool>? MinimisedProbe { get; set; }

    /// <summary>Where the host learns whether the window has the focus; raylib's word when null (tests stand in for a window manager).</summary>
    internal Func<bool>? FocusProbe { get; set; }
}
