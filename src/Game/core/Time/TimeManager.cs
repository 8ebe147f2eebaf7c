namespace Game;

/// <summary>
/// The game clock. It is set from the platform's time source (the time servers, or the device
/// clock with <c>--local-time</c>) at launch and on every return to the foreground, and between
/// those it steps one whole second at a time with the frames.
/// </summary>
public class TimeManager
{
    /// <summary>The game clock, a local date-time; year 1 until the first synchronisation.</summary>
    public static DateTime WebTime
    {
        get => GameState.Clock.Value;
        set => GameState.Clock.Value = value;
    }

    /// <summary>Seconds gathered toward the next one-second step.</summary>
    public static float timeStore
    {
        get => GameState.ClockStore.Value;
        set => GameState.ClockStore.Value = value;
    }

    // The last answer and the steady clock's reading then: how far the frame-stepped clock has
    // fallen behind real time since (it drops the part of each second beyond the whole one).
    private static DateTime _syncedAt;
    private static double _syncedSteady;
    private static bool _synced;

    /// <summary>Asks the platform's time source (the servers in list order); true when it answered with a usable time.</summary>
    public static bool SyncWebTime()
    {
        var rule = FarFutureRule.ForNow();
        foreach (var host in Define.NTPServerAddrList)
            if (GetWebTime(host, rule))
                return true;
        return false;
    }

    /// <summary>One exchange with one server through the platform's time source; sets <see cref="WebTime"/> on success.</summary>
    public static bool GetWebTime(string host) => GetWebTime(host, FarFutureRule.ForNow());

    /// <summary>The same exchange, its answer weighed by <paramref name="rule"/> together with the answers before it.</summary>
    public static bool GetWebTime(string host, FarFutureRule rule)
    {
        if (GamePlatform.Current.Clock.Ask(new[] { host }) is not { } answer || rule.Offer(answer) is not { } time) return false;
        SetSynced(time);
        return true;
    }

    /// <summary>
    /// Whole seconds the game clock is behind the last answer carried on by the steady clock; 0
    /// before any answer or when the frames ran ahead of real time.
    /// </summary>
    public static long SecondsBehind
    {
        get
        {
            if (!_synced) return 0;
            double real = GamePlatform.Current.Clock.SteadySeconds - _syncedSteady;
            double stepped = (WebTime - _syncedAt).TotalSeconds;
            double behind = real - stepped;
            return behind >= 1 && double.IsFinite(behind) ? (long)behind : 0;
        }
    }

    private static void SetSynced(DateTime time)
    {
        WebTime = time;
        _syncedAt = time;
        _syncedSteady = GamePlatform.Current.Clock.SteadySeconds;
        _synced = true;
    }

    /// <summary>Reverses the byte order of the low 32 bits (network order to host order).</summary>
    public static uint swapEndian(ulong x) =>
        (uint)(((x & 0x000000ff) << 24) + ((x & 0x0000ff00) << 8) + ((x & 0x00ff0000) >> 8) + ((x & 0xff000000) >> 24));

    /// <summary>Advances the clock: one whole second once a second of frame time has gathered.</summary>
    public static void Update(float deltaSeconds)
    {
        timeStore += deltaSeconds;
        if (timeStore >= 1.0f)
        {
            WebTime = WebTime.AddSeconds(1);
            // Set to 0, not reduced by one: the part beyond the second is dropped on purpose.
            timeStore = 0;
        }
    }

    /// <summary>Forgets the last synchronisation, as a fresh process has none; the clock itself is a line of the state table.</summary>
    internal static void Reset()
    {
        _syncedAt = default;
        _syncedSteady = 0;
        _synced = false;
    }
}
