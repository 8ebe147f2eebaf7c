using System.Numerics;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>Places children in cells of one size, row by row; the number of columns is fixed or as many as fit.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the inner width takes (at least one).</summary>
    public int Columns { get; set; }

    /// <summary>Columns the last layout used.</summary>
    public int ColumnsUsed { get; private set; } = 1;

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        float innerW = size.X - Padding.Horizontal;
        int cols = Columns > 0
            ? Columns
            : Math.Max(1, (int)MathF.Floor((innerW + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        ColumnsUsed = cols;
        int rows = (children.Count + cols - 1) / cols;
        float total = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitContent) { SetOwnHeight(total); size.Y = total; }

        int usedCols = Math.Min(cols, children.Count);
        float blockW = usedCols * CellSize.X + Math.Max(0, usedCols - 1) * Spacing.X;
        float x0 = Padding.Left + (innerW - blockW) * AlignX(ChildAlignment);
        float y0 = Padding.Top + (size.Y - total) * AlignY(ChildAlignment);
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Put(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
