namespace Engine.Widgets;

/// <summary>Horizontal placement of text lines inside a label's rect.</summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
