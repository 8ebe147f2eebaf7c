using System.Diagnostics;
using System.Globalization;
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
    private static Process? _watch;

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
        if (StartServer(xvfb) is { } number) SetVariable("DISPLAY", ":" + number.ToString(CultureInfo.InvariantCulture));
        else SkipReason = "Xvfb did not start.";
    }

    // Xvfb picks a free display number itself and writes it out once it takes clients (-displayfd),
    // so runs side by side never race for one. A small shell watches this process and stops the
    // server when it is gone, however it ends: a test host killed by its runner runs no exit handler.
    private static int? StartServer(string xvfb)
    {
        var info = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("\"$1\" -displayfd 1 -screen 0 1920x1080x24 -nolisten tcp 2>/dev/null & s=$!; "
            + "while kill -0 \"$2\" 2>/dev/null && kill -0 $s 2>/dev/null; do sleep 1; done; kill $s 2>/dev/null");
        info.ArgumentList.Add("test-display");
        info.ArgumentList.Add(xvfb);
        info.ArgumentList.Add(Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        _watch = Process.Start(info);
        if (_watch is null) return null;
        var line = _watch.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20))) return null;
        return int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;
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
