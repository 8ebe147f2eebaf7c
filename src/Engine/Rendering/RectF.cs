/*
 * Stores a corner and a size and derives the far edges, which hit tests exclude.
 */
namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle in canvas pixels (origin top-left, y down).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(float px, float py) => px >= X && py >= Y && px < Right && py < Bottom;

    public RectF Intersect(RectF other)
    {
        float x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        float r = Math.Min(Right, other.Right), b = Math.Min(Bottom, other.Bottom);
        // Without overlap the difference is negative and clamps to zero: spans 0..10 and 20..30
        // give x 20, width 0.
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}
