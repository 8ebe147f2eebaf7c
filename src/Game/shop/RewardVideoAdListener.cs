using System.Globalization;
using Engine.Hosting;

namespace Game;

/// <summary>Results of one slot's load request.</summary>
internal sealed class RewardVideoAdListener : IRewardVideoAdListener
{
    private readonly VideoAdSlot _slot;

    public RewardVideoAdListener(VideoAdSlot slot) => _slot = slot;

    // The slot stays empty and does not retry by itself: the next purchase or the end of the lock loads again.
    public void OnError(int code, string message) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "广告出现错误: code {0} message {1}", code, message));

    public void OnRewardVideoAdLoad(RewardVideoAd ad)
    {
        Log.Info("OnRewardVideoAdLoad ");
        _slot.OnLoaded(ad);
    }

    public void OnExpressRewardVideoAdLoad(ExpressRewardVideoAd ad) => Log.Info("OnExpressRewardVideoAdLoad" + ad);

    public void OnRewardVideoCached() => Log.Info("OnRewardVideoCached");
}
