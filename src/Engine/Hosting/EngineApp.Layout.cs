using Engine.Scene;

namespace Engine.Hosting;

public sealed partial class EngineApp
{
    /// <summary>Runs layout groups and scroll clamping, then computes every shown node's canvas rect.
    /// Called at the end of each frame; hosts and tests may call it to see changes made since.</summary>
    public void UpdateLayout()
    {
        RunLayoutControllers(Root);
        for (int i = 0; i < Root.ChildList.Count; i++) ComputeXforms(Root.ChildList[i], Root.Xf);
    }

    /// <summary>Runs the layout controllers of a subtree now (a node put under a list in the middle of the layout pass).</summary>
    internal void LayoutSubtree(Node node) => RunLayoutControllers(node);

    private void RunLayoutControllers(Node node)
    {
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf) RunLayoutControllers(child);
        }
        if (!node.HasLayout) return;
        var comps = node.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutController lc) continue;
            try { lc.ApplyLayout(); }
            catch (Exception e) { ReportFailure(e, $"layout of \"{node.Path}\""); }
        }
    }

    private static void ComputeXforms(Node node, in CanvasXform parent)
    {
        if (!node.ActiveSelf) return;
        node.Xf = node.Transform.ChildXform(parent);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++) ComputeXforms(children[i], node.Xf);
    }
}
