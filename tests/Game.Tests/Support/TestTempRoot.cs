using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Game.Tests.Support;

/// <summary>
/// Everything a test run puts in the temporary folder (data directories, screenshots, the files of
/// the processes it starts, which inherit the variable) goes into one folder of the run's own, and
/// that folder is deleted when the run ends. KEEP_TEST_FILES=1 keeps it, to look at the screenshots;
/// its path is written to the console then.
/// </summary>
internal static class TestTempRoot
{
    public static string? Path { get; private set; }

    [ModuleInitializer]
    internal static void Start()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return; // Windows has its own TEMP rules
        string temp = System.IO.Path.GetTempPath();
        SweepLeftovers(temp);
        string root = System.IO.Path.Combine(temp, $"{Prefix}{Environment.ProcessId}");
        Directory.CreateDirectory(root);
        Path = root;
        Environment.SetEnvironmentVariable("TMPDIR", root);
        _ = setenv("TMPDIR", root, 1);
        bool keep = Environment.GetEnvironmentVariable("KEEP_TEST_FILES") == "1";
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (keep)
            {
                Console.WriteLine("The test run's files are kept in " + root);
                return;
            }
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
    }

    private const string Prefix = "game-test-run-";

    // A test host that its runner kills runs no exit handler, so each run also clears the folders
    // of earlier runs whose process is gone.
    private static void SweepLeftovers(string temp)
    {
        try
        {
            foreach (string dir in Directory.EnumerateDirectories(temp, Prefix + "*"))
            {
                if (!int.TryParse(System.IO.Path.GetFileName(dir)[Prefix.Length..], out int pid) || IsRunning(pid)) continue;
                try { Directory.Delete(dir, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}
