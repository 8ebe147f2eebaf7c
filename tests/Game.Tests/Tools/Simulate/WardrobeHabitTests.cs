using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>
/// The scripted player keeps what it found out about each bag weapon between looks; whatever
/// happens to the heroes, the bag and the diamonds, its next move must be the one a player
/// looking at everything afresh would pick.
/// </summary>
public sealed class WardrobeHabitTests : ItemsTestBase
{
    private static readonly int[] WeaponRows = { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_kept_verdicts_pick_the_move_a_fresh_look_picks_after_every_change(int seed) =>
        EveryMoveAgrees(seed, 400, "fresh", (worth, _) => new WardrobeHabit(worth).NextMove());

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_move_picked_is_the_best_of_trying_every_weapon_in_every_slot(int seed) =>
        EveryMoveAgrees(seed, 300, "best", (worth, heroes) =>
        {
            // The sifting weighs an item enhanced past its cap at the cap: the game never makes
            // one (enhancing stops there), only the direct settings here do, so they stop there too.
            foreach (var item in Bag.Concat(heroes.SelectMany(h => h.equipments)))
                if (item.enhanceLevel > Util.QueryMaxEnhanceLevel(item.level)) item.enhanceLevel = Util.QueryMaxEnhanceLevel(item.level);
            return EveryTryOn(worth);
        });

    // Random changes to the heroes, the bag and the diamonds, each followed by the kept search's
    // next move, which must be the one the other way of choosing picks; about half the moves are made.
    private void EveryMoveAgrees(int seed, int steps, string other,
        Func<Worth, List<Hero>, (Hero Hero, int Slot, Equipment Item, int Enhance)?> choose)
    {
        var worth = new Worth(3);
        var kept = new WardrobeHabit(worth);
        var heroes = ThreeHeroesAndTheWeapons(FirstHero);
        var random = new Random(seed);
        var done = new List<string>();
        int moves = 0;
        for (int step = 0; step < steps; step++)
        {
            done.Add(Change(random, heroes));
            var expected = choose(worth, heroes);
            var actual = kept.NextMove();
            Assert.True(expected == actual, $"kept {Show(actual)}, {other} {Show(expected)} after: {string.Join(" / ", done.TakeLast(4))}");
            if (expected is { } move && random.Next(2) == 0)
            {
                done.Add(Make(move));
                moves++;
            }
        }
        Assert.True(moves > 10, $"only {moves} moves made");
    }

    // The first hero and two recruits, one of them with a crit of its own, and a bag of the weapon rows.
    private List<Hero> ThreeHeroesAndTheWeapons(Hero first)
    {
        var heroes = new List<Hero> { first, Recruit("李追风"), Recruit("王梦龙") };
        heroes[1].baseProp[PropType.Crit] = 5;
        Fill(WeaponRows);
        return heroes;
    }

    // The move made, as the player makes it.
    private static string Make((Hero Hero, int Slot, Equipment Item, int Enhance) move)
    {
        if (move.Slot < move.Hero.equipments.Count) BagModel.TakeOff(move.Hero, move.Hero.equipments[move.Slot]);
        return $"{move.Hero.name} wears {move.Item.name}: {BagModel.Wear(move.Hero, move.Item)}";
    }

    // Every bag weapon tried on in every slot of every hero, in bag, roster and slot order, at the
    // enhancement the move could count on; the first of the greatest gains worth a thousandth.
    private static (Hero Hero, int Slot, Equipment Item, int Enhance)? EveryTryOn(Worth worth)
    {
        (Hero Hero, int Slot, Equipment Item, int Enhance)? best = null;
        double bestGain = 0;
        foreach (var item in Bag)
        {
            if (!Worth.IsWeapon(item)) continue;
            foreach (var hero in HeroModel.heroList)
            {
                var worn = hero.equipments;
                double before = worth.Of(hero);
                int slots = worn.Count < Define.MaxHeroEquipmentNum ? worn.Count + 1 : worn.Count;
                for (int slot = 0; slot < slots; slot++)
                {
                    int enhance = item.enhanceLevel;
                    if (slot < worn.Count)
                    {
                        int target = Math.Min(Util.QueryMaxEnhanceLevel(item.level), Math.Max(enhance, worn[slot].enhanceLevel));
                        if (target > enhance && Worth.EnhanceCost(enhance, target) <= User.diamond + Util.QueryEnhanceRecycle(worn[slot].enhanceLevel)) enhance = target;
                    }
                    double gain = worth.With(hero, slot, item, enhance) - before;
                    if (gain <= bestGain || gain <= before * 0.001) continue;
                    bestGain = gain;
                    best = (hero, slot, item, enhance);
                }
            }
        }
        return best;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Dressing_with_kept_verdicts_makes_the_moves_of_a_player_who_keeps_nothing(int seed)
    {
        var fresh = Dressings(seed, forgetful: true);
        var kept = Dressings(seed, forgetful: false);
        for (int i = 0; i < fresh.Count; i++)
            Assert.True(fresh[i] == kept[i], $"step {i}: kept {kept[i]}, fresh {fresh[i]} after: {string.Join(" / ", fresh.Take(i).TakeLast(4))}");
        Assert.True(fresh.Count(line => line.Contains(" wears ")) > 10, "too few items worn");
    }

    // The same changes from the same start, each followed by a dressing; what every hero then wears, step by step.
    private List<string> Dressings(int seed, bool forgetful)
    {
        var first = PlayerGame.Start(DataDir, seed);
        var heroes = ThreeHeroesAndTheWeapons(first);
        var habit = new WardrobeHabit(new Worth(3)) { Forgetful = forgetful };
        var random = new Random(seed);
        var lines = new List<string>();
        for (int step = 0; step < 150; step++)
        {
            lines.Add(Change(random, heroes));
            if (random.Next(3) == 0) continue;
            habit.Dress(new Ledger(), () => { });
            lines.Add(string.Join("; ", heroes.Select(h => h.name + " wears " + string.Join(",", h.equipments.Select(e => $"{e.id}:{e.attack}+{e.enhanceLevel}")))));
        }
        return lines;
    }

    private static string Show((Hero Hero, int Slot, Equipment Item, int Enhance)? move) =>
        move is { } m ? $"{m.Item.name}+{m.Enhance} on {m.Hero.name} slot {m.Slot}" : "none";

    private string Change(Random random, List<Hero> heroes)
    {
        var hero = heroes[random.Next(heroes.Count)];
        switch (random.Next(12))
        {
            case 0:
                int levels = random.Next(1, 20);
                hero.upgrede(levels);
                return $"{hero.name} +{levels} levels";
            case 1 when Bag.Count > 0:
                var item = Bag[random.Next(Bag.Count)];
                return $"{hero.name} wears {item.name}: {BagModel.Wear(hero, item)}";
            case 2 when hero.equipments.Count > 0:
                var off = hero.equipments[random.Next(hero.equipments.Count)];
                return $"{hero.name} takes off {off.name}: {BagModel.TakeOff(hero, off)}";
            case 3 when hero.equipments.Count > 0:
                var worn = hero.equipments[random.Next(hero.equipments.Count)];
                User.diamond = long.MaxValue / 2;
                return $"{worn.name} on {hero.name} enhanced: {BagModel.Enhance(worn)}";
            case 4 when Bag.Count > 0:
                var inBag = Bag[random.Next(Bag.Count)];
                inBag.enhanceLevel = random.Next(0, 12);
                return $"{inBag.name} in the bag set to +{inBag.enhanceLevel}";
            case 5 when hero.equipments.Count > 0:
                var set = hero.equipments[random.Next(hero.equipments.Count)];
                set.enhanceLevel = random.Next(0, 12);
                return $"{set.name} on {hero.name} set to +{set.enhanceLevel}";
            case 6 when Bag.Count > 0:
                var sold = Bag[random.Next(Bag.Count)];
                return $"{sold.name} sold: {BagModel.Sell(sold, out _)}";
            case 7:
                User.diamond = random.Next(4) == 0 ? 0 : random.NextInt64(0, 20_000);
                return $"diamonds {User.diamond}";
            case 8 when heroes.Count < 6:
                var recruit = Recruit("新人" + heroes.Count);
                heroes.Add(recruit);
                return $"{recruit.name} joins";
            case 9 when heroes.Count > 1 && hero != heroes[0] && hero.equipments.Count == 0:
                heroes.Remove(hero);
                HeroModel.heroList.Remove(hero);
                return $"{hero.name} leaves";
            case 10 when Bag.Count > 1:
                // Nothing in the game reorders the bag, but whatever keeps verdicts by bag place must not be misled.
                var moved = Bag[random.Next(Bag.Count)];
                Bag.Remove(moved);
                Bag.Insert(random.Next(Bag.Count + 1), moved);
                return $"{moved.name} moved to bag place {Bag.IndexOf(moved)}";
            default:
                var drop = Fill(WeaponRows[random.Next(WeaponRows.Length)])[0];
                return $"{drop.name} dropped";
        }
    }
}
