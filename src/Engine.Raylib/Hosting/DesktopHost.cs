using System.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Raylib.Window;
using Engine.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Runs an <see cref="IFrameTarget"/> in a resizable desktop window: reads input, steps the frame,
/// draws the canvas letterboxed into the window. The font is read and its atlas
/// built when the host is made, before any window exists, so the game can measure text at once.
/// </summary>
/// <remarks>
/// Each frame: input is read, <see cref="IFrameTarget.Frame"/> runs, then <see cref="IFrameTarget.Draw"/>
/// with the canvas already cleared to <see cref="DesktopHostOptions.ClearColor"/> (the target may clear
/// again with <c>BeginFrame</c>). Minimised, the window is in the background: the target is told
/// <c>SetPaused(true)</c> and gets no frames until it is restored. Unfocused but visible it is paused
/// too (when <see cref="DesktopHostOptions.PauseOnFocusLoss"/>) yet keeps getting frames, so what is on
/// screen stays live; the target decides what a pause stops. An exception from the target closes the
/// window and propagates without <c>NotifyQuit</c>, so a broken state is not saved as a clean quit.
/// </remarks>
public sealed partial class DesktopHost : IDisposable
{
    private readonly InputState _input = new();
    private bool _running;

    public DesktopHost(DesktopHostOptions? options = null)
    {
        Options = options ?? new DesktopHostOptions();
        var clock = Stopwatch.StartNew();
        bool defaultFont = Options.FontBaseSize == RaylibFontMetrics.DefaultBaseSize &&
                           Path.GetFullPath(Options.FontFile) == Path.GetFullPath(RaylibFontMetrics.DefaultFontFile);
        Metrics = defaultFont ? RaylibFontMetrics.Default : new RaylibFontMetrics(Options.FontFile, Options.FontBaseSize);
        SetTraceLogLevel(TraceLogLevel.Warning);
        Atlas = new FontAtlas(Metrics, Options.Codepoints);
        FontLoadTime = clock.Elapsed;
        Log.Info($"Font: {Atlas.GlyphCount} glyphs at {Metrics.BaseSize} px in a {Atlas.Width}x{Atlas.Height} atlas, {FontLoadTime.TotalMilliseconds:F0} ms.");
    }

    public DesktopHostOptions Options { get; }
    public RaylibFontMetrics Metrics { get; }
    public FontAtlas Atlas { get; }
    public RaylibPlatform Platform { get; } = new();

    /// <summary>Reading the font and building its atlas at start.</summary>
    public TimeSpan FontLoadTime { get; }

    /// <summary>Frames shown by the last <see cref="Run"/>.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True when a display is there to open a window on (always, except Linux without X/Wayland).</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Opens the window and runs frames until the window is closed, the game or the platform asks to
    /// quit, or the screenshot is taken. <see cref="IFrameTarget.NotifyQuit"/> runs once on each of those.
    /// </summary>
    public void Run(IFrameTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_running) throw new InvalidOperationException("The desktop host is already running.");
        _running = true;
        FrameCount = 0;
        BufferSwaps = 0;
        MinimisedTurns = 0;
        FrameRate = new FrameRateChoice(Options.TargetFps, Options.VSync);
        Platform.Reset();

        // High-DPI: the window is sized in the system's units and drawn at the screen's own pixels.
        // Hidden until its class is named and its size chosen, so the window manager meets it finished.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (Options.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        // The screen is unknown until the window system is up; a size far past any screen makes X give up
        // on the window's buffer and end the process, so the ask is bounded now and fitted to the screen below.
        InitWindow(Math.Clamp(Options.WindowWidth, 1, MaxWindowSide), Math.Clamp(Options.WindowHeight, 1, MaxWindowSide), Options.Title);
        if (!IsWindowReady())
        {
            _running = false;
            throw new InvalidOperationException("Could not open the game window: no display or no OpenGL 3.3.");
        }
        WindowClassHint.TrySet();
        if (Options.FirstWindowFitsScreen) OpenAtFirstSize();
        FitWindowToScreen();
        SetIcon(Options.IconFile);
        ClearWindowState(ConfigFlags.HiddenWindow);

        RenderTexture2D canvas = default;
        RaylibRenderer? renderer = null;
        try
        {
            SetWindowMinSize(Options.MinWindowWidth, Options.MinWindowWidth);
            // Escape belongs to the game (closing dialogs), not to raylib's quit shortcut.
            SetExitKey(KeyboardKey.Null);
            GlfwEventQueue.TryInstall();
            SetTargetFPS(PaceFps(Options.TargetFps));
            renderer = new RaylibRenderer(Atlas, Options.CanvasWidth, Options.CanvasHeight);
            CanvasSize = default;
            FitCanvasToWindow(target, renderer, ref canvas);
            RunFrames(target, renderer, ref canvas);
        }
        finally
        {
            renderer?.Dispose();
            if (canvas.Id != 0) UnloadRenderTexture(canvas);
            GlfwEventQueue.Uninstall();
            CloseWindow();
            _running = false;
        }
    }

    private const int MaxIconSize = 128;

    /// <summary>The window's picture in the task bar and title; none when the file is missing.</summary>
    private static void SetIcon(string? file)
    {
        if (string.IsNullOrEmpty(file) || !File.Exists(file)) return;
        Image icon = LoadImage(file);
        if (icon.Width == 0) return;
        ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        // X11 takes the icon in one request: a 256 px picture is larger than a server accepts and
        // arrives empty, while 128 px is still sharp in any task bar.
        if (icon.Width > MaxIconSize || icon.Height > MaxIconSize) ImageResize(ref icon, MaxIconSize, MaxIconSize);
        SetWindowIcon(icon);
        UnloadImage(icon);
    }

    public void Dispose() => Atlas.Dispose();

    /// <summary>The frame rate in force: the options' at the start, then each change the game asked for.</summary>
    public FrameRateChoice FrameRate { get; private set; } = new(60, true);

    private void ApplyFrameRate()
    {
        if (Options.FrameRateSource?.Invoke() is not { } wanted || wanted == FrameRate) return;
        if (wanted.VSync != FrameRate.VSync)
        {
            if (wanted.VSync) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
        Options.TargetFps = Math.Max(0, wanted.Fps);
        Options.VSync = wanted.VSync;
        SetTargetFPS(PaceFps(Options.TargetFps));
        FrameRate = wanted;
        Log.Info($"Frame rate {(wanted.Fps > 0 ? wanted.Fps.ToString(System.Globalization.CultureInfo.InvariantCulture) : "unlimited")}, vsync {(wanted.VSync ? "on" : "off")}.");
    }

    // Below the rules' rate the loop still turns at theirs, showing every n-th frame.
    private int PaceFps(int fps) => Options.RulesKeepTheirRate && fps is > 0 and < RuleFramesPerSecond ? RuleFramesPerSecond : fps;

    private static void BringToFront()
    {
        if (IsWindowMinimized()) RestoreWindow();
        SetWindowFocused();
    }

    // Only a picture of the canvas at its own size needs it; the window is drawn into directly.
    private RenderTexture2D LoadCanvasTexture()
    {
        RenderTexture2D canvas = LoadRenderTexture(CanvasSize.Width, CanvasSize.Height);
        SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        return canvas;
    }

    /// <summary>Largest window side asked of the window system before the screen's size is known.</summary>
    public const int MaxWindowSide = 4096;

    /// <summary>The largest 16:9 window for this screen (in its units, so a high-DPI screen gets the same share), centred.</summary>
    private static void OpenAtFirstSize()
    {
        int monitor = GetCurrentMonitor();
        var dpi = GetWindowScaleDPI();
        float scale = dpi.X > 0 ? dpi.X : 1;
        var (areaX, areaY, areaW, areaH) = MonitorWorkArea.Of(monitor);
        int workW = (int)(areaW / scale), workH = (int)(areaH / scale);
        if (workW <= 0 || workH <= 0) return;
        var (width, height) = WindowSizes.First(workW, workH);
        SetWindowSize(width, height);
        SetWindowPosition(areaX + (int)((areaW - width * scale) / 2), areaY + (int)((areaH - height * scale) / 2));
        Log.Info($"First window {width}x{height} for a work area of {workW}x{workH}.");
    }

    // A remembered or configured size bigger than the screen would put the title bar out of reach.
    private void FitWindowToScreen()
    {
        int monitor = GetCurrentMonitor();
        int screenW = GetMonitorWidth(monitor), screenH = GetMonitorHeight(monitor);
        if (screenW <= 0 || screenH <= 0) return;
        int w = GetScreenWidth(), h = GetScreenHeight();
        int fitW = Math.Max(Math.Min(w, screenW), Math.Min(Options.MinWindowWidth, screenW));
        int fitH = Math.Max(Math.Min(h, screenH), Math.Min(Options.MinWindowHeight, screenH));
        if (fitW == w && fitH == h) return;
        SetWindowSize(fitW, fitH);
        Log.Info($"Window {w}x{h} does not fit the screen {screenW}x{screenH}; opened at {fitW}x{fitH}.");
    }
}
