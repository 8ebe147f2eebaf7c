using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Hosting;

public sealed partial class DesktopHost
{
    // Blending that keeps the canvas opaque: colour blends as usual, alpha only ever adds up to 1, so
    // neither the window nor a screenshot shows holes where something translucent was drawn.
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private long _swapStart;

    /// <summary>What the last shown frame cost; a frame target reads its previous frame's here.</summary>
    public FrameTiming LastFrame { get; private set; }

    private void RunFrames(IFrameTarget target, RaylibRenderer renderer, ref RenderTexture2D canvas)
    {
        bool hadFocus = false;
        string? screenshotError = null;
        Color clear = Options.ClearColor ?? (target is EngineApp app ? app.Options.ClearColor : DesktopHostOptions.DefaultClearColor);
        var gate = new BackgroundGate(target);
        Gate = gate;
        // The window system's own word on minimise and restore, heard even while this loop is stuck.
        using var watch = X11WindowWatch.TryStart(gate);

        long lastEnd = Stopwatch.GetTimestamp();
        long lastFrameStart = lastEnd, lastTurnStart = lastEnd;
        float ruleTime = 0;
        int framesUndrawn = 0;
        while (true)
        {
            if (WindowShouldClose()) break;
            ApplyFrameRate();
            if (Options.FrontRequested?.Invoke() ?? false) BringToFront();

            bool minimised = IsWindowMinimized() || IsWindowHidden() || (Options.MinimisedProbe?.Invoke() ?? false);
            bool focused = Options.FocusProbe?.Invoke() ?? IsWindowFocused();
            // Without a window manager (Xvfb) a window may never get focus; that is not "in the background".
            hadFocus |= focused;
            bool behindOthers = hadFocus && !focused;
            // Seen before anything that can block: the pause (the exit time, the save) runs right here.
            gate.LoopSaw(minimised || (Options.PauseOnFocusLoss && behindOthers));
            gate.BeforeFrame();

            if (minimised || (watch?.Minimised ?? false))
            {
                MinimisedTurn();
                lastFrameStart = lastTurnStart = Stopwatch.GetTimestamp();
                continue;
            }

            // Behind other windows the game goes on at its full rate but shows only every few
            // frames: a hero strikes at most once a frame, so fewer frames would mean fewer strikes.
            // A frame rate chosen below the rules' keeps their frames too and shows fewer of them.
            bool screenshotDue = Options.ScreenshotFile is not null && FrameCount + 1 >= Options.ScreenshotFrames;
            int drawEvery = Math.Max(behindOthers ? Math.Max(1, Options.UnfocusedDrawEvery) : 1, DrawEveryForFrameRate());
            bool draw = drawEvery == 1 || screenshotDue || ++framesUndrawn >= drawEvery;
            if (draw) framesUndrawn = 0;
            // The buffer swap no longer paces the frames, so they are paced here, each on its own slot.
            if (drawEvery > 1) WaitForFrameSlot(lastFrameStart);
            long frameStart = Stopwatch.GetTimestamp();
            float measured = (float)Stopwatch.GetElapsedTime(lastFrameStart, frameStart).TotalSeconds;
            float sinceTurn = (float)Stopwatch.GetElapsedTime(lastTurnStart, frameStart).TotalSeconds;
            lastTurnStart = frameStart;
            bool gameFrame = GameFrameDue(sinceTurn, ref ruleTime);
            if (gameFrame) lastFrameStart = frameStart;
            if (!draw)
            {
                UndrawnFrame(target, gate, measured);
                if (target.QuitRequested || Platform.QuitRequested) break;
                continue;
            }

            var window = DrawnFrame(target, renderer, ref canvas, gate, clear, measured, gameFrame, screenshotDue);
            long end = Stopwatch.GetTimestamp();
            LastFrame = new FrameTiming(Stopwatch.GetElapsedTime(lastEnd, end).TotalMilliseconds,
                Stopwatch.GetElapsedTime(lastEnd, _swapStart).TotalMilliseconds);
            lastEnd = end;

            if (screenshotDue) screenshotError = WriteScreenshot(window ?? CanvasImage(canvas), Options.ScreenshotFile!);

            renderer.AfterFrame();
            if (screenshotDue || target.QuitRequested || Platform.QuitRequested) break;
        }

        lock (gate.FrameLock) target.NotifyQuit();
        if (screenshotError is not null) throw new IOException(screenshotError);
    }

    // Nothing is drawn and the buffers are not swapped: some platforms hold a minimised window's
    // swap until it is shown again, and the loop must keep hearing the restore.
    private void MinimisedTurn()
    {
        PollInputEvents();
        MinimisedTurns++;
        WaitTime(MinimisedPollSeconds);
    }

    // Above the rules' rate a picture may show the same game frame again: the rules run on their
    // own beat, sixty game frames in a second of pictures, not one per picture.
    private bool GameFrameDue(float sinceTurn, ref float ruleTime)
    {
        if (Options.FixedFrameTime is not null || !FasterThanRules()) return true;
        ruleTime = MathF.Min(ruleTime + sinceTurn, 4 * RuleFrameSeconds);
        if (ruleTime < RuleFrameSeconds) return false;
        ruleTime -= RuleFrameSeconds;
        return true;
    }

    // A game frame behind other windows that is not shown: input and rules, no picture, no swap.
    private void UndrawnFrame(IFrameTarget target, BackgroundGate gate, float measured)
    {
        PollInputEvents();
        var undrawnBox = Letterbox.Fit(Options.CanvasWidth, Options.CanvasHeight, GetScreenWidth(), GetScreenHeight());
        _input.ClearFrameEvents();
        InputReader.Read(_input, undrawnBox);
        lock (gate.FrameLock) target.Frame(Options.FixedFrameTime ?? measured, _input);
        FrameCount++;
        UndrawnFrames++;
    }

    /// <summary>
    /// A shown frame: the game's frame when one is due, then the picture and the swap. Returns the
    /// window's pixels when the screenshot is of the whole window.
    /// </summary>
    private Image? DrawnFrame(IFrameTarget target, RaylibRenderer renderer, ref RenderTexture2D canvas, BackgroundGate gate, Color clear,
        float measured, bool gameFrame, bool screenshotDue)
    {
        // A resize that crosses square turns the canvas before this frame's input is mapped onto it.
        FitCanvasToWindow(target, renderer, ref canvas);
        var box = Letterbox.Fit(CanvasSize.Width, CanvasSize.Height, GetScreenWidth(), GetScreenHeight());
        if (gameFrame)
        {
            // Input waits for the next game frame; a picture alone takes none of it.
            _input.ClearFrameEvents();
            InputReader.Read(_input, box);
            if (InputReader.Pressed(_input, Key.F11)) ToggleBorderlessWindowed();
        }

        Image? window;
        lock (gate.FrameLock)
        {
            if (gameFrame) target.Frame(Options.FixedFrameTime ?? measured, _input);
            if (screenshotDue && !Options.ScreenshotWindow)
            {
                // The picture is the canvas at its own size, so this one frame goes through a texture.
                if (canvas.Id == 0) canvas = LoadCanvasTexture();
                DrawCanvas(target, renderer, canvas, clear);
                window = Present(canvas, box, captureWindow: false);
            }
            else window = DrawWindow(target, renderer, box, clear, captureWindow: screenshotDue);
        }
        // The swap (and raylib's wait for the frame's slot) may block; a minimise heard meanwhile
        // on the window system's thread must not wait behind it for the frame lock.
        SwapBuffers();
        FrameCount++;
        return window;
    }

    private void SwapBuffers()
    {
        _swapStart = Stopwatch.GetTimestamp();
        Options.DuringSwap?.Invoke(this);
        EndDrawing();
        BufferSwaps++;
    }

    /// <summary>Where the window system's word on minimise and restore goes while <see cref="Run"/> runs.</summary>
    internal BackgroundGate? Gate { get; private set; }

    /// <summary>How long a minimised window's loop sleeps between looks at the window system.</summary>
    public const double MinimisedPollSeconds = 0.05;

    /// <summary>Buffer swaps made by the last <see cref="Run"/>.</summary>
    public int BufferSwaps { get; private set; }

    /// <summary>Loop turns spent minimised (nothing drawn, no swap).</summary>
    public int MinimisedTurns { get; private set; }

    /// <summary>Frames run without drawing them, behind other windows (for tests and the idle figures).</summary>
    public int UndrawnFrames { get; private set; }

    /// <summary>The rules' frames: a second's worth of game is stepped in this many frames whatever the pictures do.</summary>
    public const int RuleFramesPerSecond = 60;

    private const float RuleFrameSeconds = 1f / RuleFramesPerSecond;

    // Pictures above the rules' rate (120, unlimited): game frames then come on the rules' beat.
    private bool FasterThanRules() => Options.RulesKeepTheirRate && Options.TargetFps is <= 0 or > RuleFramesPerSecond;

    // Pictures below the rules' rate (30): the game frames stay at the rules' rate, every n-th is shown.
    private int DrawEveryForFrameRate() =>
        Options.RulesKeepTheirRate && Options.TargetFps is > 0 and < RuleFramesPerSecond ? Math.Max(1, (int)MathF.Round(RuleFramesPerSecond / (float)Options.TargetFps)) : 1;

    private void WaitForFrameSlot(long lastFrameStart)
    {
        int fps = PaceFps(Options.TargetFps);
        double slot = 1.0 / (fps > 0 ? fps : 60);
        double left = slot - Stopwatch.GetElapsedTime(lastFrameStart).TotalSeconds;
        if (left > 0) WaitTime(left);
    }

    /// <summary>
    /// Draws the canvas straight into the window, scaled and placed by raylib's matrix: no texture
    /// in between, so the frame costs one pass over the window's pixels rather than the canvas's
    /// pixels plus a second, scaling copy. Returns the window's pixels when asked (read before the swap).
    /// </summary>
    private Image? DrawWindow(IFrameTarget target, RaylibRenderer renderer, in Letterbox box, Color clear, bool captureWindow)
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        var view = new CanvasView(box.Scale, box.OffsetX, box.OffsetY, width, height);
        BeginDrawing();
        if (!view.CoversTarget(box.CanvasWidth, box.CanvasHeight)) ClearBackground(Options.LetterboxColor.ToRaylib());
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.OffsetX, box.OffsetY, 0);
        Rlgl.Scalef(box.Scale, box.Scale, 1);
        renderer.BeginCanvas(clear, view);
        try
        {
            target.Draw(renderer);
        }
        finally
        {
            renderer.EndCanvas();
            Rlgl.PopMatrix();
            EndBlendMode();
        }
        Image? window = null;
        if (captureWindow)
        {
            Rlgl.DrawRenderBatchActive();
            window = LoadImageFromScreen();
        }
        return window;
    }

    private static void DrawCanvas(IFrameTarget target, RaylibRenderer renderer, RenderTexture2D canvas, Color clear)
    {
        BeginTextureMode(canvas);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        renderer.BeginCanvas(clear, CanvasView.Identity(canvas.Texture.Width, canvas.Texture.Height));
        try
        {
            target.Draw(renderer);
        }
        finally
        {
            renderer.EndCanvas();
            EndBlendMode();
            EndTextureMode();
        }
    }

    /// <summary>Shows the canvas letterboxed; returns the window's pixels when asked (read before the swap).</summary>
    private Image? Present(RenderTexture2D canvas, in Letterbox box, bool captureWindow)
    {
        BeginDrawing();
        ClearBackground(Options.LetterboxColor.ToRaylib());
        // Render textures are stored bottom-up; the negative height turns the canvas the right way.
        var source = new Rectangle(0, 0, canvas.Texture.Width, -canvas.Texture.Height);
        DrawTexturePro(canvas.Texture, source, new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height),
            Vector2.Zero, 0, Raylib_cs.Color.White);
        Image? window = null;
        if (captureWindow)
        {
            Rlgl.DrawRenderBatchActive();
            window = LoadImageFromScreen();
        }
        return window;
    }

    private static Image CanvasImage(RenderTexture2D canvas)
    {
        Image image = LoadImageFromTexture(canvas.Texture);
        ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>Writes a PNG and frees the image; returns an error text when it could not be written.</summary>
    private static string? WriteScreenshot(Image image, string file)
    {
        try
        {
            try
            {
                string? directory = Path.GetDirectoryName(Path.GetFullPath(file));
                if (directory is not null) Directory.CreateDirectory(directory);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"Could not write the screenshot '{file}': {e.Message}";
            }
            if (!ExportImage(image, file)) return $"Could not write the screenshot '{file}'.";
            Log.Info($"Screenshot written to {file}.");
            return null;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
