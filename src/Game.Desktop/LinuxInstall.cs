using Engine.Hosting;

namespace Game.Desktop;

/// <summary>
/// <c>--install</c> and <c>--uninstall</c> on Linux: a menu entry for the executable where it lies
/// now, and the icon in each size of the hicolor theme, for the current user only (under
/// $XDG_DATA_HOME, usually ~/.local/share). Nothing outside those files is touched, and moving the
/// folder only needs another <c>--install</c>.
/// </summary>
internal static class LinuxInstall
{
    public static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Where the shipped icons are: the hicolor tree under the assets.</summary>
    public static string ShippedIcons(string assets) => Path.Combine(assets, "icons", "hicolor");

    public static int Install(string executable, string assets, string dataHome, TextWriter output)
    {
        string icon = Path.Combine(dataHome, "icons", "hicolor", IconFile(IconSizes[^1]));
        // Made before anything is written, so paths it refuses leave nothing behind.
        string text = MenuEntry.Text(Path.GetFullPath(executable), icon);
        var written = new List<string>();
        foreach (int size in IconSizes)
        {
            string relative = IconFile(size);
            string source = Path.Combine(ShippedIcons(assets), relative);
            if (!File.Exists(source)) continue;
            string target = Path.Combine(dataHome, "icons", "hicolor", relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target, overwrite: true);
            written.Add(target);
        }
        string entry = EntryPath(dataHome);
        Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
        File.WriteAllText(entry, text);
        written.Add(entry);
        foreach (string file in written) output.WriteLine("已写入 (written): " + file);
        output.WriteLine("放置勇者传已加入菜单 / Idle Heroes is in the menu now.");
        return 0;
    }

    public static int Uninstall(string dataHome, TextWriter output)
    {
        var files = IconSizes.Select(size => Path.Combine(dataHome, "icons", "hicolor", IconFile(size))).Append(EntryPath(dataHome));
        foreach (string file in files)
        {
            if (!File.Exists(file)) continue;
            File.Delete(file);
            output.WriteLine("已删除 (removed): " + file);
        }
        output.WriteLine("菜单项已删除, 存档保留 / The menu entry is gone; the save stays.");
        return 0;
    }

    /// <summary>$XDG_DATA_HOME when it is an absolute path, else ~/.local/share (which need not exist yet).</summary>
    public static string DataHome()
    {
        string root = Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? "";
        if (Path.IsPathRooted(root)) return root;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (!Path.IsPathRooted(home)) throw new InvalidOperationException("HOME is not set to a folder");
        return Path.Combine(home, ".local", "share");
    }

    public static string EntryPath(string dataHome) => Path.Combine(dataHome, "applications", MenuEntry.FileName);

    private static string IconFile(int size) => Path.Combine($"{size}x{size}", "apps", MenuEntry.IconName + ".png");

    /// <summary>Runs the switch for this process: the executable is the one running, the assets beside it.</summary>
    public static int Run(bool install, TextWriter output, TextWriter errors)
    {
        if (!OperatingSystem.IsLinux())
        {
            errors.WriteLine("--install / --uninstall 只用于 Linux (only on Linux).");
            return 2;
        }
        try
        {
            if (!install) return Uninstall(DataHome(), output);
            string executable = Environment.ProcessPath ?? throw new InvalidOperationException("no executable path");
            return Install(executable, AssetsFolder.Path, DataHome(), output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            errors.WriteLine("安装失败 (could not install): " + e.Message);
            return 1;
        }
    }
}
