/*
 * Gives diamonds for watching a video. Init builds one VideoAdSlot per placement id, and Reload
 * picks one at random and starts its load ahead of the purchase. Active returns true as soon as
 * the video is shown, which makes ShopItemView start the lock; the diamonds come separately,
 * through OnReward, when the service confirms the reward. Once the lock has run out, the view
 * calls Reload for the next round.
 */
using System.Globalization;

namespace Game;

/// <summary>Watch a rewarded video, receive diamonds. Rotates among the configured placements.</summary>
public class ShopVideoItem : IShopItem
{
    public const string FailedMessage = "广告观看失败, 请稍后再试";
    public const string RewardFormat = "恭喜获得奖励{0}{1}";

    public int id = 1;
    public string name = "获取钻石";
    public string upDesc = "观看简短视频，";
    public string downDesc = "获得<color=red>{0}</color>钻石";
    public string buttonText = "观看视频";
    public string iconPath = "Texture/Game/Item/Diamond";
    public int rewardAmount = Define.VideoDiamondReward;
    public string rewardName = "钻石";
    public List<string> slots = new(GameSettings.Current.advertPlacementIds);
    public List<VideoAdSlot> videoAdSlots = new();
    public VideoAdSlot? readyVideoAdSlot;

    public void Init()
    {
        foreach (string slot in slots) videoAdSlots.Add(new VideoAdSlot(slot, rewardAmount, rewardName, OnReward));
        Reload();
    }

    public string Name() => name;
    public string UpDesc() => string.Format(CultureInfo.InvariantCulture, upDesc, rewardAmount);
    public string DownDesc() => string.Format(CultureInfo.InvariantCulture, downDesc, rewardAmount);
    public string ButtonText() => buttonText;
    public string IconPath() => iconPath;
    public int ID() => id;

    public void Reload()
    {
        // With no placements configured readyVideoAdSlot stays null, so Active refuses with
        // FailedMessage and no lock starts.
        if (videoAdSlots.Count == 0) return;
        readyVideoAdSlot = videoAdSlots[Util.RandomInt(0, videoAdSlots.Count)];
        readyVideoAdSlot.Load();
    }

    public bool Active()
    {
        // When Show returns false it has already started a load in the same slot, so a later try
        // can succeed.
        if (readyVideoAdSlot is not null && readyVideoAdSlot.Show()) return true;
        FloatMessages.Show(FailedMessage);
        return false;
    }

    public DateTime NextTime() => TimeManager.WebTime.AddMinutes(1);

    // The amount the service reports is ignored: every video is worth the same diamonds.
    private void OnReward(int amount, string rewardType)
    {
        var user = Global.userModel;
        user.addDiamond(rewardAmount);
        FloatMessages.Show(string.Format(CultureInfo.InvariantCulture, RewardFormat, rewardAmount, rewardName));
        user.adNum++;
    }
}
