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
    private readonly StatsAtEnhance _atEnhance = new();

    public WardrobeHabit(Worth worth) => _worth = worth;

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
        // A try-on changes nothing, so each hero's worth and weakest items as they stand hold for the whole search.
        _before.Clear();
        _floors.Clear();
        for (int h = 0; h < heroes.Count; h++)
        {
            _before.Add(_worth.Of(heroes[h]));
            _floors.Add(WornFloor(heroes[h]));
        }
        var floor = Floor.Of(_floors);
        for (int b = 0; b < bag.Count; b++)
        {
            var item = bag[b];
            if (!Worth.IsWeapon(item) || _takenOff.Contains(item)) continue;
            int cap = Util.QueryMaxEnhanceLevel(item.level);
            if (floor.Full && !Beats(item, Math.Min(cap, Math.Max(item.enhanceLevel, floor.Enhance)), floor)) continue;
            _atEnhance.Begin(item, cap);
            for (int h = 0; h < heroes.Count; h++)
            {
                var own = _floors[h];
                if (own.Full && !_atEnhance.Beats(Math.Min(cap, Math.Max(item.enhanceLevel, own.Enhance)), own)) continue;
                var hero = heroes[h];
                double before = _before[h];
                var worn = hero.equipments;
                int slots = worn.Count < Define.MaxHeroEquipmentNum ? worn.Count + 1 : worn.Count;
                for (int slot = 0; slot < slots; slot++)
                {
                    int enhance = item.enhanceLevel;
                    if (slot < worn.Count)
                    {
                        var old = worn[slot];
                        int target = Math.Min(cap, Math.Max(item.enhanceLevel, old.enhanceLevel));
                        if (target > enhance && Worth.EnhanceCost(enhance, target) <= diamonds + Util.QueryEnhanceRecycle(old.enhanceLevel)) enhance = target;
                        // No stat above the worn item's: the hero would be no stronger, so it cannot win.
                        if (!_atEnhance.Beats(enhance, old)) continue;
                    }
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
        }
        return bestSlot >= 0;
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
        private Equipment _item = null!;
        private long[] _attack = new long[32];
        private int[] _speed = new int[32];
        private int[] _crit = new int[32];
        private bool[] _made = new bool[32];

        public void Begin(Equipment item, int cap)
        {
            _item = item;
            int size = Math.Max(cap, 0) + 1;
            if (_made.Length < size)
            {
                _attack = new long[size];
                _speed = new int[size];
                _crit = new int[size];
                _made = new bool[size];
            }
            else
            {
                Array.Clear(_made);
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
