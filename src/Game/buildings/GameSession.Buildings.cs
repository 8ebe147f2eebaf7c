namespace Game;

public partial class GameSession
{
    private float _mineSeconds;

    // Paid once a whole second has passed, so the gold label does not flicker every frame; a long
    // frame pays each of its seconds.
    partial void UpdateBuildings(float deltaSeconds)
    {
        _mineSeconds += deltaSeconds;
        if (_mineSeconds < 1f) return;
        int seconds = (int)_mineSeconds;
        _mineSeconds -= seconds;
        long rate = BuildingEffects.MineGoldPerSecondNow;
        if (rate > 0) Global.userModel.addMoney(OfflineRewardMath.SaturatingMultiply(rate, seconds));
    }
}
