/*
 * SimulatedVideoProvider answers a load with OnError alone, or with OnRewardVideoAdLoad followed
 * by OnRewardVideoCached.
 */
namespace Game;

/// <summary>Results of a load request.</summary>
public interface IRewardVideoAdListener
{
    void OnError(int code, string message);
    void OnRewardVideoAdLoad(RewardVideoAd ad);
    void OnExpressRewardVideoAdLoad(ExpressRewardVideoAd ad);
    void OnRewardVideoCached();
}
