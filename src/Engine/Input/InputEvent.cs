namespace Engine.Input;

/// <summary>One thing the player did, in canvas pixels (origin top-left, y down) where it has a place.</summary>
public readonly record struct InputEvent(InputEventKind Kind, float X = 0, float Y = 0, Key Key = Key.None, int Codepoint = 0)
{
    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, x, y);
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, x, y);
    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, x, y);
    public static InputEvent Press(Key key) => new(InputEventKind.Key, Key: key);
    public static InputEvent Typed(int codepoint) => new(InputEventKind.Text, Codepoint: codepoint);
}
