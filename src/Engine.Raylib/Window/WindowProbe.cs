using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>What opening a window would give on this machine.</summary>
public enum WindowProbeOutcome
{
    Ready,
    NoDisplay,
    NoOpenGl,
}

/// <summary>
/// Finds out, in a throw-away child process, whether a window with OpenGL 3.3 can be opened here.
/// raylib does not return from a failed <c>InitWindow</c> (without a display or without OpenGL 3.3
/// it crashes the process), so the only safe place to try is a process we can afford to lose.
/// </summary>
public static class WindowProbe
{
    /// <summary>The option that makes the executable run <see cref="RunChild"/> and nothing else.</summary>
    public const string ChildOption = "--probe-window";

    /// <summary>Printed by a child that opened its window.</summary>
    public const string ReadyLine = "window-probe: ready";

    /// <summary>The child's whole work: open a hidden window, say so, close it. Exit code 0 when it opened.</summary>
    public static int RunChild()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(64, 64, "probe");
        bool ready = IsWindowReady();
        if (ready)
        {
            Console.Out.WriteLine(ReadyLine);
            Console.Out.Flush();
            CloseWindow();
        }
        return ready ? 0 : 1;
    }

    /// <summary>Reads what a child printed (raylib's and GLFW's warnings) and how it ended.</summary>
    public static WindowProbeOutcome Classify(int exitCode, string output)
    {
        if (exitCode == 0 && output.Contains(ReadyLine, StringComparison.Ordinal)) return WindowProbeOutcome.Ready;
        // GLFW cannot even start without a display server; anything after that is the context.
        if (output.Contains("Failed to initialize GLFW", StringComparison.Ordinal) ||
            output.Contains("Failed to open display", StringComparison.Ordinal) ||
            output.Contains("DISPLAY environment variable is missing", StringComparison.Ordinal))
            return WindowProbeOutcome.NoDisplay;
        return WindowProbeOutcome.NoOpenGl;
    }
}
