using System.Globalization;
using System.Text;
using Engine.Raylib.Hosting;

namespace Game.Desktop;

/// <summary>
/// The game's command line, read in this one place: where the player's files go, where the
/// clock comes from, and the window and screenshot switches of the desktop host. <see cref="Options"/>
/// is the list <c>--help</c> prints; an option not in it, or a value that does not fit, is an
/// error that names it and lists them all.
/// </summary>
public sealed class CommandLine
{
    /// <summary>Every option, in the order <c>--help</c> lists them.</summary>
    public static readonly IReadOnlyList<CommandLineOption> Options = new CommandLineOption[]
    {
        new("--data-dir", "DIR", "把存档和设置放在 DIR (keep saves and settings in DIR)", (c, v) => c.DataPath = Path.GetFullPath(v!)),
        new("--local-time", null, "使用本机时间, 不连接时间服务器 (use the device clock, no time server)", (c, _) => c.LocalTime = true),
        new("--window", "WxH", "窗口大小, 例如 1200x675 (window size)", (c, v) => c.WindowSize = Size(v!)),
        new("--screenshot", "FILE", "运行后把画面存为 PNG 并退出 (write the canvas to FILE and quit)", (c, v) => c.ScreenshotFile = v),
        new("--frames", "N", "截图前运行的帧数, 默认 10 (frames before the screenshot)", (c, v) => c.ScreenshotFrames = PositiveInt(v!, "--frames")),
        new("--screenshot-window", null, "截取整个窗口而不是画布 (shoot the whole window)", (c, _) => c.ScreenshotWindow = true),
        new("--install", null, "在 Linux 上为当前用户加入菜单项和图标 (add the menu entry and icons, Linux)", (c, _) => c.Install = true),
        new("--uninstall", null, "删除菜单项和图标, 存档保留 (remove them again; the save stays)", (c, _) => c.Uninstall = true),
        new("--help", null, "显示这些选项 (show these options)", (c, _) => c.Help = true),
    };

    /// <summary>The data directory chosen, or null for the default one.</summary>
    public string? DataPath { get; private set; }
    public bool LocalTime { get; private set; }
    public (int Width, int Height)? WindowSize { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public int? ScreenshotFrames { get; private set; }
    public bool ScreenshotWindow { get; private set; }
    public bool Help { get; private set; }
    public bool Install { get; private set; }
    public bool Uninstall { get; private set; }

    /// <exception cref="CommandLineException">An unknown option, a missing value or one that does not fit.</exception>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            var option = Options.FirstOrDefault(o => o.Name == args[i])
                ?? throw new CommandLineException($"未知参数 (unknown option): {args[i]}");
            string? value = null;
            if (option.Value is not null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{option.Name} 需要 {option.Value} (needs a value)");
                value = args[++i];
            }
            try
            {
                option.Apply(line, value);
            }
            catch (ArgumentException e) when (e is not CommandLineException)
            {
                throw new CommandLineException($"{option.Name}: {e.Message}");
            }
        }
        return line;
    }

    /// <summary>The options with what each does, one a line.</summary>
    public static string HelpText()
    {
        var text = new StringBuilder("用法 (usage): IdleHeroes [选项]\n");
        foreach (var option in Options)
        {
            string name = option.Value is null ? option.Name : option.Name + " " + option.Value;
            text.Append("  ").Append(name.PadRight(22)).Append(option.Help).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Puts the window and screenshot switches into the host's options (the settings chose the window size before).</summary>
    public void ApplyTo(DesktopHostOptions host)
    {
        if (WindowSize is var (width, height))
        {
            host.WindowWidth = width;
            host.WindowHeight = height;
        }
        if (ScreenshotFile is { } file)
        {
            host.ScreenshotFile = file;
            // Screenshots come out the same on a slow machine.
            host.FixedFrameTime ??= 1f / 60f;
        }
        if (ScreenshotFrames is { } frames) host.ScreenshotFrames = frames;
        if (ScreenshotWindow) host.ScreenshotWindow = true;
    }

    private static (int, int) Size(string text)
    {
        string[] parts = text.Split('x', 'X');
        if (parts.Length != 2) throw new CommandLineException($"--window 需要 宽x高, 例如 1200x675 (takes WIDTHxHEIGHT), 不是 '{text}'");
        return (PositiveInt(parts[0], "--window"), PositiveInt(parts[1], "--window"));
    }

    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new CommandLineException($"{option} 需要大于 0 的整数 (takes a whole number above 0), 不是 '{text}'");
}
