using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>
/// The part of a monitor that windows may take (without the panels and docks), in the window
/// system's pixels. raylib only tells the whole monitor; on Linux GLFW's own answer is reached
/// through raylib's symbol table, as the event queue does. Elsewhere, or when that fails, the whole monitor.
/// </summary>
internal static unsafe class MonitorWorkArea
{
    private static readonly string[] Symbols = ["InitWindow", "glfwGetMonitors", "glfwGetMonitorWorkarea"];

    public static (int X, int Y, int Width, int Height) Of(int monitor)
    {
        var position = GetMonitorPosition(monitor);
        var whole = ((int)position.X, (int)position.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        try
        {
            if (!OperatingSystem.IsLinux() || GlfwEventQueue.LoadedFile("libraylib.so") is not { } file) return whole;
            var at = ElfSymbols.Read(file, Symbols);
            if (at.Count != Symbols.Length) return whole;
            nint loadBase = NativeLibrary.GetExport(NativeLibrary.Load(file), "InitWindow") - (nint)at["InitWindow"];
            var getMonitors = (delegate* unmanaged[Cdecl]<int*, nint*>)(loadBase + (nint)at["glfwGetMonitors"]);
            var getWorkArea = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)(loadBase + (nint)at["glfwGetMonitorWorkarea"]);
            int count;
            nint* monitors = getMonitors(&count);
            if (monitors is null || monitor < 0 || monitor >= count) return whole;
            int x, y, width, height;
            getWorkArea(monitors[monitor], &x, &y, &width, &height);
            return width > 0 && height > 0 ? (x, y, width, height) : whole;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return whole;
        }
    }
}
