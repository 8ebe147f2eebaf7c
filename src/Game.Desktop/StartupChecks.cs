using System.Diagnostics;
using Engine.Hosting;
using Engine.Raylib.Hosting;
using Engine.Raylib.Window;

namespace Game.Desktop;

/// <summary>
/// What the game checks before it opens its window, so a machine that cannot run it gets a line a
/// player can read instead of a crash: a display and OpenGL 3.3 (the
/// data folder is checked where it is chosen, <see cref="DataDirectory.EnsureWritable"/>).
/// </summary>
internal static class StartupChecks
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(15);

    /// <summary>Null when a window can be opened; otherwise what is missing.</summary>
    public static StartupProblem? Window()
    {
        if (!DesktopHost.HasDisplay) return StartupProblem.NoDisplay();
        var outcome = ProbeInChild();
        return outcome switch
        {
            WindowProbeOutcome.NoDisplay => StartupProblem.NoDisplay(),
            WindowProbeOutcome.NoOpenGl => StartupProblem.NoOpenGl(),
            _ => null,
        };
    }

    /// <summary>Null when the game's files lie where a program in <paramref name="programDirectory"/> looks for them.</summary>
    public static StartupProblem? Assets(string programDirectory) =>
        AssetsFolder.Find(programDirectory) is { } found && File.Exists(Path.Combine(found, "Fonts", "charset.txt"))
            ? null
            : StartupProblem.MissingAssets(AssetsFolder.Beside(programDirectory));

    private static WindowProbeOutcome ProbeInChild()
    {
        var info = SelfStart();
        info.ArgumentList.Add(WindowProbe.ChildOption);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        try
        {
            using var child = Process.Start(info);
            if (child is null) return WindowProbeOutcome.Ready;
            var stdout = child.StandardOutput.ReadToEndAsync();
            var stderr = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(ProbeTimeout))
            {
                // A probe that hangs proves nothing; the real window may still open.
                child.Kill(entireProcessTree: true);
                Log.Warning("窗口检测超时, 照常启动");
                return WindowProbeOutcome.Ready;
            }
            return WindowProbe.Classify(child.ExitCode, stdout.Result + stderr.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("窗口检测无法运行, 照常启动: " + e.Message);
            return WindowProbeOutcome.Ready;
        }
    }

    /// <summary>How to start this same program again: the executable itself, or dotnet with our dll.</summary>
    private static ProcessStartInfo SelfStart()
    {
        string process = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(process);
        string name = Path.GetFileNameWithoutExtension(process);
        if (name.Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(StartupChecks).Assembly.GetName().Name + ".dll"));
        return info;
    }
}
