using System.Numerics;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// Base of the layout groups: arranges the shown children of its node every layout pass (inactive children are
/// skipped) and, with <see cref="FitContent"/>, grows its node along the stacking direction to hold them all.
/// Children are re-anchored to the group's top-left; their own sizes are kept unless the group controls them.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    /// <summary>Grow (or shrink) the node to fit the children along the direction they stack in.</summary>
    public bool FitContent { get; set; } = true;

    void ILayoutController.ApplyLayout()
    {
        _children.Clear();
        var list = Node.ChildList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].ActiveSelf && !list[i].IsDestroyPending) _children.Add(list[i].Transform);
        Arrange(_children, Transform.Size);
    }

    /// <summary>Positions the children (pixels from the group's top-left, y down).</summary>
    protected abstract void Arrange(List<RectTransform> children, Vector2 size);

    /// <summary>Re-anchors a child to the group's top-left and sets its rect there.</summary>
    protected static void Put(RectTransform child, float x, float y, float w, float h)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = new Vector2(w, h);
        child.AnchoredPosition = new Vector2(x + w * child.Pivot.X, y + h * child.Pivot.Y);
    }

    protected static float AlignX(Alignment a) => a switch
    {
        Alignment.Top or Alignment.Center or Alignment.Bottom => 0.5f,
        Alignment.TopRight or Alignment.Right or Alignment.BottomRight => 1f,
        _ => 0f,
    };

    protected static float AlignY(Alignment a) => a switch
    {
        Alignment.Left or Alignment.Center or Alignment.Right => 0.5f,
        Alignment.BottomLeft or Alignment.Bottom or Alignment.BottomRight => 1f,
        _ => 0f,
    };

    /// <summary>Sets the node's height (keeping its anchors).</summary>
    protected void SetOwnHeight(float h)
    {
        var size = Transform.Size;
        if (MathF.Abs(size.Y - h) > 0.001f) Transform.Size = new Vector2(size.X, h);
    }

    protected void SetOwnWidth(float w)
    {
        var size = Transform.Size;
        if (MathF.Abs(size.X - w) > 0.001f) Transform.Size = new Vector2(w, size.Y);
    }
}
