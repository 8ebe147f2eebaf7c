namespace Engine.Rendering;

/// <summary>
/// Everything the engine draws goes through here, in canvas pixels of the 720x1280 logical canvas.
/// The desktop host draws with Raylib; tests use a renderer that only records or counts.
/// </summary>
public interface IRenderer
{
    IFontMetrics Metrics { get; }

    void BeginFrame(Color clear);
    void EndFrame();

    /// <summary>A filled rectangle, optionally with rounded corners (radius in pixels).</summary>
    void FillRect(in DrawQuad quad, Color color, float cornerRadius);

    /// <summary>
    /// A filled circle about (<paramref name="centreX"/>, <paramref name="centreY"/>): the square
    /// around it with corners rounded to the radius. A renderer may draw it as one quad.
    /// </summary>
    void FillCircle(float centreX, float centreY, float radius, Color color) =>
        FillRect(DrawQuad.Axis(new RectF(centreX - radius, centreY - radius, 2 * radius, 2 * radius)), color, radius);

    /// <summary>A rectangle outline of the given thickness.</summary>
    void StrokeRect(in DrawQuad quad, Color color, float thickness, float cornerRadius);

    /// <summary>A sprite, showing the part <paramref name="uv"/> (0..1 of the picture) stretched over the quad.</summary>
    void DrawSprite(Sprite sprite, RectF uv, in DrawQuad quad, Color tint);

    /// <summary>One run of text on one line; x,y is the top-left of the line box.</summary>
    void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color);

    /// <summary>
    /// The ring around a text: the text drawn <paramref name="width"/> pixels to the left, right,
    /// above and below. A renderer may draw the same ring in one pass from ringed glyphs.
    /// </summary>
    void DrawTextOutline(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, float width)
    {
        DrawText(text, x - width, y, fontSize, color);
        DrawText(text, x + width, y, fontSize, color);
        DrawText(text, x, y - width, fontSize, color);
        DrawText(text, x, y + width, fontSize, color);
    }

    /// <summary>
    /// An outlined run: the ring of <see cref="DrawTextOutline"/> in <paramref name="outlineColor"/>
    /// with the text in <paramref name="color"/> over it, both colours as at full opacity and faded
    /// together by <paramref name="opacity"/> (0..1). A renderer may keep the run's picture and draw
    /// it again as one quad, the whole run fading as one.
    /// </summary>
    void DrawOutlinedText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, Color outlineColor, float outlineWidth, float opacity)
    {
        DrawTextOutline(text, x, y, fontSize, outlineColor.WithAlpha(opacity), outlineWidth);
        DrawText(text, x, y, fontSize, color.WithAlpha(opacity));
    }

    /// <summary>Clips everything drawn until the matching <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(RectF rect);
    void PopClip();
}
