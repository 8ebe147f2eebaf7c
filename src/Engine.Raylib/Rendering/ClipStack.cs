using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Nested clip rectangles; each one in effect is the intersection of all pushed so far.</summary>
internal sealed class ClipStack
{
    private readonly List<RectF> _effective = new();

    public int Depth => _effective.Count;

    /// <summary>The clip in effect, or null when nothing is clipped.</summary>
    public RectF? Current => _effective.Count == 0 ? null : _effective[^1];

    public RectF Push(RectF rect)
    {
        rect = Normalise(rect);
        RectF effective = _effective.Count == 0 ? rect : _effective[^1].Intersect(rect);
        _effective.Add(effective);
        return effective;
    }

    /// <summary>Removes the innermost clip; false when there was none to remove.</summary>
    public bool Pop()
    {
        if (_effective.Count == 0) return false;
        _effective.RemoveAt(_effective.Count - 1);
        return true;
    }

    public void Clear() => _effective.Clear();

    /// <summary>
    /// Whole pixels covering the clip, inside the canvas: a glyph edge half inside a clip must not be
    /// cut, and the GPU takes no rectangles past the target.
    /// </summary>
    public static (int X, int Y, int Width, int Height) ToPixels(RectF rect, int canvasWidth, int canvasHeight)
    {
        int x0 = Math.Clamp((int)MathF.Floor(rect.X), 0, canvasWidth);
        int y0 = Math.Clamp((int)MathF.Floor(rect.Y), 0, canvasHeight);
        int x1 = Math.Clamp((int)MathF.Ceiling(rect.Right), x0, canvasWidth);
        int y1 = Math.Clamp((int)MathF.Ceiling(rect.Bottom), y0, canvasHeight);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    // A negative size (a node squeezed past zero by its anchors) clips everything rather than flipping.
    private static RectF Normalise(RectF rect) =>
        rect with { Width = float.IsNaN(rect.Width) ? 0 : Math.Max(0, rect.Width), Height = float.IsNaN(rect.Height) ? 0 : Math.Max(0, rect.Height) };
}
