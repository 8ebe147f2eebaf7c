using Game;

namespace Simulate;

/// <summary>
/// Watches the shop's rewarded videos, a given number a day. The shop item is not in the game
/// yet, so this follows its rules: a video pays <see cref="Define.VideoDiamondReward"/> diamonds
/// and one more watched video, and locks the shop item (id 1) for one minute of the game clock.
/// </summary>
internal sealed class VideoHabit
{
    public const int ShopItemID = 1;

    private readonly int _perDay;
    private int _watchedToday;

    public VideoHabit(int perDay) => _perDay = perDay;

    public void NewDay() => _watchedToday = 0;

    public void Watch(Ledger ledger)
    {
        if (_watchedToday >= _perDay) return;
        var user = Global.userModel;
        var now = TimeManager.WebTime;
        if (user.adColdDownTimeMap.TryGetValue(ShopItemID, out var lockedUntil))
        {
            // The lock ends once the clock is past it, not at the moment itself.
            if (now <= lockedUntil) return;
            user.adColdDownTimeMap.Remove(ShopItemID);
        }
        user.adColdDownTimeMap[ShopItemID] = now.AddMinutes(1);
        user.addDiamond(Define.VideoDiamondReward);
        user.adNum++;
        _watchedToday++;
        ledger.DiamondsFromVideos += Define.VideoDiamondReward;
        ledger.Videos++;
    }
}
