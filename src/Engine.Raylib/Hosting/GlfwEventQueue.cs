using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Every mouse button, key and typed character as it happens, in order, in window pixels. raylib only
/// keeps the button state of the last poll, so a click whose press and release fall between two frames
/// never shows; the window's own callbacks do see both. The callbacks are chained behind raylib's, which
/// keep working as before. Where they cannot be reached (a raylib build without its symbol table), the
/// queue stays off and the host reads raylib's per-frame state instead.
/// </summary>
internal static unsafe class GlfwEventQueue
{
    private const int Release = 0, Press = 1, Repeat = 2;
    private const int ModShift = 0x1, ModControl = 0x2, ModSuper = 0x8;

    private static readonly string[] Symbols =
        ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCharCallback"];

    private static readonly List<InputEvent> Pending = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibMouse;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _raylibKey;
    private static delegate* unmanaged[Cdecl]<nint, uint, void> _raylibChar;

    /// <summary>True once the callbacks are in place for the open window.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Chains the callbacks onto the window just opened; false (and a log line) when that cannot be done.</summary>
    public static bool TryInstall()
    {
        Installed = false;
        Pending.Clear();
        try
        {
            if (!OperatingSystem.IsLinux() || LoadedFile("libraylib.so") is not { } file) return false;
            var at = ElfSymbols.Read(file, Symbols);
            if (at.Count != Symbols.Length) return false;
            nint handle = NativeLibrary.Load(file);
            nint loadBase = NativeLibrary.GetExport(handle, "InitWindow") - (nint)at["InitWindow"];
            var currentContext = (delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)at["glfwGetCurrentContext"]);
            nint window = currentContext();
            if (window == 0) return false;

            var setMouse = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)at["glfwSetMouseButtonCallback"]);
            var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)at["glfwSetKeyCallback"]);
            var setChar = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)at["glfwSetCharCallback"]);
            _raylibMouse = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)
                setMouse(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
            _raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)
                setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
            _raylibChar = (delegate* unmanaged[Cdecl]<nint, uint, void>)
                setChar(window, (nint)(delegate* unmanaged[Cdecl]<nint, uint, void>)&OnChar);
            Installed = true;
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Input events fall back to per-frame polling: {e.Message}");
            return false;
        }
    }

    /// <summary>The window closed: nothing more arrives.</summary>
    public static void Uninstall()
    {
        Installed = false;
        Pending.Clear();
    }

    /// <summary>Moves the events since the last call into <paramref name="input"/>, in canvas pixels.</summary>
    public static void Drain(InputState input, in Letterbox box)
    {
        foreach (var e in Pending)
        {
            if (e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp)
            {
                var (x, y) = box.ToCanvas(e.X, e.Y);
                input.Events.Add(e with { X = x, Y = y });
            }
            else input.Events.Add(e);
        }
        Pending.Clear();
        // raylib queues the same keys and characters for its own getters; emptied so they never fill up.
        while (GetCharPressed() != 0) { }
        while (GetKeyPressed() != 0) { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (_raylibMouse != null) _raylibMouse(window, button, action, mods);
        if (button != (int)MouseButton.Left || action == Repeat) return;
        var at = GetMousePosition();
        Pending.Add(action == Press ? InputEvent.Down(at.X, at.Y) : InputEvent.Up(at.X, at.Y));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_raylibKey != null) _raylibKey(window, key, scancode, action, mods);
        if (action == Release) return;
        if (action == Press && ((key == (int)KeyboardKey.V && (mods & (ModControl | ModSuper)) != 0) ||
                                (key == (int)KeyboardKey.Insert && (mods & ModShift) != 0)))
        {
            Pending.Add(InputEvent.Press(Key.Paste));
            return;
        }
        bool command = (mods & (ModControl | ModSuper)) != 0;
        if (action == Press && command && key == (int)KeyboardKey.A)
        {
            Pending.Add(InputEvent.Press(Key.SelectAll));
            return;
        }
        if (action == Press && command && (key == (int)KeyboardKey.C || (key == (int)KeyboardKey.Insert && (mods & ModShift) == 0)))
        {
            Pending.Add(InputEvent.Press(Key.Copy));
            return;
        }
        foreach (var (from, to, repeats) in InputReader.Keys)
            if ((int)from == key && (action == Press || repeats))
            {
                Pending.Add(InputEvent.Press(to));
                return;
            }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codepoint)
    {
        if (_raylibChar != null) _raylibChar(window, codepoint);
        if (Codepoints.IsDrawable((int)codepoint)) Pending.Add(InputEvent.Typed((int)codepoint));
    }

    // The file the process loaded a library from, by its file name.
    internal static string? LoadedFile(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + name, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
