using System.Numerics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Input;

/// <summary>The pointer event being delivered (one reused instance: read it, do not keep it).</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in canvas pixels (origin top-left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, canvas pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Mouse wheel steps this frame (positive = away from the player / scroll up).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The top-most node under the pointer that takes pointer input.</summary>
    public Node? Target { get; internal set; }

    /// <summary>The node handling the current press (down/up/click), if any.</summary>
    public Node? PressNode { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Pointer position in world units (origin canvas centre, y up).</summary>
    public Vector2 WorldPosition => EngineApp.CanvasToWorld(Position);
}
