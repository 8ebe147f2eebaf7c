using Game;

namespace Simulate;

/// <summary>
/// Is reborn when a rebirth pays off: the progress has stood on one boss for a while of play
/// (or the last boss is reached, past which nothing is left to climb), and the soul stones it
/// pays raise the bonus held by at least a quarter. The worn items are kept, so the climb back
/// is quick; what the player gives up is the time it takes and the heroes' levels.
/// </summary>
internal sealed class RebirthHabit
{
    /// <summary>Play on one boss after which the player thinks a rebirth would do better.</summary>
    public const double StuckPlaySeconds = 20 * 60;

    /// <summary>The least rise of the bonus (damage and gold) a rebirth must bring.</summary>
    public const double LeastGain = 1.25;

    private readonly bool _enabled;
    private int _boss;
    private double _since;

    public RebirthHabit(bool enabled) => _enabled = enabled;

    /// <summary>A new start of the game: the time on the current boss is counted from now.</summary>
    public void GameStarted(double playSeconds)
    {
        _boss = Global.bossModel.processBossID;
        _since = playSeconds;
    }

    /// <summary>Is reborn if it pays; returns the soul stones paid, or −1 when the player stays.</summary>
    public long Consider(double playSeconds)
    {
        var bosses = Global.bossModel;
        if (bosses.processBossID != _boss)
        {
            _boss = bosses.processBossID;
            _since = playSeconds;
        }
        if (!_enabled || !RebirthModel.CanRebirth()) return -1;
        bool atTheEnd = bosses.processBossID >= Global.db.getCount<Boss>();
        if (!atTheEnd && playSeconds - _since < StuckPlaySeconds) return -1;
        if (Factor(Global.rebirthModel.soulStone + RebirthModel.Payout()) < LeastGain * Factor(Global.rebirthModel.soulStone)) return -1;

        long paid = Global.rebirthModel.Rebirth();
        _boss = bosses.processBossID;
        _since = playSeconds;
        return paid;
    }

    private static double Factor(long stones) => 1 + stones * RebirthModel.BonusPercentPerStone / 100.0;
}
