namespace Engine.Input;

/// <summary>A component that takes keyboard focus when pressed (input fields).</summary>
public interface IKeyboardFocusable
{
    void OnFocus();

    /// <summary>Focus moved elsewhere (or the field was hidden).</summary>
    void OnBlur();

    /// <summary>Code points typed and keys pressed this frame, while focused.</summary>
    void OnKeyboard(IReadOnlyList<int> typed, IReadOnlyList<Key> keys);
}
