namespace Engine.Widgets;

/// <summary>Where a layout group puts its children when they take less room than it has.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
