using Engine.Hosting;

namespace Engine.Input;

/// <summary>Keys pressed in the current frame of the current application.</summary>
public static class Keyboard
{
    public static bool WasPressed(Key key) => PressCount(key) > 0;

    /// <summary>How many times the key went down this frame (quick taps between two frames each count).</summary>
    public static int PressCount(Key key)
    {
        var keys = EngineApp.RequireCurrent().Pointer.KeysThisFrame;
        int n = 0;
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] == key) n++;
        return n;
    }

    /// <summary>True while Shift is held.</summary>
    public static bool ShiftHeld => EngineApp.Current?.Pointer.ShiftDown == true;

    /// <summary>True while Ctrl (Command on a Mac) is held.</summary>
    public static bool ControlHeld => EngineApp.Current?.Pointer.ControlDown == true;

    /// <summary>Code points typed this frame.</summary>
    public static IReadOnlyList<int> TypedThisFrame => EngineApp.RequireCurrent().Pointer.TypedThisFrame;

    /// <summary>True while an input field has keyboard focus (game shortcuts should stay quiet then).</summary>
    public static bool IsTextFocused => EngineApp.RequireCurrent().Pointer.Focused is not null;
}
