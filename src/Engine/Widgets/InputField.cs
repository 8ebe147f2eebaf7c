using System.Text;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// A one-line text entry: focus by pressing it; typing inserts at the caret; Backspace, Delete, Left, Right, Home,
/// End; Paste (Ctrl+V) inserts the clipboard text; Ctrl+A selects the whole text, which typing, pasting,
/// Backspace or Delete then replace and Ctrl+C copies; a length cap in characters; Enter or focus loss ends the edit.
/// Put an <see cref="Image"/> on the same node for its background.
/// </summary>
public sealed partial class InputField : Component, IDrawable, IRaycastTarget, IKeyboardFocusable
{
    private string _text = "";
    private int _caret;
    private float _blinkStart;

    /// <summary>The entered text (set from code: clipped to the cap, no change event).</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Clip(Sanitize(value ?? ""), CharacterLimit);
            _caret = Math.Min(_caret, _text.Length);
            _allSelected = false;
        }
    }

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Most characters (code points) accepted; 0 for no cap.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public float FontSize { get; set; } = 28;
    public Color TextColor { get; set; } = Color.White;
    public Color PlaceholderColor { get; set; } = new(150, 155, 170);
    public Color CaretColor { get; set; } = Color.White;
    public Color SelectionColor { get; set; } = new(70, 110, 180);

    /// <summary>Space between the rect's left edge and the text.</summary>
    public float Padding { get; set; } = 14;

    /// <summary>Caret position in UTF-16 units of <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = SnapToBoundary(_text, Math.Clamp(value, 0, _text.Length));
    }

    public bool IsFocused { get; private set; }

    /// <summary>True while the whole text is selected (Ctrl+A, or focus with <see cref="SelectAllOnFocus"/>).</summary>
    public bool IsAllSelected => _allSelected;

    /// <summary>Focusing selects the whole text, so a typed value replaces a suggested one.</summary>
    public bool SelectAllOnFocus { get; set; }

    private bool _allSelected;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Raised after each change made by the player.</summary>
    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Raised when editing ends: Enter, or focus moving elsewhere.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>Gives this field the keyboard focus.</summary>
    public void Focus() => (Node.App ?? EngineApp.RequireCurrent()).Pointer.Focus(this);

    /// <summary>Ends editing if focused.</summary>
    public void Blur()
    {
        if (IsFocused) (Node.App ?? EngineApp.RequireCurrent()).Pointer.Focus(null);
    }

    void IKeyboardFocusable.OnFocus()
    {
        if (!Interactable) { Node.App?.Pointer.Focus(null); return; }
        IsFocused = true;
        _caret = _text.Length;
        _allSelected = SelectAllOnFocus && _text.Length > 0;
        _blinkStart = Node.App?.TimeSinceStart ?? 0;
    }

    void IKeyboardFocusable.OnBlur()
    {
        if (!IsFocused) return;
        IsFocused = false;
        _allSelected = false;
        OnEndEdit.Invoke(_text);
    }

    void IKeyboardFocusable.OnKeyboard(IReadOnlyList<int> typed, IReadOnlyList<Key> keys)
    {
        if (!IsFocused) return;
        string before = _text;
        for (int i = 0; i < typed.Count; i++)
        {
            int cp = typed[i];
            if (!IsAllowed(cp)) continue;
            ClearSelected();
            Insert(char.ConvertFromUtf32(cp));
        }
        bool end = false;
        for (int i = 0; i < keys.Count && !end; i++)
        {
            var key = keys[i];
            if (_allSelected && key is Key.Backspace or Key.Delete)
            {
                ClearSelected();
                continue;
            }
            if (key is Key.Left or Key.Right or Key.Home or Key.End) _allSelected = false;
            switch (key)
            {
                case Key.SelectAll:
                    _allSelected = _text.Length > 0;
                    _caret = _text.Length;
                    break;
                case Key.Copy:
                    if (_allSelected) Node.App?.Platform.SetClipboardText(_text);
                    break;
                case Key.Backspace:
                    if (_caret > 0)
                    {
                        int from = StepBack(_text, _caret);
                        _text = _text.Remove(from, _caret - from);
                        _caret = from;
                    }
                    break;
                case Key.Delete:
                    if (_caret < _text.Length) _text = _text.Remove(_caret, StepForward(_text, _caret) - _caret);
                    break;
                case Key.Left: _caret = StepBack(_text, _caret); break;
                case Key.Right: _caret = StepForward(_text, _caret); break;
                case Key.Home: _caret = 0; break;
                case Key.End: _caret = _text.Length; break;
                case Key.Paste:
                    string pasted = Sanitize(Node.App?.Platform.GetClipboardText() ?? "");
                    if (pasted.Length > 0) ClearSelected();
                    Insert(pasted);
                    break;
                case Key.Enter: end = true; break;
            }
        }
        _blinkStart = Node.App?.TimeSinceStart ?? 0;
        if (!ReferenceEquals(before, _text) && before != _text) OnValueChanged.Invoke(_text);
        if (end) Blur();
    }

    protected override void OnDisable() => Blur();

    // What is typed over a selection replaces it.
    private void ClearSelected()
    {
        if (!_allSelected) return;
        _allSelected = false;
        _text = "";
        _caret = 0;
    }

    private void Insert(string piece)
    {
        if (piece.Length == 0) return;
        if (CharacterLimit > 0)
        {
            int room = CharacterLimit - CountCodepoints(_text);
            if (room <= 0) return;
            piece = Clip(piece, room);
        }
        _text = _text.Insert(_caret, piece);
        _caret += piece.Length;
    }

    private static bool IsAllowed(int cp) =>
        cp >= 0x20 && cp != 0x7F && !(cp >= 0x80 && cp < 0xA0) && cp <= 0x10FFFF && !(cp >= 0xD800 && cp <= 0xDFFF);

    /// <summary>One line only: line breaks and tabs become nothing, other control characters are dropped.</summary>
    private static string Sanitize(string s)
    {
        bool clean = true;
        foreach (var r in s.EnumerateRunes())
            if (!IsAllowed(r.Value)) { clean = false; break; }
        if (clean) return s;
        var sb = new StringBuilder(s.Length);
        foreach (var r in s.EnumerateRunes())
            if (IsAllowed(r.Value)) sb.Append(r.ToString());
        return sb.ToString();
    }

    internal static int CountCodepoints(string s)
    {
        int n = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            n++;
        }
        return n;
    }

    private static string Clip(string s, int limit)
    {
        if (limit <= 0) return s;
        int n = 0, i = 0;
        while (i < s.Length && n < limit)
        {
            i = StepForward(s, i);
            n++;
        }
        return i >= s.Length ? s : s[..i];
    }

    private static int StepBack(string s, int i)
    {
        if (i <= 0) return 0;
        i--;
        if (i > 0 && char.IsLowSurrogate(s[i]) && char.IsHighSurrogate(s[i - 1])) i--;
        return i;
    }

    private static int StepForward(string s, int i)
    {
        if (i >= s.Length) return s.Length;
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) return i + 2;
        return i + 1;
    }

    private static int SnapToBoundary(string s, int i) =>
        i > 0 && i < s.Length && char.IsLowSurrogate(s[i]) && char.IsHighSurrogate(s[i - 1]) ? i - 1 : i;
}
