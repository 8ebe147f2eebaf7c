using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Names the window's class on X11 (WM_CLASS) "IdleHeroes" instead of the title GLFW puts there, so
/// a dock or task bar matches the running window with the menu entry's StartupWMClass. Set while
/// the window is still hidden, before the window manager first looks at it.
/// </summary>
public static class WindowClassHint
{
    public const string ClassName = "IdleHeroes";

    /// <summary>Sets the class of the open raylib window; false where there is no X11 window (Wayland, Windows, macOS).</summary>
    public static unsafe bool TrySet()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            ulong window = X11Window();
            if (window == 0) return false;
            IntPtr display = Native.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            IntPtr name = Marshal.StringToCoTaskMemUTF8(ClassName);
            try
            {
                var hint = new Native.XClassHint { ResName = name, ResClass = name };
                _ = Native.XSetClassHint(display, window, ref hint);
                _ = Native.XFlush(display);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
                _ = Native.XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// The X11 id of raylib's window: raylib hands out GLFW's window, so GLFW is asked through
    /// raylib's symbol table (as the event queue reaches it); 0 when that cannot be done.
    /// </summary>
    private static unsafe ulong X11Window()
    {
        string[] symbols = ["InitWindow", "glfwGetX11Window"];
        if (Hosting.GlfwEventQueue.LoadedFile("libraylib.so") is not { } file) return 0;
        var at = Hosting.ElfSymbols.Read(file, symbols);
        if (at.Count != symbols.Length) return 0;
        nint loadBase = NativeLibrary.GetExport(NativeLibrary.Load(file), "InitWindow") - (nint)at["InitWindow"];
        var x11Window = (delegate* unmanaged[Cdecl]<nint, ulong>)(loadBase + (nint)at["glfwGetX11Window"]);
        nint glfwWindow = (nint)GetWindowHandle();
        return glfwWindow == 0 ? 0 : x11Window(glfwWindow);
    }

    private static class Native
    {
        private const string Lib = "libX11.so.6";

        [StructLayout(LayoutKind.Sequential)]
        public struct XClassHint
        {
            public IntPtr ResName;
            public IntPtr ResClass;
        }

        [DllImport(Lib)] public static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport(Lib)] public static extern int XCloseDisplay(IntPtr display);
        [DllImport(Lib)] public static extern int XSetClassHint(IntPtr display, ulong window, ref XClassHint hint);
        [DllImport(Lib)] public static extern int XFlush(IntPtr display);
    }
}
