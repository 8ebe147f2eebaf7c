/*
 * Carries the events of one shown video back to its slot. OnAdClose lets the slot dispose the
 * video, while OnRewardVerify pays through the slot's handler and requests the next one; the
 * remaining events are only logged.
 */
using Engine.Hosting;

namespace Game;

/// <summary>Events of one shown video of a slot.</summary>
internal sealed class RewardAdInteractionListener : IRewardAdInteractionListener
{
    public const string RewardFailedMessage = "视频奖励失败了,请重新尝试一下吧~";

    private readonly VideoAdSlot _slot;
    private readonly RewardVideoAd _ad;

    public RewardAdInteractionListener(VideoAdSlot slot, RewardVideoAd ad)
    {
        _slot = slot;
        _ad = ad;
    }

    public void OnAdShow() => Log.Info("rewardVideoAd show");

    public void OnAdVideoBarClick() => Log.Info("rewardVideoAd bar click");

    public void OnAdClose()
    {
        Log.Info("rewardVideoAd close");
        // The slot compares this ad with the one on screen, so a repeated close does nothing.
        _slot.OnClosed(_ad);
    }

    public void OnVideoComplete() => Log.Info("rewardVideoAd complete");

    public void OnVideoError() => Log.Error("rewardVideoAd error");

    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
    {
        if (!rewardVerify)
        {
            FloatMessages.Show(RewardFailedMessage);
            return;
        }
        _slot.handler(rewardAmount, rewardName);
        // Replaces only the ready video; the one on screen is held in shownAd and stays until
        // closed.
        _slot.Load();
    }
}
