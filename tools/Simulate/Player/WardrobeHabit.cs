using System.Runtime.CompilerServices;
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
    private readonly List<Floor> _floors = new();
    private readonly List<WornStats[]> _wornStats = new();
    private Floor _floor;
    // Moves whenever the floors are made again: a verdict against the floor holds while it stays.
    private int _floorVersion;
    private readonly WornSignature _wornNow = new();
    private readonly List<(int Stamp, int Look, double Worth)> _before = new();
    // The bag as the last search walked it, each weapon with what the searches found out about it:
    // the game only ever takes items out of the bag and adds them at its end, so following the
    // last walk in step finds every weapon still there. An item that leaves the bag and comes
    // back is judged again.
    private readonly List<Seen> _seen = new();
    private readonly List<Seen> _tail = new();
    private int _look;

    public WardrobeHabit(Worth worth) => _worth = worth;

    /// <summary>Keeps no verdict or gain from one search to the next (the plain search, to check the kept one by).</summary>
    internal bool Forgetful { get; init; }

    /// <summary>A new start of the game: its items are new objects, so nothing about the old ones holds.</summary>
    public void GameStarted()
    {
        Planned.Clear();
        _seen.Clear();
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
        // One look at the bag and the heroes: until it ends only the moves change anything, and
        // a move changes only what its own hero wears.
        _look++;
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
        _look++;
        _takenOff.Clear();
        return FindBestMove(out var hero, out int slot, out var item, out int enhance) ? (hero, slot, item, enhance) : null;
    }

    // Where an item could make a hero stronger at all depends on nothing but the item and what
    // that hero wears (and, for the first sifting, what all heroes wear): while that stays as it
    // was, the verdicts of the last searches hold, and most looks only add a new drop to weigh.
    // What a move would gain (levels, buildings, diamonds) is weighed afresh at every look; within
    // a look, after a move, only for the hero who moved.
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
        if (Forgetful)
        {
            _seen.Clear();
            _wornNow.Clear();
            _look++;
        }
        if (_wornNow.Update(heroes))
        {
            _floors.Clear();
            while (_wornStats.Count > heroes.Count) _wornStats.RemoveAt(_wornStats.Count - 1);
            for (int h = 0; h < heroes.Count; h++)
            {
                _floors.Add(WornFloor(heroes[h]));
                var stats = WornStats.Of(heroes[h].equipments, h < _wornStats.Count ? _wornStats[h] : null);
                if (h < _wornStats.Count) _wornStats[h] = stats;
                else _wornStats.Add(stats);
            }
            _floor = Floor.Of(_floors);
            _floorVersion++;
        }
        while (_before.Count < heroes.Count) _before.Add((-1, -1, 0));
        FollowBag(bag);
        var seen = _seen;
        for (int b = 0; b < seen.Count; b++)
        {
            var candidate = seen[b].Candidate;
            if (candidate is null) continue;
            var item = candidate.Item;
            if (_takenOff.Count > 0 && _takenOff.Contains(item)) continue;
            candidate.Follow(item);
            if (!candidate.PassesFloor(_floor, _floorVersion)) continue;
            var openings = candidate.Openings(_wornNow, heroes, _wornStats, _floors);
            for (int i = 0; i < openings.Count; i++)
            {
                var (h, opening) = openings[i];
                var hero = heroes[h];
                var worn = hero.equipments;
                int enhance = item.enhanceLevel;
                int slot = opening.Slot;
                if (slot < worn.Count)
                {
                    int target = opening.Target;
                    var old = worn[slot];
                    if (target > enhance && Worth.EnhanceCost(enhance, target) <= diamonds + Worth.EnhanceRecycle(old.enhanceLevel)) enhance = target;
                    // No stat above the worn item's: the hero would be no stronger, so it cannot win.
                    if (!(enhance == target ? opening.High : opening.Low)) continue;
                }
                double before = Before(h, _wornNow.Stamp(h), hero);
                double gain;
                if (opening.Look == _look && opening.GainEnhance == enhance)
                {
                    gain = opening.Gain;
                }
                else
                {
                    // A try-on changes nothing, so this holds until the look ends or the hero moves.
                    gain = _worth.With(hero, slot, item, enhance) - before;
                    opening.Look = _look;
                    opening.GainEnhance = enhance;
                    opening.Gain = gain;
                }
                // A move must be worth a thousandth, so rounding never swaps two equal items back and forth.
                if (gain <= bestGain || gain <= before * 0.001) continue;
                bestGain = gain;
                bestHero = hero;
                bestSlot = slot;
                bestItem = item;
                bestEnhance = enhance;
            }
        }
        return bestSlot >= 0;
    }

    // Brings the list of the last walk in step with the bag. Up to the first difference nothing
    // is read but the references; after it, each item is looked for further on in the old list
    // (what lies between has left the bag), and what is not found is new. Whether an item is a
    // weapon is read once: its kind and rolls stay as made while the game runs, as every verdict
    // here assumes.
    private void FollowBag(List<Equipment> bag)
    {
        var seen = _seen;
        int same = Math.Min(bag.Count, seen.Count);
        int b = 0;
        while (b < same && ReferenceEquals(seen[b].Item, bag[b])) b++;
        if (b == bag.Count && b == seen.Count) return;
        var tail = _tail;
        tail.Clear();
        for (int i = b; i < seen.Count; i++) tail.Add(seen[i]);
        seen.RemoveRange(b, seen.Count - b);
        int next = 0;
        for (int i = b; i < bag.Count; i++)
        {
            var item = bag[i];
            int at = next;
            while (at < tail.Count && !ReferenceEquals(tail[at].Item, item)) at++;
            Candidate? candidate;
            if (at < tail.Count)
            {
                candidate = tail[at].Candidate;
                next = at + 1;
            }
            else
            {
                candidate = Worth.IsWeapon(item) ? new Candidate(item) : null;
            }
            seen.Add(new Seen(item, candidate));
        }
        tail.Clear();
    }

    private readonly record struct Seen(Equipment Item, Candidate? Candidate);

    // The hero's worth as it stands, once a look while it wears the same.
    private double Before(int place, int stamp, Hero hero)
    {
        var kept = _before[place];
        if (kept.Stamp == stamp && kept.Look == _look) return kept.Worth;
        double worth = _worth.Of(hero);
        _before[place] = (stamp, _look, worth);
        return worth;
    }

    /// <summary>
    /// A bag weapon as the searches judged it: whether it passes the first sifting against what
    /// all heroes wear, and for each hero (by roster place) the slots where it could make that
    /// hero stronger, for what the hero wore then and the item's enhancement then; and its
    /// stats at each enhancement.
    /// </summary>
    private sealed class Candidate
    {
        private static readonly List<(int Hero, Opening Opening)> None = new();

        public readonly Equipment Item;
        // A struct held here, so a new drop costs no object more; never copied.
        private StatsAtEnhance _stats;
        // By roster place: what the item was last judged on there.
        private Judged[] _judged = Array.Empty<Judged>();
        private int _enhance = -1;
        private int _level;
        private int _cap;
        private int _floorVersion = -1;
        private bool _passes;
        private int _version = -1;
        private List<(int Hero, Opening Opening)>? _all;

        public Candidate(Equipment item)
        {
            Item = item;
            _stats = new StatsAtEnhance(item);
        }

        /// <summary>Forgets every verdict when the item's enhancement or level is not what they were made for.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Follow(Equipment item)
        {
            if (_enhance != item.enhanceLevel || _level != item.level) Moved(item);
        }

        private void Moved(Equipment item)
        {
            _enhance = item.enhanceLevel;
            _level = item.level;
            _cap = Util.QueryMaxEnhanceLevel(item.level);
            _stats.Reach(_cap);
            _floorVersion = -1;
            _version = -1;
            for (int h = 0; h < _judged.Length; h++) _judged[h].Stamp = -1;
        }

        // With every slot taken, an item that cannot beat the weakest stats worn anywhere improves no slot.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool PassesFloor(Floor floor, int floorVersion)
        {
            if (_floorVersion == floorVersion) return _passes;
            _floorVersion = floorVersion;
            _passes = !floor.Full || _stats.BeatsAttackOrSpeed(Math.Min(_cap, Math.Max(_enhance, floor.Enhance)), floor);
            return _passes;
        }

        /// <summary>
        /// Every slot of every hero where the item could win, hero by hero in roster order: each
        /// with the enhancement a move there could count on, and whether the item beats the worn
        /// one without it and with it (the diamonds decide at each look which of the two counts).
        /// Only the heroes whose worn items changed are judged again.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public List<(int Hero, Opening Opening)> Openings(WornSignature worn, List<Hero> heroes, List<WornStats[]> wornStats, List<Floor> floors) =>
            _version == worn.Version ? _all ?? None : Rebuilt(worn, heroes, wornStats, floors);

        private List<(int Hero, Opening Opening)> Rebuilt(WornSignature worn, List<Hero> heroes, List<WornStats[]> wornStats, List<Floor> floors)
        {
            _version = worn.Version;
            _all?.Clear();
            if (_judged.Length < heroes.Count)
            {
                int old = _judged.Length;
                Array.Resize(ref _judged, heroes.Count);
                for (int h = old; h < heroes.Count; h++) _judged[h].Stamp = -1;
            }
            for (int h = 0; h < heroes.Count; h++)
            {
                int stamp = worn.Stamp(h);
                ref var judged = ref _judged[h];
                if (judged.Stamp != stamp)
                {
                    judged.Stamp = stamp;
                    Judge(ref judged.Openings, heroes[h], wornStats[h], floors[h]);
                }
                var openings = judged.Openings;
                if (openings is null || openings.Count == 0) continue;
                _all ??= new List<(int Hero, Opening Opening)>();
                foreach (var opening in openings) _all.Add((h, opening));
            }
            return _all ?? None;
        }

        // The worn items' stats come from the table made when what the hero wears last changed.
        private void Judge(ref List<Opening>? openings, Hero hero, WornStats[] worn, Floor own)
        {
            openings?.Clear();
            // The most enhancement a move on this hero can count on.
            int most = Math.Min(_cap, Math.Max(_enhance, own.Enhance));
            if (own.Full && !_stats.Beats(most, own)) return;
            int count = hero.equipments.Count;
            int slots = count < Define.MaxHeroEquipmentNum ? count + 1 : count;
            for (int slot = 0; slot < slots; slot++)
            {
                if (slot >= count)
                {
                    (openings ??= new List<Opening>()).Add(new Opening(slot, _enhance, true, true));
                    continue;
                }
                var old = worn[slot];
                // Stats only grow with enhancement, and no target is above the most (nor the
                // item's own enhancement, which may lie past its cap): what does not beat the worn
                // item there beats it at no enhancement a move could count on.
                if (!_stats.Beats(Math.Max(most, _enhance), old)) continue;
                int target = Math.Min(_cap, Math.Max(_enhance, old.Enhance));
                bool low = _stats.Beats(_enhance, old);
                bool high = target > _enhance ? _stats.Beats(target, old) : low;
                if (low || high) (openings ??= new List<Opening>()).Add(new Opening(slot, target, low, high));
            }
        }
    }

    /// <summary>The stamp of what a hero wore when the item was judged on it, and the openings found then (null for none).</summary>
    private struct Judged
    {
        public int Stamp;
        public List<Opening>? Openings;
    }

    /// <summary>A slot the item could win, and the gain it was last found to bring there (in which look, at which enhancement).</summary>
    private sealed class Opening(int slot, int target, bool low, bool high)
    {
        public readonly int Slot = slot;
        public readonly int Target = target;
        public readonly bool Low = low;
        public readonly bool High = high;
        public int Look = -1;
        public int GainEnhance;
        public double Gain;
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
    private struct StatsAtEnhance
    {
        private readonly Equipment _item;
        // The enhancements asked so far and the stats at each, in the order asked: an item is
        // weighed at a handful of them (its own, and what the worn items and heroes bring), and
        // a dense table up to a cap in the hundreds would be mostly empty.
        private int[] _enhances;
        private Stat[] _stats;
        private int _count;
        private int _size;

        public StatsAtEnhance(Equipment item)
        {
            _item = item;
            _enhances = Array.Empty<int>();
            _stats = Array.Empty<Stat>();
        }

        /// <summary>Keeps stats up to the enhancement cap from now on; stats made before stay, as the item's rolls do.</summary>
        public void Reach(int cap) => _size = Math.Max(_size, Math.Max(cap, 0) + 1);

        public bool Beats(int enhance, in WornStats worn) => Beats(enhance, new Floor(true, worn.Attack, worn.Speed, worn.Crit, 0));

        /// <summary>The first sifting's test (<see cref="WardrobeHabit.Beats"/>), from the same kept stats.</summary>
        public bool BeatsAttackOrSpeed(int enhance, Floor floor)
        {
            int at = Find(enhance);
            if (at < 0) return WardrobeHabit.Beats(_item, enhance, floor);
            ref var kept = ref _stats[at];
            return kept.Attack > floor.Attack || kept.Speed > floor.Speed;
        }

        public bool Beats(int enhance, Floor floor)
        {
            int at = Find(enhance);
            if (at < 0) return WardrobeHabit.Beats(_item, enhance, floor) || (int)_item.PropAt(PropType.Crit, enhance) > floor.Crit;
            ref var kept = ref _stats[at];
            return kept.Attack > floor.Attack || kept.Speed > floor.Speed || kept.Crit > floor.Crit;
        }

        // Where the stats at this enhancement are kept, made at the first ask; −1 outside the
        // kept range, which is then read from the item.
        private int Find(int enhance)
        {
            if (enhance < 0 || enhance >= _size) return -1;
            for (int i = 0; i < _count; i++)
                if (_enhances[i] == enhance) return i;
            if (_count == _enhances.Length)
            {
                int size = Math.Max(8, 2 * _count);
                Array.Resize(ref _enhances, size);
                Array.Resize(ref _stats, size);
            }
            _enhances[_count] = enhance;
            _stats[_count] = new Stat(_item.PropAt(PropType.Attack, enhance), (int)_item.PropAt(PropType.SpeedLevel, enhance), (int)_item.PropAt(PropType.Crit, enhance));
            return _count++;
        }

        private readonly record struct Stat(long Attack, int Speed, int Crit);
    }

    /// <summary>A worn item's stats as the verdicts compare them, read once each time what its hero wears changes.</summary>
    private readonly record struct WornStats(long Attack, int Speed, int Crit, int Enhance)
    {
        public static WornStats[] Of(List<Equipment> worn, WornStats[]? reuse)
        {
            var stats = reuse is not null && reuse.Length == worn.Count ? reuse : new WornStats[worn.Count];
            for (int i = 0; i < worn.Count; i++) stats[i] = new WornStats(worn[i].attack, worn[i].speed, worn[i].crit, worn[i].enhanceLevel);
            return stats;
        }
    }
}
