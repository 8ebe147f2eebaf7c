using Engine.Hosting;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

public sealed partial class DesktopHost
{
    /// <summary>
    /// The canvas the game is laid out on right now, in layout pixels: the portrait one of the options
    /// while the window is taller than wide, the same turned on its side while it is wider. Whoever
    /// draws or maps the pointer reads this, and only this, for the canvas's size.
    /// </summary>
    public (int Width, int Height) CanvasSize { get; private set; }

    /// <summary>The canvas for a window of this size (a square or minimised window keeps the current one).</summary>
    internal (int Width, int Height) CanvasFor(int windowWidth, int windowHeight)
    {
        int tall = Math.Max(Options.CanvasWidth, Options.CanvasHeight), narrow = Math.Min(Options.CanvasWidth, Options.CanvasHeight);
        if (!Options.CanvasFollowsWindowShape) return (Options.CanvasWidth, Options.CanvasHeight);
        if (windowWidth <= 0 || windowHeight <= 0 || windowWidth == windowHeight)
            return CanvasSize.Width > 0 ? CanvasSize : (narrow, tall);
        return windowWidth > windowHeight ? (tall, narrow) : (narrow, tall);
    }

    /// <summary>
    /// Turns the canvas to the window's shape when it crossed square: the renderer and the target hear
    /// of it, and a texture made for a picture of the old canvas is let go (the next one is made at the new size).
    /// </summary>
    private void FitCanvasToWindow(IFrameTarget target, RaylibRenderer renderer, ref RenderTexture2D canvas)
    {
        var size = CanvasFor(GetScreenWidth(), GetScreenHeight());
        if (size == CanvasSize) return;
        CanvasSize = size;
        // The smallest window keeps the canvas of its shape at the smallest scale allowed; the window
        // crosses square to turn, so the other shape's minimum takes over as it does.
        var least = WindowSizes.Minimum(Options.CanvasWidth, Options.CanvasHeight, Options.MinCanvasScale, wide: size.Width > size.Height);
        if (IsWindowReady()) SetWindowMinSize(least.Width, least.Height);
        if (canvas.Id != 0)
        {
            UnloadRenderTexture(canvas);
            canvas = default;
        }
        renderer.ResizeCanvas(size.Width, size.Height);
        target.ResizeCanvas(size.Width, size.Height);
    }
}
