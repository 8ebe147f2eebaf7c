namespace Engine.Input;

/// <summary>
/// What the host saw of the player since the last frame, in canvas pixels (origin top-left, y down).
/// The host fills it each frame and the engine reads it at the start of the frame. A press and a release
/// that both fall between two frames would vanish from the level state (<see cref="PointerDown"/>), so hosts
/// also queue every event in <see cref="Events"/>; the engine plays the queue in order first and then
/// settles on the level state.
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

    /// <summary>Pointer, key and text events since the last frame, oldest first.</summary>
    public List<InputEvent> Events { get; } = new();

    public void ClearFrameEvents()
    {
        WheelDelta = 0;
        Events.Clear();
        TypedCodepoints.Clear();
        PressedKeys.Clear();
    }
}
