/*
 * Converts the polled pointer to canvas pixels, then collects keyboard input in one of two ways.
 * With the event queue installed, entries go to `Events` in the order they happened; with polling,
 * characters and keys go to `TypedCodepoints` and `PressedKeys`, which keep no order between the
 * two. `Pressed` searches both places, so its callers need not know which way was used.
 * `GlfwEventQueue` looks keys up in the same `Keys` table, so a changed row affects both.
 */
using Engine.Input;
using Engine.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Reads raylib's mouse and keyboard once per frame into the engine's <see cref="InputState"/>: the events
/// of <see cref="GlfwEventQueue"/> when it is installed, raylib's per-frame key state otherwise.
/// </summary>
internal static class InputReader
{
    // Editing keys repeat while held, as they do in every text box; the others fire once per press.
    internal static readonly (KeyboardKey From, Key To, bool Repeats)[] Keys =
    [
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.One, Key.D1, false),
        (KeyboardKey.Two, Key.D2, false),
        (KeyboardKey.Three, Key.D3, false),
        (KeyboardKey.Four, Key.D4, false),
        (KeyboardKey.Five, Key.D5, false),
        (KeyboardKey.Six, Key.D6, false),
        (KeyboardKey.Kp1, Key.D1, false),
        (KeyboardKey.Kp2, Key.D2, false),
        (KeyboardKey.Kp3, Key.D3, false),
        (KeyboardKey.Kp4, Key.D4, false),
        (KeyboardKey.Kp5, Key.D5, false),
        (KeyboardKey.Kp6, Key.D6, false),
        (KeyboardKey.F11, Key.F11, false),
    ];

    public static void Read(InputState input, in Letterbox box)
    {
        var mouse = GetMousePosition();
        var (x, y) = box.ToCanvas(mouse.X, mouse.Y);
        input.PointerX = x;
        input.PointerY = y;
        // `ToCanvas` does not clamp: with a 720x1280 canvas in a 1200x675 window, window x 0
        // becomes about -778, so the bars need this bounds test.
        input.PointerInside = IsCursorOnScreen() && box.IsInsideCanvas(x, y);
        input.PointerDown = IsMouseButtonDown(MouseButton.Left);
        // Added rather than assigned, so movement accumulates until the state is reset elsewhere.
        input.WheelDelta += GetMouseWheelMove();
        // Returning here keeps a press from being recorded a second time by the polling below.
        if (GlfwEventQueue.Installed)
        {
            GlfwEventQueue.Drain(input, box);
            return;
        }

        // Several characters can arrive within one frame; 0 means raylib's queue is empty.
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Codepoints.IsDrawable(c)) input.TypedCodepoints.Add(c);

        bool command = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl) ||
                       IsKeyDown(KeyboardKey.LeftSuper) || IsKeyDown(KeyboardKey.RightSuper);
        bool shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        input.ShiftDown = shift;
        input.ControlDown = command;
        if ((command && IsKeyPressed(KeyboardKey.V)) || (shift && IsKeyPressed(KeyboardKey.Insert)))
            input.PressedKeys.Add(Key.Paste);
        if (command && IsKeyPressed(KeyboardKey.A)) input.PressedKeys.Add(Key.SelectAll);
        // Without the `!shift` test, Ctrl+Shift+Insert would copy as well as paste.
        if ((command && IsKeyPressed(KeyboardKey.C)) || (command && !shift && IsKeyPressed(KeyboardKey.Insert)))
            input.PressedKeys.Add(Key.Copy);

        foreach (var (from, to, repeats) in Keys)
            if (IsKeyPressed(from) || (repeats && IsKeyPressedRepeat(from)))
                input.PressedKeys.Add(to);
    }

    /// <summary>Whether the key went down this frame, queued or not.</summary>
    public static bool Pressed(InputState input, Key key)
    {
        // A held editing key's repeats count too, since both ways record them like a first press.
        if (input.PressedKeys.Contains(key)) return true;
        foreach (var e in input.Events)
            if (e.Kind == InputEventKind.Key && e.Key == key) return true;
        return false;
    }
}
