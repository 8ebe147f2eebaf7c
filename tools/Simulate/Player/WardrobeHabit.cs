using Game;

namespace Simulate;

/// <summary>
/// Puts on the bag's weapons where they add the most: into a free slot, or in place of a worn
/// item. A replacement is judged as if the new item had the old one's enhancement when the
/// player can pay for that with the diamonds at hand and what the old item gives back when sold.
/// Only weapons carry stats, so nothing else is ever worn.
/// </summary>
internal sealed class WardrobeHabit
{
    private readonly Worth _worth;
    private readonly List<Equipment> _takenOff = new();
    private readonly List<double> _before = new();
    private readonly List<Floor> _floors = new();
    private Floor _floor;
    private readonly WornSignature _wornNow = new();
    private readonly Dictionary<Equipment, Candidate> _candidates = new(ReferenceEqualityComparer.Instance);
    private int _wornGeneration;
    private int _search;

    public WardrobeHabit(Worth worth) => _worth = worth;

    /// <summary>A new start of the game: its items are new objects, so nothing about the old ones holds.</summary>
    public void GameStarted()
    {
        Planned.Clear();
        _candidates.Clear();
        _wornNow.Clear();
    }

    /// <summary>
    /// Items put on in place of a more enhanced one, with the enhancement the choice counted on;
    /// the diamonds the old item gives back go to these first.
    /// </summary>
    public Dictionary<Equipment, int> Planned { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes every improving move; calls <paramref name="worn"/> once per item put on.</summary>
    public void Dress(Ledger ledger, Action worn)
    {
        _takenOff.Clear();
        for (int guard = 0; guard < 10_000; guard++)
        {
            if (!FindBestMove(out var hero, out int slot, out var item, out int enhance)) break;
            if (slot < hero.equipments.Count) _takenOff.Add(hero.equipments[slot]);
            if (slot < hero.equipments.Count) BagModel.TakeOff(hero, hero.equipments[slot]);
            if (BagModel.Wear(hero, item) != BagWearOutcome.Worn) break;
            ledger.ItemsWorn++;
            if (enhance > item.enhanceLevel) Planned[item] = enhance;
            worn();
        }
    }

    /// <summary>The move <see cref="Dress"/> would make first, or null for none; nothing is changed.</summary>
    internal (Hero Hero, int Slot, Equipment Item, int Enhance)? NextMove()
    {
        _takenOff.Clear();
        return FindBestMove(out var hero, out int slot, out var item, out int enhance) ? (hero, slot, item, enhance) : null;
    }

    private bool FindBestMove(out Hero bestHero, out int bestSlot, out Equipment bestItem, out int bestEnhance)
    {
        bestHero = null!;
        bestItem = null!;
        bestSlot = -1;
        bestEnhance = 0;
        double bestGain = 0;
        long diamonds = Global.userModel.diamond;
        var bag = BagModel.equipmentList;
        var heroes = HeroModel.heroList;
        _search++;
        // Which heroes an item could improve at all depends on nothing but the item and what is
        // worn: while that stays as it was, the verdicts of the last searches hold, and most
        // looks only add a new drop to weigh. What a move would gain (levels, buildings,
        // diamonds) is weighed afresh every time.
        if (_wornNow.Update(heroes))
        {
            _wornGeneration++;
            _floors.Clear();
            for (int h = 0; h < heroes.Count; h++) _floors.Add(WornFloor(heroes[h]));
            _floor = Floor.Of(_floors);
        }
        // A try-on changes nothing, so each hero's worth as it stands holds for the whole search;
        // it is read for the heroes an item may improve.
        _before.Clear();
        for (int h = 0; h < heroes.Count; h++) _before.Add(double.NaN);
        for (int b = 0; b < bag.Count; b++)
        {
            var item = bag[b];
            if (!Worth.IsWeapon(item) || _takenOff.Contains(item)) continue;
            var candidate = Judged(item, heroes);
            var openings = candidate.Openings;
            for (int i = 0; i < openings.Count; i++)
            {
                var (h, slot, target, low, high) = openings[i];
                var hero = heroes[h];
                var worn = hero.equipments;
                int enhance = item.enhanceLevel;
                if (slot < worn.Count)
                {
                    var old = worn[slot];
                    if (target > enhance && Worth.EnhanceCost(enhance, target) <= diamonds + Worth.EnhanceRecycle(old.enhanceLevel)) enhance = target;
                    // No stat above the worn item's: the hero would be no stronger, so it cannot win.
                    if (!(enhance == target ? high : low)) continue;
                }
                double before = _before[h];
                if (double.IsNaN(before)) _before[h] = before = _worth.Of(hero);
                double gain = _worth.With(hero, slot, item, enhance) - before;
                // A move must be worth a thousandth, so rounding never swaps two equal items back and forth.
                if (gain <= bestGain || gain <= before * 0.001) continue;
                bestGain = gain;
                bestHero = hero;
                bestSlot = slot;
                bestItem = item;
                bestEnhance = enhance;
            }
        }
        ForgetGone(bag.Count);
        return bestSlot >= 0;
    }

    // The item's verdict for what is worn now, made when the item or what is worn is new to it:
    // every slot it could take, with whether it beats the item worn there at its own
    // enhancement and at the one a move could count on (which the diamonds decide at each look).
    private Candidate Judged(Equipment item, List<Hero> heroes)
    {
        if (!_candidates.TryGetValue(item, out var candidate))
        {
            candidate = new Candidate(item);
            _candidates.Add(item, candidate);
        }
        candidate.Search = _search;
        if (candidate.Generation == _wornGeneration && candidate.Enhance == item.enhanceLevel && candidate.Level == item.level) return candidate;
        candidate.Generation = _wornGeneration;
        candidate.Enhance = item.enhanceLevel;
        candidate.Level = item.level;
        var openings = candidate.Openings;
        openings.Clear();
        int cap = Util.QueryMaxEnhanceLevel(item.level);
        var floor = _floor;
        if (floor.Full && !Beats(item, Math.Min(cap, Math.Max(item.enhanceLevel, floor.Enhance)), floor)) return candidate;
        var atEnhance = candidate.Stats;
        atEnhance.Reach(cap);
        for (int h = 0; h < heroes.Count; h++)
        {
            var own = _floors[h];
            if (own.Full && !atEnhance.Beats(Math.Min(cap, Math.Max(item.enhanceLevel, own.Enhance)), own)) continue;
            var worn = heroes[h].equipments;
            int slots = worn.Count < Define.MaxHeroEquipmentNum ? worn.Count + 1 : worn.Count;
            for (int slot = 0; slot < slots; slot++)
            {
                if (slot >= worn.Count)
                {
                    openings.Add((h, slot, item.enhanceLevel, true, true));
                    continue;
                }
                var old = worn[slot];
                int target = Math.Min(cap, Math.Max(item.enhanceLevel, old.enhanceLevel));
                bool low = atEnhance.Beats(item.enhanceLevel, old);
                bool high = target > item.enhanceLevel ? atEnhance.Beats(target, old) : low;
                if (low || high) openings.Add((h, slot, target, low, high));
            }
        }
        return candidate;
    }

    // Sold and combined items leave their verdicts behind; they are dropped once they outnumber the bag.
    private void ForgetGone(int bagCount)
    {
        if (_candidates.Count <= 2 * bagCount + 64) return;
        List<Equipment>? gone = null;
        foreach (var (item, candidate) in _candidates)
            if (candidate.Search != _search) (gone ??= new List<Equipment>()).Add(item);
        if (gone is null) return;
        foreach (var item in gone) _candidates.Remove(item);
    }

    /// <summary>
    /// A bag weapon as the last search judged it, for the items worn then and its enhancement
    /// then: the slots where it could make a hero stronger, and its stats at each enhancement.
    /// </summary>
    private sealed class Candidate
    {
        public Candidate(Equipment item) => Stats = new StatsAtEnhance(item);

        public int Generation = -1;
        public int Enhance;
        public int Level;
        public int Search;

        /// <summary>Hero (by roster place) and slot, the enhancement a move there could count on, and whether the item beats the worn one without it and with it.</summary>
        public readonly List<(int Hero, int Slot, int Target, bool Low, bool High)> Openings = new();

        public readonly StatsAtEnhance Stats;
    }

    /// <summary>
    /// The weakest attack, speed and crit worn (by one hero, or anywhere), the highest enhancement
    /// worn, and whether every slot is taken.
    /// </summary>
    private readonly record struct Floor(bool Full, long Attack, int Speed, int Crit, int Enhance)
    {
        public static Floor Of(List<Floor> heroes)
        {
            var all = new Floor(true, long.MaxValue, int.MaxValue, int.MaxValue, 0);
            foreach (var hero in heroes)
                all = new Floor(all.Full && hero.Full, Math.Min(all.Attack, hero.Attack), Math.Min(all.Speed, hero.Speed),
                    Math.Min(all.Crit, hero.Crit), Math.Max(all.Enhance, hero.Enhance));
            return all;
        }
    }

    private static Floor WornFloor(Hero hero)
    {
        long attack = long.MaxValue;
        int speed = int.MaxValue, crit = int.MaxValue, enhance = 0;
        foreach (var worn in hero.equipments)
        {
            attack = Math.Min(attack, worn.attack);
            speed = Math.Min(speed, worn.speed);
            crit = Math.Min(crit, worn.crit);
            enhance = Math.Max(enhance, worn.enhanceLevel);
        }
        return new Floor(hero.equipments.Count >= Define.MaxHeroEquipmentNum, attack, speed, crit, enhance);
    }

    // Stats only grow with attack, speed and enhancement: an item that, at the most enhancement a
    // move could count on, has neither more attack nor more speed than the weakest worn item
    // improves no slot, and the player need not try it on every hero.
    private static bool Beats(Equipment item, int enhance, Floor floor) =>
        item.PropAt(PropType.Attack, enhance) > floor.Attack || (int)item.PropAt(PropType.SpeedLevel, enhance) > floor.Speed;

    /// <summary>
    /// The same on one hero, where every stat counts: an item with no more attack, speed and crit
    /// than each of the hero's worn ones, even at the most enhancement a move there could count
    /// on, makes the hero no stronger in any slot, so trying it there cannot win. The item's stats
    /// at each enhancement are made once for all heroes.
    /// </summary>
    private sealed class StatsAtEnhance
    {
        private readonly Equipment _item;
        private long[] _attack = Array.Empty<long>();
        private int[] _speed = Array.Empty<int>();
        private int[] _crit = Array.Empty<int>();
        private bool[] _made = Array.Empty<bool>();

        public StatsAtEnhance(Equipment item) => _item = item;

        /// <summary>Makes room up to the enhancement cap; stats made before stay, as the item's rolls do.</summary>
        public void Reach(int cap)
        {
            int size = Math.Max(cap, 0) + 1;
            if (_made.Length < size)
            {
                Array.Resize(ref _attack, size);
                Array.Resize(ref _speed, size);
                Array.Resize(ref _crit, size);
                Array.Resize(ref _made, size);
            }
        }

        public bool Beats(int enhance, Equipment worn) => Beats(enhance, new Floor(true, worn.attack, worn.speed, worn.crit, 0));

        public bool Beats(int enhance, Floor floor)
        {
            if (enhance < 0 || enhance >= _made.Length)
                return WardrobeHabit.Beats(_item, enhance, floor) || (int)_item.PropAt(PropType.Crit, enhance) > floor.Crit;
            if (!_made[enhance])
            {
                _attack[enhance] = _item.PropAt(PropType.Attack, enhance);
                _speed[enhance] = (int)_item.PropAt(PropType.SpeedLevel, enhance);
                _crit[enhance] = (int)_item.PropAt(PropType.Crit, enhance);
                _made[enhance] = true;
            }
            return _attack[enhance] > floor.Attack || _speed[enhance] > floor.Speed || _crit[enhance] > floor.Crit;
        }
    }
}
