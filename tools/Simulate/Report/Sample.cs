namespace Simulate;

/// <summary>One row of the time series: the state of the game at one moment of play.</summary>
public sealed record Sample(
    double GameSeconds,
    double PlaySeconds,
    int BossId,
    int BossLevel,
    long Gold,
    long Diamonds,
    int Heroes,
    long Dps,
    long TapDps,
    int BagItems,
    int WornItems,
    long Kills)
{
    public double GameDays => GameSeconds / 86400;
}
