using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>One recorded draw call; text lives in the renderer's character buffer (see <see cref="RecordingRenderer.TextOf"/>).</summary>
public struct DrawRecord
{
    public DrawKind Kind;
    public DrawQuad Quad;
    public Color Color;
    public Sprite? Sprite;
    public RectF Uv;
    public float CornerRadius;
    public float X, Y, FontSize;
    public int TextStart, TextLength;

    /// <summary>The clip in force when the call was made (the canvas when none).</summary>
    public RectF Clip;
}
