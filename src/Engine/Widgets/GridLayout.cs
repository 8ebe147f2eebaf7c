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

    /// <summary>
    /// Children are drawn at this scale (1: their own size). A cell then takes <see cref="CellSize"/>
    /// times the scale, and each child keeps <see cref="CellSize"/> as its own, unscaled size.
    /// </summary>
    public float ChildScale { get; set; } = 1;

    /// <summary>
    /// With a fixed number of <see cref="Columns"/>, the cells share the inner width between them
    /// (<see cref="CellSize"/> gives only their height), so a list of cards follows its panel's width.
    /// </summary>
    public bool FitCellWidth { get; set; }

    /// <summary>
    /// Each row is as tall as its tallest child and every child keeps its own height (cards of
    /// different heights, two to a row); <see cref="CellSize"/> then gives only the width.
    /// </summary>
    public bool FitRowHeight { get; set; }

    private readonly List<float> _rowHeights = new();

    /// <summary>Columns the last layout used.</summary>
    public int ColumnsUsed { get; private set; } = 1;

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        float innerW = size.X - Padding.Horizontal;
        var own = CellSize;
        if (FitCellWidth && Columns > 0)
            own = new Vector2(MathF.Max(0, (innerW - (Columns - 1) * Spacing.X) / (Columns * ChildScale)), CellSize.Y);
        var cell = own * ChildScale;
        int cols = Columns > 0
            ? Columns
            : Math.Max(1, (int)MathF.Floor((innerW + Spacing.X + 0.001f) / (cell.X + Spacing.X)));
        ColumnsUsed = cols;
        int rows = (children.Count + cols - 1) / cols;
        _rowHeights.Clear();
        for (int r = 0; r < rows; r++) _rowHeights.Add(FitRowHeight ? 0 : cell.Y);
        if (FitRowHeight)
            for (int i = 0; i < children.Count; i++)
                _rowHeights[i / cols] = MathF.Max(_rowHeights[i / cols], children[i].Size.Y * ChildScale);
        float total = Padding.Vertical + Math.Max(0, rows - 1) * Spacing.Y;
        for (int r = 0; r < rows; r++) total += _rowHeights[r];
        if (FitContent) { SetOwnHeight(total); size.Y = total; }

        int usedCols = Math.Min(cols, children.Count);
        float blockW = usedCols * cell.X + Math.Max(0, usedCols - 1) * Spacing.X;
        float x0 = Padding.Left + (innerW - blockW) * AlignX(ChildAlignment);
        float y0 = Padding.Top + (size.Y - total) * AlignY(ChildAlignment);
        float y = y0;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % cols, row = i / cols;
            if (col == 0 && row > 0) y += _rowHeights[row - 1] + Spacing.Y;
            var child = children[i];
            if (ChildScale != 1 || child.LocalScale.X != 1) child.LocalScale = new System.Numerics.Vector3(ChildScale, ChildScale, 1);
            float x = x0 + col * (cell.X + Spacing.X);
            float h = FitRowHeight ? child.Size.Y : own.Y;
            // The child keeps its unscaled cell size; its pivot goes where the scaled cell puts it.
            Put(child, x, y, own.X, h);
            child.AnchoredPosition = new System.Numerics.Vector2(x + cell.X * child.Pivot.X, y + h * ChildScale * child.Pivot.Y);
        }
    }
}
