using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Where the canvas lands in what raylib draws into this frame: scaled by <see cref="Scale"/> and
/// moved by the offsets inside a target of <see cref="TargetWidth"/> x <see cref="TargetHeight"/>
/// pixels (the window, or the canvas texture itself at scale 1).
/// </summary>
internal readonly record struct CanvasView(float Scale, float OffsetX, float OffsetY, int TargetWidth, int TargetHeight)
{
    public static CanvasView Identity(int width, int height) => new(1, 0, 0, width, height);

    public bool IsIdentity => Scale == 1 && OffsetX == 0 && OffsetY == 0;

    /// <summary>True when the canvas covers every pixel of the target (no bars to keep clean).</summary>
    public bool CoversTarget(int canvasWidth, int canvasHeight) =>
        OffsetX <= 0 && OffsetY <= 0 &&
        canvasWidth * Scale + OffsetX >= TargetWidth && canvasHeight * Scale + OffsetY >= TargetHeight;

    /// <summary>
    /// Whole target pixels covering a canvas rectangle cut to the canvas, so nothing drawn past
    /// the canvas edge shows in the bars beside it.
    /// </summary>
    public (int X, int Y, int Width, int Height) ToTargetPixels(RectF rect, int canvasWidth, int canvasHeight)
    {
        float left = Math.Max(rect.X, 0), top = Math.Max(rect.Y, 0);
        float right = Math.Min(rect.Right, canvasWidth), bottom = Math.Min(rect.Bottom, canvasHeight);
        var onTarget = new RectF(left * Scale + OffsetX, top * Scale + OffsetY,
            Math.Max(0, right - left) * Scale, Math.Max(0, bottom - top) * Scale);
        return ClipStack.ToPixels(onTarget, TargetWidth, TargetHeight);
    }
}
