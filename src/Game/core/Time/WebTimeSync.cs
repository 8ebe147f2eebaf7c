namespace Game;

/// <summary>
/// The launch's clock synchronisation on a worker thread, so the launch screen keeps drawing through
/// five time-outs: the servers are asked one at a time in list order with <see cref="TimeManager.GetWebTime"/>
/// (the same exchange and checks as ever), the first good answer (one far in the future only once a second server agrees) sets the clock and ends it, and
/// <see cref="Asking"/> says which server is being asked for the screen to show.
/// </summary>
public sealed class WebTimeSync
{
    private readonly Task<bool> _task;
    // The server and its place in the list change together, in one reference the screen reads
    // once: read as two fields, a frame could pair one server with the next one's number.
    private volatile Attempt? _attempt;

    private WebTimeSync(IReadOnlyList<string> hosts)
    {
        Count = hosts.Count;
        // What the answers are weighed against is read here, on the frame thread.
        var rule = FarFutureRule.ForNow();
        _task = Task.Factory.StartNew(() => Run(hosts, rule), TaskCreationOptions.LongRunning);
    }

    /// <summary>Starts asking a copy of the configured server list.</summary>
    public static WebTimeSync Start() => new(Define.NTPServerAddrList.ToArray());

    /// <summary>The server being asked now and its place in the list; null before the first and after the last.</summary>
    public Attempt? Current => _attempt;

    /// <summary>The server being asked now; null before the first and after the last.</summary>
    public string? Asking => _attempt?.Host;

    public int Count { get; }

    public bool IsDone => _task.IsCompleted;

    /// <summary>True when a server answered and the clock was set (only meaningful once <see cref="IsDone"/>).</summary>
    public bool Succeeded => _task.IsCompletedSuccessfully && _task.Result;

    private bool Run(IReadOnlyList<string> hosts, FarFutureRule rule)
    {
        try
        {
            for (int i = 0; i < hosts.Count; i++)
            {
                _attempt = new Attempt(hosts[i], i + 1);
                if (TimeManager.GetWebTime(hosts[i], rule)) return true;
            }
            return false;
        }
        finally
        {
            _attempt = null;
        }
    }

    /// <summary>One server being asked: its address and its place in the list, from 1 (for "2/5").</summary>
    public sealed record Attempt(string Host, int Number);
}
