using Engine.Scene;

namespace Engine.Widgets;

/// <summary>Clips the drawing and hit testing of its node's children to the node's rect (a scroll viewport).</summary>
public sealed class RectMask : Component, IClipper
{
}
