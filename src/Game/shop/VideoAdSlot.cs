using Engine.Hosting;

namespace Game;

/// <summary>
/// One placement of the rewarded-video service: loads a video, shows it on demand and passes a
/// confirmed reward to its owner. The video on screen is kept apart from the one loading or
/// ready, so closing a video never throws away the next one that has already arrived.
/// </summary>
public class VideoAdSlot
{
    public RewardVideoAd? rewardAd;
    public AdNative? adNative;
    public string slotID;
    public string rewardName;
    public int amount;
    public RewardResultHandler handler;

    /// <summary>The video on screen now, if any; disposed when the player closes it.</summary>
    public RewardVideoAd? shownAd;

    public VideoAdSlot(string slotID, int amount, string rewardName, RewardResultHandler handler)
    {
        this.slotID = slotID;
        this.amount = amount;
        this.rewardName = rewardName;
        this.handler = handler;
    }

    /// <summary>The service's client, created on first use; asks for permissions on every access.</summary>
    public AdNative AdNative
    {
        get
        {
            adNative ??= AdSdk.CreateAdNative();
            AdSdk.RequestPermissionIfNecessary();
            return adNative;
        }
    }

    /// <summary>Discards the ready video, if any, and requests a new one.</summary>
    public void Load()
    {
        if (rewardAd is not null)
        {
            rewardAd.Dispose();
            rewardAd = null;
        }
        var request = new AdSlot(slotID, true, 1080, 1920, "", rewardName, amount, "media_extra", AdOrientation.Vertical);
        AdNative.LoadRewardVideoAd(request, new RewardVideoAdListener(this));
    }

    /// <summary>Shows the ready video (true), or starts a load and returns false when none is ready.</summary>
    public bool Show()
    {
        if (rewardAd is { } ad)
        {
            rewardAd = null;
            shownAd?.Dispose();
            shownAd = ad;
            ad.ShowRewardVideoAd();
            return true;
        }
        Log.Error("请先加载广告");
        Load();
        return false;
    }

    internal void OnLoaded(RewardVideoAd ad)
    {
        ad.SetRewardAdInteractionListener(new RewardAdInteractionListener(this, ad));
        ad.SetDownloadListener(new AppDownloadListener(this));
        // The last load to arrive wins; the one it replaces was never shown.
        rewardAd?.Dispose();
        rewardAd = ad;
    }

    internal void OnClosed(RewardVideoAd ad)
    {
        if (!ReferenceEquals(shownAd, ad)) return;
        ad.Dispose();
        shownAd = null;
    }
}
