using Engine.Hosting;
using Engine.Raylib.Text;
using Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the engine's tree with raylib, in pixels of the logical canvas. The host points raylib at
/// the window (the canvas scaled by raylib's matrix) or at a canvas render texture around each
/// frame; this class only issues the draw calls.
/// </summary>
/// <remarks>
/// Shapes are drawn from a white block of the font atlas, so rectangles and text share one
/// texture and raylib keeps them in one draw call; only pictures and clips start new ones.
/// </remarks>
/// <remarks>
/// Rotations are in degrees, clockwise on screen (the canvas has y down), about the quad's pivot.
/// </remarks>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly ClipStack _clips = new();
    private Raylib_cs.Texture2D _atlasTexture;
    private bool _inCanvas;
    private CanvasView _view;
    private bool _warnedUnbalancedClip;

    public RaylibRenderer(FontAtlas atlas, int canvasWidth, int canvasHeight)
    {
        Atlas = atlas;
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
    }

    public FontAtlas Atlas { get; }
    public IFontMetrics Metrics => Atlas.Metrics;
    public int CanvasWidth { get; private set; }
    public int CanvasHeight { get; private set; }

    /// <summary>Host: the canvas changed shape; clips are computed against the new size from now on.</summary>
    internal void ResizeCanvas(int width, int height)
    {
        CanvasWidth = width;
        CanvasHeight = height;
    }

    /// <summary>Clears the canvas (not the bars beside it); the engine calls it first in its draw.</summary>
    public void BeginFrame(Color clear)
    {
        ResetClips();
        ClearCanvas(clear);
    }

    private void ClearCanvas(Color clear)
    {
        // What is batched was drawn before the clear and must be under it, not on top.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (!_inCanvas || _view.CoversTarget(CanvasWidth, CanvasHeight)) ClearBackground(clear.ToRaylib());
        else
        {
            // Under the canvas scissor, so the colour replaces only what lies inside the canvas.
            ApplyScissor(new RectF(0, 0, CanvasWidth, CanvasHeight));
            ClearBackground(clear.ToRaylib());
        }
    }

    /// <summary>Closes what the frame left open (clips) so the next frame starts clean.</summary>
    public void EndFrame() => ResetClips();

    /// <summary>
    /// Host: raylib draws into the target the view describes, its matrix already set to the view's
    /// scale and offset; bring the atlas texture up to date and clear.
    /// </summary>
    internal void BeginCanvas(Color clear, CanvasView view)
    {
        _inCanvas = true;
        _view = view;
        _frame++;
        _atlasTexture = Atlas.SyncGpu();
        SetShapesTexture(_atlasTexture, Atlas.WhiteSource);
        BeginFrame(clear);
    }

    /// <summary>Host: drawing into the canvas is over for this frame.</summary>
    internal void EndCanvas()
    {
        ResetClips();
        if (!_view.CoversTarget(CanvasWidth, CanvasHeight)) EndScissorMode();
        // Anything raylib draws after us (another window in the same process) gets its own white again.
        SetShapesTexture(new Raylib_cs.Texture2D { Id = Raylib_cs.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 },
            new Raylib_cs.Rectangle(0, 0, 1, 1));
        _inCanvas = false;
    }

    /// <summary>
    /// Host, after the frame is shown: draws the outlined runs met again this frame into the run
    /// texture, then adds the glyphs this frame asked for, so both draw from the next frame on. At
    /// most one rebuild per frame, however many names were typed.
    /// </summary>
    internal int AfterFrame()
    {
        BakeQueuedRuns();
        return Atlas.AddPending();
    }

    public void Dispose()
    {
        ReleaseTextures();
        ReleaseRunTexture();
        Atlas.ReleaseGpu();
    }

    private void ResetClips()
    {
        if (_clips.Depth > 0)
        {
            if (!_warnedUnbalancedClip)
            {
                _warnedUnbalancedClip = true;
                Log.Warning($"Renderer: a frame ended with {_clips.Depth} clip(s) still pushed.");
            }
            _clips.Clear();
            if (_inCanvas) ScissorToCanvas();
        }
    }
}
