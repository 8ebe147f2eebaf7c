using Engine.Rendering;
using Engine.Scene;

namespace Engine.Hosting;

public sealed partial class EngineApp
{
    /// <summary>Draws the shown tree in order (parents under children, later siblings on top), clipping
    /// children of clipping nodes (scroll viewports). Frame begin/end are the caller's.</summary>
    public void Draw(IRenderer renderer)
    {
        var clip = new Rendering.RectF(0, 0, CanvasWidth, CanvasHeight);
        var children = Root.ChildList;
        for (int i = 0; i < children.Count; i++) DrawNode(renderer, children[i], clip);
    }

    private void DrawNode(IRenderer renderer, Node node, RectF clip)
    {
        if (!node.ActiveInHierarchy) return;
        var comps = node.ComponentList;
        bool clips = false;
        if (node.HasDrawables || node.HasClipper)
        {
            var bounds = node.Xf.Bounds();
            // A node folded flat (turned 90 degrees about x or y, or scaled to zero) shows nothing.
            bool flat = MathF.Abs(node.Xf.Scale.X) < 1e-6f || MathF.Abs(node.Xf.Scale.Y) < 1e-6f;
            if (node.HasDrawables && !flat && Overlaps(bounds, clip))
            {
                for (int i = 0; i < comps.Count; i++)
                {
                    if (comps[i] is not IDrawable d) continue;
                    try { d.Draw(renderer, node.Xf); }
                    catch (Exception e) { ReportFailure(e, $"drawing \"{node.Path}\""); }
                }
            }
            if (node.HasClipper)
            {
                clips = true;
                clip = clip.Intersect(bounds);
                renderer.PushClip(bounds);
            }
        }
        var children = node.ChildList;
        if (!clips || (clip.Width > 0 && clip.Height > 0))
            for (int i = 0; i < children.Count; i++) DrawNode(renderer, children[i], clip);
        if (clips) renderer.PopClip();
    }

    internal static bool Overlaps(in RectF a, in RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
