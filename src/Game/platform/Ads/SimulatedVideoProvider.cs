using Engine.Hosting;

namespace Game;

/// <summary>
/// Our stand-in video service on the desktop: a load runs on a worker thread for the configured
/// time and then fails with the configured chance or delivers a video of the configured length.
/// Every answer reaches the listener through <see cref="AdMainThread"/>.
/// </summary>
public sealed class SimulatedVideoProvider : IRewardedVideoProvider
{
    private readonly object _gate = new();
    private readonly AdProviderSetting? _settings;
    private readonly Random _random;

    /// <summary>With <paramref name="settings"/> null, the timings and failure rate of the settings file; a seed makes failures repeatable.</summary>
    public SimulatedVideoProvider(AdProviderSetting? settings = null, int? seed = null)
    {
        _settings = settings;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    public AdProviderSetting Settings => _settings ?? GameSettings.Current.ads;

    public void Load(AdSlot request, IRewardVideoAdListener listener)
    {
        var settings = Settings;
        bool fails;
        lock (_gate) fails = _random.NextDouble() < settings.failureRate;
        int delayMs = (int)Math.Clamp(settings.loadSeconds * 1000, 0, 600_000);
        int era = AdMainThread.Era;
        Task.Run(async () =>
        {
            if (delayMs > 0) await Task.Delay(delayMs).ConfigureAwait(false);
            if (fails)
            {
                AdMainThread.Post(era, () => listener.OnError(AdNative.NoFillCode, AdNative.NoFillMessage));
                return;
            }
            var ad = new RewardVideoAd(request, settings.videoSeconds);
            AdMainThread.Post(era, () => listener.OnRewardVideoAdLoad(ad));
            AdMainThread.Post(era, listener.OnRewardVideoCached);
        }).ContinueWith(static t => Log.Error("广告加载线程出错: " + t.Exception), TaskContinuationOptions.OnlyOnFaulted);
    }
}
