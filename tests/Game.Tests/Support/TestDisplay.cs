using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Game.Tests.Support;

/// <summary>
/// The display the window tests open their windows on: an Xvfb server of this test run's own,
/// started before any test runs and stopped when the run ends, so a test never draws on (or clicks
/// into) the desktop a developer is playing on. Without Xvfb there is no display of our own, and the
/// window tests skip with <see cref="SkipReason"/>.
/// </summary>
internal static class TestDisplay
{
    private static Process? _server;

    /// <summary>Why the window tests are skipped, or null when they have a display.</summary>
    public static string? SkipReason { get; private set; }

    [ModuleInitializer]
    internal static void Start()
    {
        if (!OperatingSystem.IsLinux()) return; // elsewhere the tests draw on the desktop's own display
        // Whatever display the run was started on is never used, found or not.
        SetVariable("WAYLAND_DISPLAY", null);
        SetVariable("DISPLAY", null);
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            SkipReason = "Xvfb is not installed: the window tests open windows only on a virtual display of their own.";
            return;
        }
        for (int n = 200 + Environment.ProcessId % 300; n < 1000; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            if (TryStart(xvfb, n)) return;
        }
        SkipReason = "Xvfb could not start on any free display number.";
    }

    private static bool TryStart(string xvfb, int number)
    {
        var info = new ProcessStartInfo(xvfb)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
        var server = Process.Start(info);
        if (server is null) return false;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        // Its socket appears once it accepts clients; another run may take the same number first.
        for (int i = 0; i < 100 && !server.HasExited; i++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                _server = server;
                SetVariable("DISPLAY", $":{number}");
                AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
                return true;
            }
            Thread.Sleep(50);
        }
        try { server.Kill(); } catch (InvalidOperationException) { }
        server.Dispose();
        return false;
    }

    private static void Stop()
    {
        if (_server is null) return;
        try { if (!_server.HasExited) _server.Kill(); } catch (InvalidOperationException) { }
        _server.Dispose();
        _server = null;
    }

    // The window library reads the display from the C library's environment, which .NET's own copy
    // does not reach; child processes get .NET's copy, so both are set.
    private static void SetVariable(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (value is null) _ = unsetenv(name);
        else _ = setenv(name, value, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
