using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// The two canvases the game is laid out on, and which one a window of a given size shows: the tall
/// one while the window is taller than wide, the wide one otherwise.
/// </summary>
public static class CanvasShape
{
    public static readonly Vector2 Portrait = new(720, 1280);
    public static readonly Vector2 Landscape = new(1280, 720);

    /// <summary>The canvas for a window's drawing area; a square (or a minimised 0x0) window keeps <paramref name="current"/>.</summary>
    public static Vector2 ForWindow(int width, int height, Vector2 current)
    {
        if (width <= 0 || height <= 0 || width == height) return current;
        return width > height ? Landscape : Portrait;
    }

    public static bool IsLandscape(Vector2 canvas) => canvas.X > canvas.Y;
}
