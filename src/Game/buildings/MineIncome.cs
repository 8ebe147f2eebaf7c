namespace Game;

/// <summary>The mine's gold while the game runs: paid for every whole second played.</summary>
public sealed class MineIncome
{
    private float _seconds;

    // Paid once a whole second has passed, so the gold label does not flicker every frame; a long
    // frame pays each of its seconds.
    public void Step(float deltaSeconds)
    {
        _seconds += deltaSeconds;
        if (_seconds < 1f) return;
        int seconds = (int)_seconds;
        _seconds -= seconds;
        BigNum rate = BuildingEffects.MineGoldPerSecondNow;
        if (rate.Sign > 0) Global.userModel.addMoney(rate * seconds);
    }
}
