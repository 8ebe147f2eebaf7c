using System.Numerics;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>Stacks children top to bottom with spacing; optionally stretches them to the inner width.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Give every child the group's inner width.</summary>
    public bool ControlChildWidth { get; set; }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        float innerW = size.X - Padding.Horizontal;
        float total = Padding.Vertical;
        for (int i = 0; i < children.Count; i++) total += children[i].Size.Y + (i > 0 ? Spacing : 0);
        if (FitContent) { SetOwnHeight(total); size.Y = total; }

        float y = Padding.Top + (size.Y - total) * AlignY(ChildAlignment);
        float ax = AlignX(ChildAlignment);
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var s = c.Size;
            float w = ControlChildWidth ? innerW : s.X;
            Put(c, Padding.Left + (innerW - w) * ax, y, w, s.Y);
            y += s.Y + Spacing;
        }
    }
}
