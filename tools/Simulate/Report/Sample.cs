using Game;

namespace Simulate;

/// <summary>One row of the time series: the state of the game at one moment of play.</summary>
public sealed record Sample(
    double GameSeconds,
    double PlaySeconds,
    int BossId,
    int BossLevel,
    BigNum Gold,
    long Diamonds,
    int Heroes,
    BigNum Dps,
    BigNum TapDps,
    int BagItems,
    int WornItems,
    long Kills,
    int RecordLevel = 0,
    long SoulStones = 0,
    int Floor = 0)
{
    public double GameDays => GameSeconds / 86400;
}
