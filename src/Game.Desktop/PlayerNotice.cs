using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Desktop;

/// <summary>
/// Tells the player why the game did not start in a window of the system's own, since a start from
/// a menu, a shortcut or a double-click has no console to read: a message box on Windows, an alert
/// on macOS, zenity or kdialog on Linux where one is installed. The text goes to the tools as an
/// argument of their own, never through a shell. IDLEHEROES_NO_DIALOG=1 keeps it to the console
/// (the tests start the executable that way).
/// </summary>
internal static partial class PlayerNotice
{
    public const string QuietVariable = "IDLEHEROES_NO_DIALOG";
    public const string Caption = "放置勇者传 (Idle Heroes)";

    private static readonly TimeSpan ToolLimit = TimeSpan.FromMinutes(30);

    /// <summary>Shows <paramref name="problem"/> (Chinese, then English) and waits until the player closes it.</summary>
    public static void Show(StartupProblem problem) =>
        ShowText($"放置勇者传无法启动:\n{problem.Chinese}\n\nThe game cannot start:\n{problem.English}");

    /// <summary>Shows <paramref name="text"/> as it is and waits until the player closes it.</summary>
    public static void ShowText(string text)
    {
        if (Environment.GetEnvironmentVariable(QuietVariable) == "1") return;
        try
        {
            if (OperatingSystem.IsWindows()) _ = MessageBoxW(0, text, Caption, IconError);
            else if (OperatingSystem.IsMacOS()) RunTool("osascript", MacAlert(text));
            else if (OperatingSystem.IsLinux()) ShowOnLinux(text);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            // The console line stands; a missing dialog is no reason for a second error.
        }
    }

    private static void ShowOnLinux(string text)
    {
        if (!DesktopHasDisplay()) return;
        if (FindOnPath("zenity") is { } zenity)
            RunTool(zenity, ["--error", "--no-markup", "--title", Caption, "--text", text]);
        else if (FindOnPath("kdialog") is { } kdialog)
            RunTool(kdialog, ["--title", Caption, "--error", text]);
    }

    /// <summary>
    /// The AppleScript reads the texts from its own arguments (argv), so nothing of them is ever
    /// parsed as script.
    /// </summary>
    internal static string[] MacAlert(string text) =>
    [
        "-e", "on run argv",
        "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical",
        "-e", "end run",
        Caption, text,
    ];

    private static bool DesktopHasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? FindOnPath(string tool)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue;
            string file = Path.Combine(dir, tool);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    private static void RunTool(string program, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info);
        if (process is not null && !process.WaitForExit(ToolLimit)) process.Kill();
    }

    private const uint IconError = 0x10;

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
