using Game;

namespace Simulate;

/// <summary>
/// Is reborn when a rebirth pays off: once this life is back where the last rebirth was made,
/// when the soul stones it pays would double the bonus held, or when the progress has stood on
/// one boss for a while of play (or, for a player who never climbs the tower, the last boss is reached) and the
/// stones raise the bonus enough (by a tenth, or by a fiftieth at the last boss, where the
/// player has nothing better to do); and the session has time left for the climb back (in
/// sessions too short for it, half a session). A rebirth is a big step: at most one a day.
/// </summary>
internal sealed class RebirthHabit
{
    /// <summary>Play on one boss after which the player thinks a rebirth would do better.</summary>
    public const double StuckPlaySeconds = 20 * 60;

    /// <summary>The least rise of the bonus a rebirth must bring; at the last boss a smaller one will do.</summary>
    public const double LeastGain = 0.10;
    public const double LeastGainAtTheEnd = 0.02;

    /// <summary>A rebirth that raises the bonus by this much is taken at once, stand or not.</summary>
    public const double DoublingGain = 1.0;

    /// <summary>Play the session must still hold: the last climb back with room to spare, and at least this.</summary>
    public const double LeastSessionLeft = 30 * 60;

    private readonly bool _enabled;
    private readonly double _sessionSeconds;
    private readonly bool _tower;
    private int _boss;
    private double _since;
    private double _lastClimb;
    private double _lifeStart;
    private int _returnBoss = int.MaxValue;
    private int _lastDay = -1;

    /// <param name="sessionSeconds">Play of one session: a player of short sessions is reborn near the start of one.</param>
    /// <param name="tower">Whether the player goes up the tower past the last boss.</param>
    public RebirthHabit(bool enabled, double sessionSeconds = double.MaxValue, bool tower = false)
    {
        _enabled = enabled;
        _tower = tower;
        _sessionSeconds = sessionSeconds;
    }

    /// <summary>A new start of the game: the time on the current boss is counted from now.</summary>
    public void GameStarted(double playSeconds)
    {
        _boss = Progress(Global.bossModel);
        _since = playSeconds;
    }

    // How far this life has come: the bosses of the progression, then the tower's floors.
    private static int Progress(BossModel bosses) => bosses.processBossID + bosses.ReachedFloor;

    /// <summary>Is reborn if it pays; returns the soul stones paid, or −1 when the player stays.</summary>
    public long Consider(double playSeconds, double sessionLeft, int day)
    {
        var bosses = Global.bossModel;
        if (Progress(bosses) != _boss)
        {
            _boss = Progress(bosses);
            _since = playSeconds;
            // Back where the last rebirth was made: that climb is what the next one will cost.
            if (_boss >= _returnBoss)
            {
                _lastClimb = playSeconds - _lifeStart;
                _returnBoss = int.MaxValue;
            }
        }
        // Not before this life is back where the last rebirth was made: each climb back is timed.
        if (!_enabled || day == _lastDay || _returnBoss != int.MaxValue) return -1;
        Ask(bosses);
        if (!_open) return -1;
        bool atTheEnd = _atTheEnd;
        // In short sessions two fifths of one on the same boss is a stand, and the climb back is left
        // to the nights and the sessions after: half of one left will do.
        double stuck = Math.Min(StuckPlaySeconds, 0.4 * _sessionSeconds);
        long held = Global.rebirthModel.soulStone;
        double gain = Factor(held + _payout) / Factor(held) - 1;
        // A rebirth that would double the bonus is taken without waiting for a stand.
        if (!atTheEnd && gain < DoublingGain && playSeconds - _since < stuck) return -1;
        if (sessionLeft < Math.Min(Math.Max(LeastSessionLeft, 1.5 * _lastClimb), 0.5 * _sessionSeconds)) return -1;
        if (gain < (atTheEnd ? LeastGainAtTheEnd : LeastGain)) return -1;

        _returnBoss = Progress(bosses);
        long paid = Global.rebirthModel.Rebirth();
        _boss = Progress(bosses);
        _since = playSeconds;
        _lifeStart = playSeconds;
        _lastDay = day;
        return paid;
    }

    // Whether rebirth is open, at the last boss, and what it would pay: the rules read boss rows
    // (each a copy of its own) for these, at every look, and they depend on nothing but the
    // database, the progress and the stones held.
    private void Ask(BossModel bosses)
    {
        var db = Global.db;
        long stones = Global.rebirthModel.soulStone;
        if (ReferenceEquals(db, _askedDb) && ReferenceEquals(bosses, _askedBosses) && Progress(bosses) == _askedBoss && stones == _askedStones) return;
        _askedDb = db;
        _askedBosses = bosses;
        _askedBoss = Progress(bosses);
        _askedStones = stones;
        _open = RebirthModel.CanRebirth();
        // For a player who climbs the tower the last boss is no end: beaten, it opens the tower.
        _atTheEnd = _open && !_tower && bosses.processBossID >= db.getCount<Boss>();
        _payout = _open ? RebirthModel.Payout() : 0;
    }

    private object? _askedDb;
    private BossModel? _askedBosses;
    private int _askedBoss = -1;
    private long _askedStones = -1;
    private bool _open;
    private bool _atTheEnd;
    private long _payout;

    private static double Factor(long stones) => 1 + stones * RebirthModel.BonusPercentPerStone / 100.0;
}
