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
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    F11,
}
