using System.Numerics;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>Places children left to right with spacing; optionally stretches them to the inner height.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Give every child the group's inner height.</summary>
    public bool ControlChildHeight { get; set; }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        float innerH = size.Y - Padding.Vertical;
        float total = Padding.Horizontal;
        for (int i = 0; i < children.Count; i++) total += children[i].Size.X + (i > 0 ? Spacing : 0);
        if (FitContent) { SetOwnWidth(total); size.X = total; }

        float x = Padding.Left + (size.X - total) * AlignX(ChildAlignment);
        float ay = AlignY(ChildAlignment);
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var s = c.Size;
            float h = ControlChildHeight ? innerH : s.Y;
            Put(c, x, Padding.Top + (innerH - h) * ay, s.X, h);
            x += s.X + Spacing;
        }
    }
}
