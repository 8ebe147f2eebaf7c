/*
 * Checks how BagModel dresses heroes with the best items of the bag, and how it locks a grade.
 * EquipBest handles one hero and EquipBestAll the roster; both return the moves made, each with
 * the item put on and the one taken off, if any. EquipWorth supplies the measure, damage per
 * second, by which the tests judge the result. Weapon builds items with known stats, and Put
 * dresses a hero beforehand through the same Wear call the game model offers.
 */
namespace Game.Tests.Items;

/// <summary>
/// Putting the bag's best items on: by the worth the item dialog shows, never leaving a hero worth
/// less, only with items of the bag, and locking or selling a grade.
/// </summary>
public class EquipBestTests : ItemsTestBase
{
    /// <summary>
    /// Attack is set in every case, but speed and crit are written only when they are not zero, so
    /// a plain weapon has no such entries from here. The attack value goes into the name to make a
    /// failure message readable.
    /// </summary>
    private static Equipment Weapon(long attack, long speed = 0, long crit = 0, int grade = 0)
    {
        var item = Custom(10, type: EquipmentType.Weapon);
        item.name = "剑" + attack;
        item.qualityLevel = grade;
        item.baseProps[PropType.Attack] = attack;
        if (speed != 0) item.baseProps[PropType.SpeedLevel] = speed;
        if (crit != 0) item.baseProps[PropType.Crit] = crit;
        return item;
    }

    /// <summary>
    /// The item enters the bag first because it is worn from there. The outcome is asserted so that
    /// a setup which overfills a hero fails here and not later in the test.
    /// </summary>
    private static void Put(Hero hero, Equipment item)
    {
        BagModel.AddItem(item);
        Assert.Equal(BagWearOutcome.Worn, BagModel.Wear(hero, item));
    }

    [Fact]
    public void A_full_hero_trades_its_weakest_item_for_a_better_one_and_keeps_what_the_bag_cannot_beat()
    {
        var strong = new[] { Weapon(500), Weapon(400), Weapon(300), Weapon(50) };
        foreach (var item in strong) Put(FirstHero, item);
        var better = Weapon(200);
        var worse = Weapon(40);
        BagModel.AddItem(worse);
        BagModel.AddItem(better);
        BagModel.AddItem(Custom(5)); // no stats at all

        var moves = BagModel.EquipBest(FirstHero);

        // The 50 gives way to the 200. The 40 would make the hero weaker than before, so one move
        // is all there is.
        var move = Assert.Single(moves);
        Assert.Same(better, move.Worn);
        Assert.Same(strong[3], move.TakenOff);
        Assert.Equal(new[] { strong[0], strong[1], strong[2], better }, FirstHero.equipments);
        Assert.Contains(strong[3], Bag);
        Assert.Contains(worse, Bag);
        Assert.Empty(BagModel.EquipBest(FirstHero)); // nothing better left
    }

    [Fact]
    public void Free_slots_take_the_best_items_first()
    {
        var items = new[] { Weapon(10), Weapon(90), Weapon(30), Weapon(70), Weapon(50), Weapon(20) };
        foreach (var item in items) BagModel.AddItem(item);

        BagModel.EquipBest(FirstHero);

        // The best four of the six are 90, 70, 50 and 30. Sets are compared because the order on
        // the hero is not part of the rule; 10 and 20 stay in the bag.
        Assert.Equal(new[] { items[1], items[3], items[4], items[2] }.ToHashSet(), FirstHero.equipments.ToHashSet());
        Assert.Equal(2, Bag.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Dressing_the_whole_roster_leaves_no_hero_worth_less_and_moves_only_bag_items(int seed)
    {
        // A fixed seed makes each case repeatable, so a failing roster can be built again.
        var random = new Random(seed);
        var heroes = new List<Hero> { FirstHero };
        for (int i = 0; i < 12; i++)
        {
            var hero = Recruit("英雄" + i);
            hero.upgrede(1 + random.Next(60));
            hero.baseProp[PropType.BaseSpeed] = 1 + random.Next(3);
            hero.baseProp[PropType.Crit] = random.Next(3) == 0 ? random.Next(60) : 0;
            heroes.Add(hero);
        }
        // Some heroes already wear good items, some are full, some bare; the bag has better, worse and speed items.
        foreach (var hero in heroes)
            for (int s = random.Next(Define.MaxHeroEquipmentNum + 1); s > 0; s--)
                Put(hero, Weapon(random.Next(1, 800), random.Next(0, 80), random.Next(0, 30)));
        for (int i = 0; i < 40; i++) BagModel.AddItem(Weapon(random.Next(1, 800), random.Next(0, 80), random.Next(0, 30)));
        // The worn items are copied with ToList, since dressing changes the heroes' own lists and
        // the old state is needed for the comparison below.
        var before = heroes.ToDictionary(h => h, h => (Worth: EquipWorth.Of(h), Worn: h.equipments.ToList()));
        // Compared by reference, so that an equal-looking copy would not pass for the item itself.
        var all = Bag.Concat(heroes.SelectMany(h => h.equipments)).ToHashSet(ReferenceEqualityComparer.Instance);

        var moves = BagModel.EquipBestAll();

        Assert.NotEmpty(moves);
        foreach (var hero in heroes)
        {
            Assert.True(EquipWorth.Of(hero) >= before[hero].Worth, $"{hero.name} worth {EquipWorth.Of(hero)}, was {before[hero].Worth}");
            Assert.True(hero.equipments.Count <= Define.MaxHeroEquipmentNum);
            // A hero gives up an item only for a better one of its own move; nobody takes it off a hero.
            var takenOff = moves.Where(m => ReferenceEquals(m.Hero, hero) && m.TakenOff is not null).Select(m => m.TakenOff!).ToList();
            foreach (var item in before[hero].Worn)
                Assert.True(hero.equipments.Contains(item) || takenOff.Contains(item), $"{item.name} was taken off {hero.name}");
            // And no single bag item would still make it stronger.
            foreach (var item in Bag)
            {
                EquipWorth.PlaceFor(hero, item, out _, out double worth);
                // The relative margin of 1e-9 keeps mere rounding of the double arithmetic from
                // counting as a gain.
                Assert.True(worth <= EquipWorth.Of(hero) * (1 + 1e-9), $"{item.name} would still raise {hero.name}");
            }
        }
        var now = Bag.Concat(heroes.SelectMany(h => h.equipments)).ToList();
        // SetEquals ignores duplicates, so the count is what catches an item that stands both in
        // the bag and on a hero.
        Assert.Equal(all.Count, now.Count);
        Assert.True(all.SetEquals(now), "items lost or made");
    }

    [Fact]
    public void The_worth_counts_attack_speed_and_crit_as_damage_a_second()
    {
        FirstHero.baseProp[PropType.BaseSpeed] = 2;
        FirstHero.baseProp[PropType.Crit] = 50;
        double plain = EquipWorth.Of(FirstHero);
        var stats = FirstHero.Stats;
        // A crit of 50 raises the damage by half, hence the factor 1.5 on attack divided by the
        // attack interval.
        Assert.Equal((double)stats.attack / stats.attackInterval * 1.5, plain, 6);
    }

    [Fact]
    public void Locking_a_grade_locks_every_item_of_it_in_the_bag_and_on_the_heroes_and_no_other()
    {
        var worn = Weapon(100, grade: 2);
        Put(FirstHero, worn);
        var blue = Weapon(10, grade: 2);
        var white = Weapon(10, grade: 0);
        var alreadyLocked = Weapon(10, grade: 2);
        alreadyLocked.isLock = true;
        foreach (var item in new[] { blue, white, alreadyLocked }) BagModel.AddItem(item);

        // The result counts the items newly locked: the worn one and the blue one, not the one
        // that was locked before. A second call therefore returns 0.
        Assert.Equal(2, BagModel.LockGrade(2));
        Assert.True(worn.isLock && blue.isLock && alreadyLocked.isLock);
        Assert.False(white.isLock);
        Assert.Equal(0, BagModel.LockGrade(2));
    }
}
