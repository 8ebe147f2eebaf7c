namespace Engine.Input;

/// <summary>What one queued input event reports.</summary>
public enum InputEventKind
{
    /// <summary>The pointer moved to (X, Y).</summary>
    PointerMove,
    /// <summary>The button went down at (X, Y).</summary>
    PointerDown,
    /// <summary>The button went up at (X, Y).</summary>
    PointerUp,
    /// <summary>A key went down (or repeated, for editing keys).</summary>
    Key,
    /// <summary>A code point was typed.</summary>
    Text,
}
