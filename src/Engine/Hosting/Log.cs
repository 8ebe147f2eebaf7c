namespace Engine.Hosting;

/// <summary>
/// The platform log: info, warning and error lines to the console and, once a directory is set,
/// to a log file there that rotates when it grows large. Tests read <see cref="Recent"/>.
/// </summary>
public static class Log
{
    private const long MaxFileBytes = 1024 * 1024;
    private const int RecentCapacity = 500;

    private static readonly object Gate = new();
    private static readonly Queue<(LogLevel Level, string Text)> RecentLines = new(RecentCapacity);
    private static string? _file;

    /// <summary>Also write to the console (off in tests to keep their output readable).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Lines logged lately, oldest first.</summary>
    public static IReadOnlyList<(LogLevel Level, string Text)> Recent
    {
        get { lock (Gate) return RecentLines.ToArray(); }
    }

    public static void SetDirectory(string? directory)
    {
        lock (Gate)
        {
            if (directory is null) { _file = null; return; }
            Directory.CreateDirectory(directory);
            _file = Path.Combine(directory, "game.log");
        }
    }

    public static void ClearRecent()
    {
        lock (Gate) RecentLines.Clear();
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        lock (Gate)
        {
            if (RecentLines.Count == RecentCapacity) RecentLines.Dequeue();
            RecentLines.Enqueue((level, text));
            // A run without console or file (the simulator logs every kill) formats no line.
            if (!ToConsole && _file is null) return;
            string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {text}";
            if (ToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
            if (_file is not null) AppendToFile(_file, line);
        }
    }

    private static void AppendToFile(string file, string line)
    {
        try
        {
            var info = new FileInfo(file);
            if (info.Exists && info.Length > MaxFileBytes)
                File.Move(file, file + ".1", overwrite: true);
            File.AppendAllText(file, line + Environment.NewLine);
        }
        catch (IOException)
        {
            // A log that cannot be written must never take the game down with it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
