using Engine.Hosting;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

public sealed partial class DesktopHost
{
    private RenderTexture2D _canvas;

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

    /// <summary>Makes the canvas texture match the window's shape; tells the target when it switched.</summary>
    private void FitCanvasToWindow(IFrameTarget target, RaylibRenderer renderer)
    {
        var size = CanvasFor(GetScreenWidth(), GetScreenHeight());
        if (size == CanvasSize && _canvas.Id != 0) return;
        if (_canvas.Id != 0) UnloadRenderTexture(_canvas);
        _canvas = LoadRenderTexture(size.Width, size.Height);
        SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
        CanvasSize = size;
        renderer.ResizeCanvas(size.Width, size.Height);
        target.ResizeCanvas(size.Width, size.Height);
    }

    private void ReleaseCanvas()
    {
        if (_canvas.Id != 0) UnloadRenderTexture(_canvas);
        _canvas = default;
        CanvasSize = default;
    }
}
