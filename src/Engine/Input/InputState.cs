namespace Engine.Input;

/// <summary>
/// What the host saw of the player since the last frame, in canvas pixels (origin top-left, y down).
/// The host fills it each frame and the engine reads it at the start of the frame.
/// </summary>
public sealed class InputState
{
    public float PointerX { get; set; }
    public float PointerY { get; set; }
    public bool PointerInside { get; set; } = true;
    public bool PointerDown { get; set; }

    /// <summary>Shift held down now (not an event: it stays set while the key is held).</summary>
    public bool ShiftDown { get; set; }

    /// <summary>Ctrl (or Command) held down now.</summary>
    public bool ControlDown { get; set; }
    public float WheelDelta { get; set; }

    /// <summary>Unicode code points typed this frame.</summary>
    public List<int> TypedCodepoints { get; } = new();

    /// <summary>Keys pressed this frame (Paste is Ctrl+V).</summary>
    public List<Key> PressedKeys { get; } = new();

    public void ClearFrameEvents()
    {
        WheelDelta = 0;
        TypedCodepoints.Clear();
        PressedKeys.Clear();
    }
}
