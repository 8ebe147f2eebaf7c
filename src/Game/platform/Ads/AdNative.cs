using Engine.Hosting;

namespace Game;

/// <summary>
/// The client of our rewarded-video provider. A load runs on a worker thread for the configured
/// time and then fails with the configured chance or delivers a video; every answer reaches the
/// listener through <see cref="AdMainThread"/>, so on the main thread.
/// </summary>
public sealed class AdNative
{
    public const int NoFillCode = 20001;
    public const string NoFillMessage = "no ad fill";

    internal AdNative()
    {
    }

    /// <summary>Loads (count) requested so far (tests).</summary>
    public int LoadRequests { get; private set; }

    public void LoadRewardVideoAd(AdSlot request, IRewardVideoAdListener listener)
    {
        LoadRequests++;
        var settings = AdSdk.Settings;
        bool fails = AdSdk.NextDouble() < settings.failureRate;
        int delayMs = (int)Math.Clamp(settings.loadSeconds * 1000, 0, 600_000);
        Task.Run(async () =>
        {
            if (delayMs > 0) await Task.Delay(delayMs).ConfigureAwait(false);
            if (fails)
            {
                AdMainThread.Post(() => listener.OnError(NoFillCode, NoFillMessage));
                return;
            }
            var ad = new RewardVideoAd(request, settings.videoSeconds);
            AdMainThread.Post(() => listener.OnRewardVideoAdLoad(ad));
            AdMainThread.Post(listener.OnRewardVideoCached);
        }).ContinueWith(static t => Log.Error("广告加载线程出错: " + t.Exception), TaskContinuationOptions.OnlyOnFaulted);
    }
}
