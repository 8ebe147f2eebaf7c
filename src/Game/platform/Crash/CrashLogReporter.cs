using System.Globalization;
using System.Text;
using Engine.Hosting;

namespace Game;

/// <summary>
/// Our crash reporter: every error nobody handled goes into crash.log in the data directory with
/// the reporter id, the version and the time, so a player can send us the file. Errors the engine
/// caught in a callback are recorded too (the game goes on), and the player hears of the first one.
/// </summary>
public sealed class CrashLogReporter : ICrashReporter
{
    public const string FileName = "crash.log";
    public const string PlayerMessage = "游戏出现了错误, 已记录到错误日志";
    private const long MaxFileBytes = 512 * 1024;

    // The process's handlers are hooked once, whichever reporter started first; they report to the
    // reporter of the platform the game runs on when the error comes.
    private static readonly object ProcessGate = new();
    [NotGameState("the process's unhandled-error handlers are hooked once and stay", KeptByReset = true)]
    private static bool _processHooked;

    private readonly object _gate = new();
    private bool _playerTold;
    private EngineApp? _attached;

    public string? AppId { get; private set; }
    public bool DebugMode { get; private set; }

    /// <summary>Where the log is written.</summary>
    public static string LogPath => Path.Combine(DataDirectory.Path, FileName);

    public void Start(string appId, bool debugMode = false)
    {
        AppId = appId;
        DebugMode = debugMode;
        lock (ProcessGate)
        {
            if (_processHooked) return;
            _processHooked = true;
        }
        AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
            GamePlatform.Current.CrashReporter.Record(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()), fatal: e.IsTerminating);
        TaskScheduler.UnobservedTaskException += static (_, e) =>
        {
            GamePlatform.Current.CrashReporter.Record(e.Exception, fatal: false);
            e.SetObserved();
        };
    }

    public void Attach(EngineApp app)
    {
        if (ReferenceEquals(_attached, app)) return;
        if (_attached is { } old) old.CallbackFailed -= OnCallbackFailed;
        _attached = app;
        app.CallbackFailed += OnCallbackFailed;
    }

    private void OnCallbackFailed(Exception e)
    {
        Record(e, fatal: false);
        if (_playerTold) return;
        _playerTold = true;
        // Telling the player must not fail in its turn (no scene, no template yet).
        try { Util.ShowFloatMsg(PlayerMessage); }
        catch (Exception inner) when (inner is InvalidOperationException or KeyNotFoundException) { }
    }

    /// <summary>Appends one report; never throws (a crash reporter that crashes helps nobody).</summary>
    public void Record(Exception error, bool fatal)
    {
        var text = new StringBuilder();
        text.Append("==== ").Append(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
            .Append(fatal ? " FATAL" : " ERROR")
            .Append(" app=").Append(AppId ?? "-")
            .Append(" version=").Append(Define.Version)
            .Append(" os=").Append(Environment.OSVersion.VersionString).AppendLine();
        text.AppendLine(error.ToString());
        lock (_gate)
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
}
