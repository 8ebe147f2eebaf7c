namespace Engine.Widgets.Text;

/// <summary>A piece of one line in one colour, placed in the label's rect (pixels from its top-left, unscaled).</summary>
public readonly record struct TextSegment(int Start, int Length, float X, float Y, float Width, int RunIndex);
