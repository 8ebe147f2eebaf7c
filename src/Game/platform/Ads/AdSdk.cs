using Engine.Hosting;

namespace Game;

/// <summary>Entry points of our rewarded-video provider: the client, permissions, its settings.</summary>
public static class AdSdk
{
    private static readonly object Gate = new();
    private static Random _random = new();
    private static AdProviderSetting? _settings;

    /// <summary>Timings and failure rate: the settings file's, unless a test set others.</summary>
    public static AdProviderSetting Settings
    {
        get => _settings ?? GameSettings.Current.ads;
        set => _settings = value;
    }

    /// <summary>Clients created so far (tests).</summary>
    public static int ClientsCreated { get; private set; }

    /// <summary>A client; the first one also puts the callback pump into the running application's frame loop.</summary>
    public static AdNative CreateAdNative()
    {
        ClientsCreated++;
        if (EngineApp.Current is { } app) RewardVideoOverlay.EnsurePump(app);
        return new AdNative();
    }

    /// <summary>A desktop needs no permissions to show a video; kept so the call order stays that of a phone.</summary>
    public static void RequestPermissionIfNecessary()
    {
    }

    /// <summary>Makes load failures repeatable (tests).</summary>
    public static void SetSeed(int seed)
    {
        lock (Gate) _random = new Random(seed);
    }

    internal static double NextDouble()
    {
        lock (Gate) return _random.NextDouble();
    }

    /// <summary>Back to the settings file's values, nothing queued (tests).</summary>
    public static void Reset()
    {
        _settings = null;
        ClientsCreated = 0;
        AdMainThread.Clear();
        lock (Gate) _random = new Random();
    }
}
