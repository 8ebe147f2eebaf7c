using Game;

namespace Simulate;

/// <summary>
/// The scripted player's look at the game, every few seconds of play: sign in, watch the
/// allowed videos, combine, put on better weapons, sell the rest, enhance, build, recruit, level up,
/// be reborn and spend the soul stones; what a bought automation does is left to it.
/// Everything goes through the game's own models and rules.
/// </summary>
internal sealed class ScriptedPlayer
{
    private readonly SimulationOptions _options;
    private readonly Ledger _ledger;
    private readonly Action _worn;
    private readonly Worth _worth;
    private readonly VideoHabit _videos;
    private readonly WardrobeHabit _wardrobe;
    private readonly SellHabit _sell = new();
    private readonly EnhanceHabit _enhance;
    private readonly SpendingHabit _spending;
    private readonly RebirthHabit _rebirth;
    private readonly PerkHabit _perks = new(enabled: true);
    private readonly Action<long> _reborn;
    private readonly Func<double> _playSeconds;
    private readonly Func<double> _sessionLeft;
    private int _day;
    private readonly BuildingHabit _buildings;
    private CombineHabit? _combine;
    private int _bagCount = -1;
    private int _rosterCount = -1;

    /// <param name="reborn">Told the soul stones of every rebirth, right after it.</param>
    /// <param name="playSeconds">The play time so far, which the rebirth habit counts a stand on one boss by.</param>
    /// <param name="sessionLeft">Play left in this session: a rebirth wants time to climb back.</param>
    public ScriptedPlayer(SimulationOptions options, Ledger ledger, Action worn, Action<long>? reborn = null,
        Func<double>? playSeconds = null, Func<double>? sessionLeft = null)
    {
        _sessionLeft = sessionLeft ?? (static () => double.MaxValue);
        _reborn = reborn ?? (static _ => { });
        _playSeconds = playSeconds ?? (static () => 0);
        _rebirth = new RebirthHabit(options.Rebirth, options.PlayHoursPerSession * 3600, options.Tower);
        _options = options;
        _ledger = ledger;
        _worn = worn;
        _worth = new Worth(options.ClicksPerSecond);
        _videos = new VideoHabit(options.VideosPerDay);
        _wardrobe = new WardrobeHabit(_worth);
        _enhance = new EnhanceHabit(_worth, _wardrobe.Planned);
        _spending = new SpendingHabit(_worth, options);
        _buildings = new BuildingHabit(_worth, options);
    }

    /// <summary>A new start of the game: the recipes are read from its database again.</summary>
    public void GameStarted()
    {
        _combine = new CombineHabit(_options.Combine, _options.Reroll);
        _rebirth.GameStarted(_playSeconds());
        // A start reads every item anew from the save: plans about the old objects mean nothing now.
        _wardrobe.GameStarted();
        _buildings.GameStarted();
        _sell.Reset();
        _enhance.Reset();
        _bagCount = -1;
        _rosterCount = -1;
    }

    public void NewDay()
    {
        _videos.NewDay();
        _day++;
    }

    public void Think()
    {
        if (_options.SignIn) SignInHabit.Claim(_ledger);
        _videos.Watch(_ledger);

        if (BagModel.equipmentList.Count != _bagCount || HeroModel.heroList.Count != _rosterCount)
        {
            SortBag();
            _enhance.Reset();
        }
        if (Global.userModel.diamond >= Util.QueryEnhanceCost(0)) _enhance.Enhance(_ledger);
        _buildings.Build(_ledger);
        if (_options.Tower) TowerHabit.Climb();
        // What a bought automation does the player no longer does by hand.
        if (_spending.Spend(_ledger, _buildings.Reserve, levels: !AutoPlay.IsActive(AutomationKind.Level)))
        {
            // New heroes have empty slots; the next look fills them.
            _rosterCount = -1;
        }
        long paid = _rebirth.Consider(_playSeconds(), _sessionLeft(), _day);
        if (paid >= 0)
        {
            _ledger.Rebirths++;
            _ledger.SoulStones += paid;
            _reborn(paid);
        }
        _perks.Buy(_ledger);
    }

    private void SortBag()
    {
        _combine!.Combine(_ledger);
        if (!AutoPlay.IsActive(AutomationKind.Equip)) _wardrobe.Dress(_ledger, _worn);
        if (!AutoPlay.IsActive(AutomationKind.Sell)) _sell.SellRest(_combine.Keep, _combine.KeepVersion, _ledger);
        _bagCount = BagModel.equipmentList.Count;
        _rosterCount = HeroModel.heroList.Count;
    }
}
