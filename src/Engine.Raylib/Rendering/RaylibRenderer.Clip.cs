using Engine.Hosting;
using Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    public void PushClip(RectF rect)
    {
        ApplyScissor(_clips.Push(rect));
    }

    public void PopClip()
    {
        if (!_clips.Pop())
        {
            // A stray pop must not take the frame down; say so once so the tree can be fixed.
            if (!_warnedUnbalancedClip)
            {
                _warnedUnbalancedClip = true;
                Log.Warning("Renderer: PopClip without a matching PushClip.");
            }
            return;
        }
        if (_clips.Current is RectF outer) ApplyScissor(outer);
        else if (_inCanvas) ScissorToCanvas();
    }

    private void ApplyScissor(RectF rect)
    {
        if (!_inCanvas) return;
        var (x, y, w, h) = _view.ToTargetPixels(rect, CanvasWidth, CanvasHeight);
        // BeginScissorMode flushes what was batched under the previous clip first.
        BeginScissorMode(x, y, w, h);
    }

    // No clip of the tree's own: in a window with bars the canvas itself still clips, so a text
    // floating past the canvas edge never shows beside it.
    private void ScissorToCanvas()
    {
        if (_view.CoversTarget(CanvasWidth, CanvasHeight)) EndScissorMode();
        else ApplyScissor(new RectF(0, 0, CanvasWidth, CanvasHeight));
    }
}
