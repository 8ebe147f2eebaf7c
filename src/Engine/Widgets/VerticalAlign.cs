namespace Engine.Widgets;

/// <summary>Vertical placement of a label's block of lines inside its rect.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
