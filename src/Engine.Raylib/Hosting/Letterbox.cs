namespace Engine.Raylib.Hosting;

/// <summary>
/// Where the canvas sits in the window: scaled as large as fits with its aspect ratio kept, and
/// centred, with bars on the two sides that are left over.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int CanvasWidth, int CanvasHeight)
{
    public static Letterbox Fit(int canvasWidth, int canvasHeight, int windowWidth, int windowHeight)
    {
        // A minimised window reports 0x0; keep a usable mapping rather than dividing by zero.
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(1, 0, 0, canvasWidth, canvasHeight);
        float scale = Math.Min((float)windowWidth / canvasWidth, (float)windowHeight / canvasHeight);
        float width = canvasWidth * scale, height = canvasHeight * scale;
        return new Letterbox(scale, (windowWidth - width) / 2f, (windowHeight - height) / 2f, canvasWidth, canvasHeight);
    }

    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    public (float X, float Y) ToCanvas(float windowX, float windowY) =>
        ((windowX - OffsetX) / Scale, (windowY - OffsetY) / Scale);

    public bool IsInsideCanvas(float canvasX, float canvasY) =>
        canvasX >= 0 && canvasY >= 0 && canvasX < CanvasWidth && canvasY < CanvasHeight;
}
