/*
 * Checks how the Exec value is quoted, which paths are refused, and a full install followed by an
 * uninstall below a scratch data folder. The install test depends on its order: install, read the
 * entry back, let the system's validator judge it where there is one, then uninstall and look for
 * leftovers. xUnit makes a new instance for each test case, so each has its own folder, which
 * Dispose deletes.
 */
using System.Diagnostics;
using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>The Linux menu entry that --install writes, and what --uninstall takes away.</summary>
public sealed class MenuEntryTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"menu-entry-{Guid.NewGuid():N}");

    public MenuEntryTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A backslash in the path comes out as four: quoting makes it two, then the value rule doubles
    /// both. A $ gets one backslash from quoting, which becomes two.
    /// </summary>
    [Theory]
    [InlineData("/opt/IdleHeroes/IdleHeroes", "\"/opt/IdleHeroes/IdleHeroes\"")]
    [InlineData("/home/li/My Games/IdleHeroes", "\"/home/li/My Games/IdleHeroes\"")]
    // In quotes ", `, $ and \ take a backslash, % is doubled; then every backslash is doubled as in any value.
    [InlineData("/g/a\"b/IdleHeroes", "\"/g/a\\\\\"b/IdleHeroes\"")]
    [InlineData("/g/$HOME`x`/IdleHeroes", "\"/g/\\\\$HOME\\\\`x\\\\`/IdleHeroes\"")]
    [InlineData("/g/a\\b/IdleHeroes", "\"/g/a\\\\\\\\b/IdleHeroes\"")]
    [InlineData("/g/100%/IdleHeroes", "\"/g/100%%/IdleHeroes\"")]
    public void The_program_is_quoted_so_any_folder_starts_it(string executable, string exec)
    {
        Assert.Equal(exec, MenuEntry.ExecValue(executable));
    }

    /// <summary>
    /// Each row breaks one rule: a program path without a root, an icon path without a root, a line
    /// break that would split the entry's line in two.
    /// </summary>
    [Theory]
    [InlineData("IdleHeroes", "/icons/a.png")]
    [InlineData("/g/IdleHeroes", "icons/a.png")]
    [InlineData("/g/new\nline/IdleHeroes", "/icons/a.png")]
    public void A_relative_path_or_a_line_break_is_refused(string executable, string icon)
    {
        Assert.Throws<ArgumentException>(() => MenuEntry.Text(executable, icon));
    }

    [Fact]
    public void Install_writes_an_entry_with_absolute_paths_and_every_icon_size_and_uninstall_removes_them()
    {
        // The space in "My Games" makes the checks below cover a folder that needs quoting. No
        // file is created at the executable's path, so Install has to work from the path alone.
        string game = Path.Combine(_dir, "My Games", "IdleHeroes-0.4.1");
        string executable = Path.Combine(game, "IdleHeroes");
        string dataHome = Path.Combine(_dir, "home", ".local", "share");
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");

        Assert.Equal(0, LinuxInstall.Install(executable, assets, dataHome, TextWriter.Null));

        string entry = File.ReadAllText(LinuxInstall.EntryPath(dataHome));
        string[] lines = entry.Split('\n');
        // Contains on an array compares whole lines, so text before or after the expected value
        // fails the check.
        Assert.Contains($"Exec=\"{executable}\"", lines);
        Assert.Contains($"Path={game}", lines);
        Assert.Contains("StartupWMClass=IdleHeroes", lines);
        // Single throws unless there is exactly one Icon line, so a missing or repeated key fails
        // here.
        string icon = lines.Single(l => l.StartsWith("Icon=", StringComparison.Ordinal))["Icon=".Length..];
        Assert.True(Path.IsPathRooted(icon) && File.Exists(icon), icon);
        foreach (int size in LinuxInstall.IconSizes)
            Assert.True(File.Exists(Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", "IdleHeroes.png")), $"{size} px");
        // Without a validator on the machine this step is skipped. With one, any output fails the
        // test even when the exit code is 0, so warnings count too.
        if (Validator() is { } validate)
        {
            var (code, said) = Run(validate, LinuxInstall.EntryPath(dataHome));
            Assert.True(code == 0 && said.Trim() == "", said);
        }

        Assert.Equal(0, LinuxInstall.Uninstall(dataHome, TextWriter.Null));
        Assert.False(File.Exists(LinuxInstall.EntryPath(dataHome)));
        // Only files are counted, so empty size folders may stay behind.
        Assert.Empty(Directory.GetFiles(Path.Combine(dataHome, "icons"), "*", SearchOption.AllDirectories));
    }

    private static string? Validator() =>
        new[] { "/usr/bin/desktop-file-validate", "/usr/local/bin/desktop-file-validate" }.FirstOrDefault(File.Exists);

    /// <summary>
    /// Standard output is read in the background while standard error is read to its end; reading
    /// one after the other could hang once the child fills the pipe nobody reads. ArgumentList
    /// passes each argument whole, so spaces need no quoting.
    /// </summary>
    internal static (int Code, string Output) Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors);
    }
}
