/*
 * Carries one loaded video to the screen and turns what happens there into listener events.
 * ShowRewardVideoAd hands the object to RewardVideoOverlay, which calls Completed when the
 * countdown runs out and Closed when the player closes it. Events are posted to AdMainThread, so
 * they run at a later drain; without a listener they are skipped.
 */
using Engine.Hosting;

namespace Game;

/// <summary>A loaded rewarded video: shown as a full-screen overlay of the engine, disposed when done with.</summary>
public sealed class RewardVideoAd
{
    private IRewardAdInteractionListener? _interaction;

    internal RewardVideoAd(AdSlot request, double seconds)
    {
        Request = request;
        Seconds = seconds;
    }

    public AdSlot Request { get; }
    public double Seconds { get; }
    public bool IsDisposed { get; private set; }
    public bool WasShown { get; private set; }

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => _interaction = listener;

    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;

    internal IAppDownloadListener? DownloadListener { get; private set; }

    /// <summary>Puts the video on screen over everything (main thread).</summary>
    public void ShowRewardVideoAd()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        WasShown = true;
        var app = EngineApp.Current ?? throw new InvalidOperationException("No engine to show the video on.");
        RewardVideoOverlay.Show(app, this);
        if (_interaction is { } listener) AdMainThread.Post(listener.OnAdShow);
    }

    /// <summary>
    /// Blocks further showing only: Completed and Closed do not check the flag, so a video already
    /// on screen still reports.
    /// </summary>
    public void Dispose() => IsDisposed = true;

    internal void Completed()
    {
        if (_interaction is not { } listener) return;
        AdMainThread.Post(listener.OnVideoComplete);
        // Queued after OnVideoComplete, so the listener hears of completion before the reward.
        AdMainThread.Post(() => listener.OnRewardVerify(true, Request.rewardAmount, Request.rewardName));
    }

    internal void Closed()
    {
        if (_interaction is { } listener) AdMainThread.Post(listener.OnAdClose);
    }
}
