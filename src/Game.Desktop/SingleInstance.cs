using Engine.Hosting;

namespace Game.Desktop;

/// <summary>
/// One game per data folder. The first start holds "game.lock" there open with no sharing, which the
/// system takes back the moment the process ends however it ends (a kill -9 included), so a folder is
/// never left locked. A second start on the same folder finds it held: it leaves a request for the
/// running window to come to the front, says so on the console and in the log, and ends without
/// touching the save or the settings. Another folder (<c>--data-dir</c>) is another lock.
/// </summary>
internal sealed class SingleInstance : IDisposable
{
    public const string LockFileName = "game.lock";
    public const string FrontRequestFileName = "front.request";
    public const string AlreadyRunning = "游戏已经在运行";

    // The running game looks for a request this often, off the frame thread: a start by hand is never quicker.
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(0.5);

    private readonly FileStream? _lock;
    private readonly string _request;
    private readonly Timer? _look;
    private int _requested;

    private SingleInstance(FileStream? held, string directory)
    {
        _lock = held;
        _request = Path.Combine(directory, FrontRequestFileName);
        if (held is not null) _look = new Timer(static me => ((SingleInstance)me!).Look(), this, TimeSpan.Zero, LookEvery);
    }

    /// <summary>
    /// Takes the folder's lock for this process; null when another game holds it (the request to
    /// come forward is left for it). A folder where no lock can be made at all (read-only, missing
    /// and not creatable) is not refused here: the start's own folder check says what is wrong.
    /// </summary>
    public static SingleInstance? Take(string directory)
    {
        string path = Path.Combine(directory, LockFileName);
        try
        {
            Directory.CreateDirectory(directory);
            // FileShare.None is an exclusive flock on Unix and a share-mode lock on Windows: both die with the process.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SingleInstance(stream, directory);
        }
        catch (IOException) when (File.Exists(path))
        {
            AskToComeForward(directory);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SingleInstance(null, directory);
        }
    }

    /// <summary>The second start's whole run: the line on the console and in the log.</summary>
    public static void TellAlreadyRunning(string directory)
    {
        Log.SetDirectory(directory);
        Log.Warning(AlreadyRunning);
        if (!Log.ToConsole) Console.Out.WriteLine(AlreadyRunning);
    }

    /// <summary>True (once) when another start asked this game's window to come forward; cheap enough for every frame.</summary>
    public bool FrontRequested() => Interlocked.Exchange(ref _requested, 0) == 1;

    private void Look()
    {
        if (!File.Exists(_request)) return;
        try
        {
            File.Delete(_request);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        Volatile.Write(ref _requested, 1);
    }

    public void Dispose()
    {
        _look?.Dispose();
        _lock?.Dispose();
    }

    private static void AskToComeForward(string directory)
    {
        try
        {
            File.WriteAllBytes(Path.Combine(directory, FrontRequestFileName), []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
