/*
 * Tallies one frame's draw calls while the wrapped renderer still draws them. Each drawing method
 * raises its counters, tells Use which texture the call needs, then forwards the call unchanged.
 * The counters only grow, so GameWindowRun makes a new instance for the frame it counts and prints
 * ToString afterwards.
 */
using Engine.Rendering;

namespace Game.Bench.Window;

/// <summary>
/// Passes every draw call on to the real renderer and counts what one frame asks of it: quads by
/// kind, the canvas area they cover, text runs and glyphs, clips, and how often the picture
/// changes between quads (each change ends raylib's batch, one more draw call).
/// </summary>
internal sealed class DrawCounts(IRenderer inner) : IRenderer
{
    public int Fills, RoundFills, Circles, Strokes, Sprites, TextRuns, Glyphs, OutlineRuns, Clips, TextureChanges;
    public double FillArea, SpriteArea, TextArea;
    /// <summary>
    /// Shapes and text share this starting key, so a frame that opens with a fill counts no change.
    /// </summary>
    private string? _texture = "";
    /// <summary>
    /// The renderer's own count may already be above zero, so its value at construction is the
    /// baseline; build the wrapper before the frame draws.
    /// </summary>
    private readonly long _runsBefore = (inner as Engine.Raylib.Rendering.RaylibRenderer)?.RunsFromTexture ?? 0;

    // Outlined runs the renderer drew as one quad from its run texture this frame.
    private long RunsFromTexture => ((inner as Engine.Raylib.Rendering.RaylibRenderer)?.RunsFromTexture ?? 0) - _runsBefore;

    public IFontMetrics Metrics => inner.Metrics;
    public void BeginFrame(Color clear) { inner.BeginFrame(clear); }
    public void EndFrame() => inner.EndFrame();

    public void FillRect(in DrawQuad quad, Color color, float cornerRadius)
    {
        if (cornerRadius > 0) RoundFills++; else Fills++;
        if (color.A > 0) FillArea += Area(quad.Rect);
        Use("");
        inner.FillRect(quad, color, cornerRadius);
    }

    public void FillCircle(float centreX, float centreY, float radius, Color color)
    {
        Circles++;
        // Adds the bounding square: radius 10 gives 400, not the disc's 314. A fully transparent
        // circle counts as a call without area.
        if (color.A > 0) FillArea += 4 * radius * radius;
        Use("");
        inner.FillCircle(centreX, centreY, radius, color);
    }

    public void StrokeRect(in DrawQuad quad, Color color, float thickness, float cornerRadius)
    {
        Strokes++;
        Use("");
        inner.StrokeRect(quad, color, thickness, cornerRadius);
    }

    public void DrawSprite(Sprite sprite, RectF uv, in DrawQuad quad, Color tint)
    {
        Sprites++;
        if (tint.A > 0) SpriteArea += Area(quad.Rect);
        Use(sprite.File);
        inner.DrawSprite(sprite, uv, quad, tint);
    }

    public void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color)
    {
        TextRuns++;
        Glyphs += text.Length;
        // Takes each char as a square of the font size, so 5 chars at size 20 add 2,000, whatever
        // the glyphs' real widths.
        TextArea += text.Length * fontSize * fontSize;
        Use("");
        inner.DrawText(text, x, y, fontSize, color);
    }

    public void DrawTextOutline(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, float width)
    {
        OutlineRuns++;
        Glyphs += text.Length;
        TextArea += text.Length * fontSize * fontSize;
        Use("");
        inner.DrawTextOutline(text, x, y, fontSize, color, width);
    }

    public void DrawOutlinedText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color, Color outlineColor, float outlineWidth, float opacity)
    {
        // One call counts as an outline run and a text run, so 4 chars add 8 glyphs even if the
        // renderer draws them as one quad.
        OutlineRuns++;
        TextRuns++;
        Glyphs += 2 * text.Length;
        TextArea += 2 * text.Length * fontSize * fontSize;
        Use("");
        inner.DrawOutlinedText(text, x, y, fontSize, color, outlineColor, outlineWidth, opacity);
    }

    public void PushClip(RectF rect) { Clips++; inner.PushClip(rect); }
    public void PopClip() => inner.PopClip();

    private void Use(string? texture)
    {
        // Sprites a and a, a fill, then sprite b make three changes: into a, out to the fill, into
        // b.
        if (texture == _texture) return;
        TextureChanges++;
        _texture = texture;
    }

    /// <summary>
    /// Clamping each side keeps two negative sides from multiplying into a positive area.
    /// </summary>
    private static double Area(RectF r) => Math.Max(0, r.Width) * Math.Max(0, r.Height);

    /// <summary>
    /// Overlapping draws add up, so an area can pass 1.00 canvas of 720 by 1280.
    /// </summary>
    public override string ToString() =>
        $"fills {Fills} (+{RoundFills} rounded, {Circles} circles, {Strokes} strokes) {FillArea / (720.0 * 1280):F2} canvases; sprites {Sprites} {SpriteArea / (720.0 * 1280):F2} canvases; " +
        $"text runs {TextRuns} + {OutlineRuns} outlined, {Glyphs} glyphs ~{TextArea / (720.0 * 1280):F2} canvases ({RunsFromTexture} outlined runs as one quad from the run texture, {(inner as Engine.Raylib.Rendering.RaylibRenderer)?.RunsBaked} drawn into it so far); clips {Clips}; texture changes {TextureChanges}";
}
