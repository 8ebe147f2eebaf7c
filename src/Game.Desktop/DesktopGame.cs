using Engine.Hosting;
using Engine.Raylib.Audio;
using Engine.Raylib.Hosting;
using Engine.Raylib.Window;

namespace Game.Desktop;

/// <summary>
/// The desktop game: reads the options, sets up the data directory, log and settings, opens the
/// window on the launch scene and runs until the window closes. Anything that escapes is logged
/// to the data directory's log before the process ends, so a crash leaves a trace.
/// </summary>
internal static class DesktopGame
{
    private static bool _crashLogHooked;

    public static string AssetsRoot => AssetsFolder.Path;

    /// <summary>The smallest a text is ever drawn on the screen, in screen pixels.</summary>
    public const float MinScreenTextSize = 9;

    /// <summary>The game's icon: the dragon of the launch screen.</summary>
    public const string IconPicture = "Texture/Game/Boss/dragon.png";

    /// <summary>
    /// Runs the game with these command-line arguments; 0 on a normal end, 1 after an error, 2 for a
    /// mistyped option, and a <see cref="StartupProblem"/> code when the machine lacks what the game
    /// needs. <paramref name="checkMachine"/> tries the window in a child process first (the
    /// executable does; a test that runs the game in its own process has checked its display).
    /// </summary>
    public static int Run(IReadOnlyList<string> args, bool checkMachine = false) => Run(args, checkMachine, null, null);

    /// <summary>
    /// The executable's run: the machine is checked first, and a refused start or an error that ends
    /// the game is also shown in a window of the system's own (<see cref="PlayerNotice"/>), since a
    /// player who started it from a menu has no console to read.
    /// </summary>
    public static int RunAsProgram(IReadOnlyList<string> args)
    {
        _tellPlayer = true;
        return Run(args, checkMachine: true);
    }

    private static bool _tellPlayer;

    /// <summary>
    /// The same run, with a last say over the host's options and a frame target standing in front
    /// of the game (the window benchmark drives the real game this way).
    /// </summary>
    internal static int Run(IReadOnlyList<string> args, bool checkMachine, Action<DesktopHostOptions>? configure,
        Func<DesktopHost, EngineApp, IFrameTarget>? wrap)
    {
        HookCrashLog();
        string? crashFolder = null;
        try
        {
            var line = CommandLine.Parse(args);
            if (line.Help)
            {
                Console.Out.Write(CommandLine.HelpText());
                // The windowed Windows program has no console to print to.
                if (_tellPlayer && OperatingSystem.IsWindows()) PlayerNotice.ShowText(CommandLine.HelpText());
                return 0;
            }
            if (line.Install || line.Uninstall) return LinuxInstall.Run(line.Install, Console.Out, Console.Error);
            if (StartupChecks.Assets(AppContext.BaseDirectory) is { } missing) return Refuse(missing);
            string dataPath = line.DataPath ?? DataDirectory.DefaultPath();
            crashFolder = dataPath;
            // The old place is moved before the lock, which needs the new folder, is taken in it.
            string? moved = line.DataPath is null ? DataDirectory.MoveFromOldPlace(dataPath) : null;
            using var instance = SingleInstance.Take(dataPath);
            if (instance is null)
            {
                SingleInstance.TellAlreadyRunning(dataPath);
                return 0;
            }
            // The window check runs a child process; the sound, the settings and the font load meanwhile.
            var machine = checkMachine ? Task.Run(StartupChecks.Window) : Task.FromResult<StartupProblem?>(null);
            var limits = new DesktopHostOptions();
            using var audio = RaylibAudio.Open(Path.Combine(AssetsRoot, "Audio"));
            var window = new RaylibWindow(limits.MinWindowWidth, limits.MinWindowHeight);
            var platform = GamePlatform.ForDirectory(dataPath, line.LocalTime) with { Audio = audio, Window = window };
            GameBoot.Start(platform);
            if (moved is not null) Log.Info($"存档从旧位置 {moved} 移到了 {dataPath}");
            // A size asked for on the command line wins over the remembered one, which the settings
            // would otherwise put back on the first frame.
            if (line.WindowSize is var (askedWidth, askedHeight))
            {
                PlayerSettingsStore.Current.windowWidth = askedWidth;
                PlayerSettingsStore.Current.windowHeight = askedHeight;
            }
            var (width, height) = PlayerSettingsStore.Current.StartWindowSize(GameSettings.Current.window);
            var options = HostOptions(new WindowSetting { width = width, height = height });
            // A first start (no size remembered, none asked for) takes the size the screen allows.
            options.FirstWindowFitsScreen = !PlayerSettingsStore.Current.HasRememberedWindow && line.WindowSize is null;
            line.ApplyTo(options);
            options.FrameRateSource = window.RequestedFrameRate;
            options.RulesKeepTheirRate = true;
            options.FrontRequested = instance.FrontRequested;
            configure?.Invoke(options);

            using var host = new DesktopHost(options);
            if (machine.Result is { } problem) return Refuse(problem);
            var app = new EngineApp(new EngineOptions
            {
                AssetsRoot = AssetsRoot,
                FontMetrics = host.Metrics,
                Platform = host.Platform,
                Audio = platform.Audio,
                Window = platform.Window,
                ClearColor = UiTheme.Background,
            });
            GameScenes.Register(app);
            app.Scenes.Load(GameScenes.LaunchScene);
            host.Run(wrap is null ? app : wrap(host, app));
            return 0;
        }
        catch (DataDirectoryException e)
        {
            return Refuse(StartupProblem.DataFolder(e.DirectoryPath));
        }
        catch (CommandLineException e)
        {
            // A mistyped option: say what was wrong, and what there is, rather than a stack trace.
            Console.Error.Write(e.Message + "\n" + CommandLine.HelpText());
            if (_tellPlayer) PlayerNotice.ShowText(e.Message + "\n\n" + CommandLine.HelpText());
            return 2;
        }
        catch (Exception e)
        {
            Log.Error("游戏异常退出: " + e);
            return Refuse(StartupProblem.Crash(crashFolder ?? DataDirectory.DefaultPath()));
        }
    }

    /// <summary>One line on the console (the log may have nowhere to go), the same in a dialog for a player without one, and the problem's exit code.</summary>
    private static int Refuse(StartupProblem problem)
    {
        Console.Error.WriteLine(problem.Line);
        if (_tellPlayer) PlayerNotice.Show(problem);
        return problem.ExitCode;
    }

    /// <summary>The window size from the settings (a nonsense size falls back to the default) and the game's characters.</summary>
    public static DesktopHostOptions HostOptions(WindowSetting window)
    {
        var options = new DesktopHostOptions
        {
            Codepoints = Charset.Read(Charset.ShippedFile),
            IconFile = Path.Combine(AssetsRoot, IconPicture),
            // The smallest text stays at 9 screen pixels in the smallest window.
            MinCanvasScale = MinScreenTextSize / UiTheme.MinTextSize,
        };
        if (window.width >= options.MinWindowWidth && window.height >= options.MinWindowHeight)
        {
            options.WindowWidth = window.width;
            options.WindowHeight = window.height;
        }
        else
        {
            Log.Warning($"窗口大小无效 {window.width}x{window.height}, 使用默认大小");
        }
        return options;
    }

    private static void HookCrashLog()
    {
        if (_crashLogHooked) return;
        _crashLogHooked = true;
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Log.Error("未处理的异常: " + e.ExceptionObject);
    }
}
