using System.Numerics;
using Engine.Scene;

namespace Engine.Hosting;

public sealed partial class EngineApp
{
    /// <summary>The logical canvas the tree is laid out on, in layout pixels; the host picks it by the window's shape.</summary>
    public Vector2 CanvasSize { get; private set; }

    public bool IsLandscape => CanvasShape.IsLandscape(CanvasSize);

    /// <summary>Raised after the canvas changed size, before the tree is laid out again.</summary>
    public event Action<Vector2>? CanvasResized;

    /// <summary>
    /// Switches the canvas (the host calls this when the window crosses from tall to wide or back).
    /// Nothing in the tree is rebuilt: listeners re-place what depends on the shape, then layout runs.
    /// </summary>
    public void SetCanvasSize(Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) throw new ArgumentOutOfRangeException(nameof(size), "A canvas needs a positive size.");
        if (size == CanvasSize) return;
        CanvasSize = size;
        Root.Xf = CanvasXform.ForRoot(size.X, size.Y);
        Root.Transform.SizeDelta = size;
        var handlers = CanvasResized;
        if (handlers is not null)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                try { ((Action<Vector2>)d)(size); }
                catch (Exception e) { ReportFailure(e, "canvas resize"); }
            }
        }
        UpdateLayout();
    }

    void IFrameTarget.ResizeCanvas(int width, int height) => SetCanvasSize(new Vector2(width, height));
}
