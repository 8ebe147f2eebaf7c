namespace Engine.Input;

/// <summary>Keys the engine and the game react to.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Enter,
    Escape,
    Left,
    Right,
    Home,
    End,
    Space,
    Paste,
    /// <summary>Ctrl+A: the whole text of a field.</summary>
    SelectAll,
    /// <summary>Ctrl+C (or Ctrl+Insert): what a field has selected, to the clipboard.</summary>
    Copy,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    F11,
}
