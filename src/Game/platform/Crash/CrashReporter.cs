using System.Globalization;
using System.Text;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Our crash reporter: every error nobody handled goes into crash.log in the data directory with
/// the reporter id, the version and the time, so a player can send us the file. Errors the engine
/// caught in a callback are recorded too (the game goes on), and the player hears of the first one.
/// </summary>
public static class CrashReporter
{
    public const string FileName = "crash.log";
    public const string PlayerMessage = "游戏出现了错误, 已记录到错误日志";
    private const long MaxFileBytes = 512 * 1024;

    private static readonly object Gate = new();
    private static bool _started;
    private static bool _playerTold;
    private static EngineApp? _attached;

    public static string? AppId { get; private set; }
    public static bool DebugMode { get; private set; }

    /// <summary>Where the log is written.</summary>
    public static string LogPath => Path.Combine(DataDirectory.Path, FileName);

    /// <summary>Starts catching unhandled errors of the process (once; later calls only change the id).</summary>
    public static void Start(string appId, bool debugMode = false)
    {
        lock (Gate)
        {
            AppId = appId;
            DebugMode = debugMode;
            if (_started) return;
            _started = true;
        }
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Record(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString()), fatal: e.IsTerminating);
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Record(e.Exception, fatal: false);
            e.SetObserved();
        };
    }

    /// <summary>Also records the errors the engine catches in component callbacks of this application.</summary>
    public static void Attach(EngineApp app)
    {
        if (ReferenceEquals(_attached, app)) return;
        _attached = app;
        app.CallbackFailed += OnCallbackFailed;
    }

    private static void OnCallbackFailed(Exception e)
    {
        Record(e, fatal: false);
        if (_playerTold) return;
        _playerTold = true;
        // Telling the player must not fail in its turn (no scene, no template yet).
        try { Util.ShowFloatMsg(PlayerMessage); }
        catch (Exception inner) when (inner is InvalidOperationException or KeyNotFoundException) { }
    }

    /// <summary>Appends one report; never throws (a crash reporter that crashes helps nobody).</summary>
    public static void Record(Exception error, bool fatal)
    {
        var text = new StringBuilder();
        text.Append("==== ").Append(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
            .Append(fatal ? " FATAL" : " ERROR")
            .Append(" app=").Append(AppId ?? "-")
            .Append(" version=").Append(Define.Version)
            .Append(" os=").Append(Environment.OSVersion.VersionString).AppendLine();
        text.AppendLine(error.ToString());
        lock (Gate)
        {
            try
            {
                string path = LogPath;
                var info = new FileInfo(path);
                if (info.Exists && info.Length > MaxFileBytes) File.Move(path, path + ".1", overwrite: true);
                File.AppendAllText(path, text.ToString(), new UTF8Encoding(false));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("错误日志无法写入: " + e.Message);
            }
        }
        if (DebugMode) Log.Error(text.ToString());
    }

    /// <summary>Forgets the id and the attached application (tests); the process handlers stay.</summary>
    public static void Reset()
    {
        AppId = null;
        DebugMode = false;
        _playerTold = false;
        if (_attached is { } app) app.CallbackFailed -= OnCallbackFailed;
        _attached = null;
    }
}
