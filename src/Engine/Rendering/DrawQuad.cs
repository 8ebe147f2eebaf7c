namespace Engine.Rendering;

/// <summary>
/// Where a node draws: its rectangle in canvas pixels before rotation, the pivot inside it
/// (in pixels from the rectangle's top-left) about which it turns, and the turn in degrees.
/// Flips come from rotations about x or y past 90 degrees.
/// </summary>
public readonly record struct DrawQuad(RectF Rect, float PivotX, float PivotY, float RotationDegrees, bool FlipX, bool FlipY)
{
    public static DrawQuad Axis(RectF rect) => new(rect, 0, 0, 0, false, false);
}
