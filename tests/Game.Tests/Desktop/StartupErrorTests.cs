using System.Diagnostics;

namespace Game.Tests.Desktop;

/// <summary>
/// The real executable, started as a child process on a machine that lacks something: it says what
/// in one line, Chinese and English, and ends with that problem's exit code, never a stack trace.
/// </summary>
public sealed class StartupErrorTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"startup-{Guid.NewGuid():N}");

    public StartupErrorTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, int, string> Machines => new()
    {
        // (what the machine lacks, exit code, a word of the English half)
        { "no display", 3, "no display" },
        { "a display nobody serves", 3, "no display" },
        { "a data folder under a file", 5, "data folder" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_machine_without_what_the_game_needs_gets_one_line_and_an_exit_code(string lack, int code, string english)
    {
        var (exit, lines) = Start(lack);
        Assert.Equal(code, exit);
        string line = Assert.Single(lines, l => l.StartsWith("放置勇者传无法启动", StringComparison.Ordinal));
        Assert.Contains("The game cannot start: ", line);
        Assert.Contains(english, line);
        Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    // Mesa honours the version override, so under Xvfb this is a driver with too old an OpenGL.
    [WindowFact]
    public void A_driver_without_OpenGL_3_3_is_named_as_such()
    {
        var (exit, lines) = Start("OpenGL 2.1");
        Assert.Equal(4, exit);
        Assert.Contains(lines, l => l.Contains("OpenGL 3.3", StringComparison.Ordinal) && l.StartsWith("放置勇者传无法启动", StringComparison.Ordinal));
    }

    private (int Exit, List<string> Lines) Start(string lack)
    {
        string data = Path.Combine(_dir, "data");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "IdleHeroes.dll"));
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment[Game.Desktop.PlayerNotice.QuietVariable] = "1";
        switch (lack)
        {
            case "no display":
                info.Environment.Remove("DISPLAY");
                break;
            case "a display nobody serves":
                info.Environment["DISPLAY"] = ":1987";
                break;
            case "a data folder under a file":
                File.WriteAllText(Path.Combine(_dir, "file"), "");
                data = Path.Combine(_dir, "file", "data");
                break;
            case "OpenGL 2.1":
                info.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
                info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
                break;
        }
        foreach (string arg in new[] { "--local-time", "--data-dir", data, "--screenshot", Path.Combine(_dir, "shot.png"), "--frames", "2" })
            info.ArgumentList.Add(arg);
        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEndAsync();
        string errors = child.StandardError.ReadToEnd();
        Assert.True(child.WaitForExit(60_000), "the program ended");
        var lines = (output.Result + "\n" + errors).Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        return (child.ExitCode, lines);
    }
}
