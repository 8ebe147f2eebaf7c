using Engine.Rendering;

namespace Engine.Widgets.Text;

/// <summary>A stretch of plain text drawn in one colour (HasColor false: the label's own colour).</summary>
public readonly record struct ColorRun(int Start, int Length, bool HasColor, Color Color)
{
    public int End => Start + Length;
}
