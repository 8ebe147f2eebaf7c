using System.Globalization;

namespace Game;

/// <summary>
/// One import file being read on a worker thread: started from a click, polled once a frame, with the
/// bytes read so far for the progress line. Only the reading runs on the worker; it touches no game state.
/// </summary>
public sealed class SaveImportJob
{
    private readonly Func<string, Action<long>?, SaveFileRead> _reader;
    private Task<SaveFileRead>? _task;
    private long _bytesRead;

    /// <summary>A job reading with <paramref name="reader"/> (a test's slow one), or the import's own reader.</summary>
    public SaveImportJob(Func<string, Action<long>?, SaveFileRead>? reader = null) => _reader = reader ?? SaveTransfer.ReadForImport;

    public bool Running => _task is not null;

    /// <summary>"正在读取文件… 1.2 MB" while reading.</summary>
    public string ProgressLine
    {
        get
        {
            double kb = Interlocked.Read(ref _bytesRead) / 1024.0;
            return kb < 1024
                ? string.Format(CultureInfo.InvariantCulture, "正在读取文件… {0:0} KB", kb)
                : string.Format(CultureInfo.InvariantCulture, "正在读取文件… {0:0.0} MB", kb / 1024);
        }
    }

    public void Start(string typedPath)
    {
        if (_task is not null) return;
        Interlocked.Exchange(ref _bytesRead, 0);
        var read = _reader;
        _task = Task.Run(() => read(typedPath, n => Interlocked.Exchange(ref _bytesRead, n)));
    }

    /// <summary>Forgets the read under way (the dialog was closed): its result, when it comes, goes nowhere.</summary>
    public void Abandon() => _task = null;

    /// <summary>The read once it is done (then the job is free again); null while running or idle.</summary>
    public SaveFileRead? Poll()
    {
        if (_task is not { IsCompleted: true } done) return null;
        _task = null;
        return done.IsCompletedSuccessfully ? done.Result : SaveFileRead.Refused("导入失败：文件无法读取。");
    }
}
