/*
 * Checks which items a boss can drop, with what chance, and what the dropped items are. Creating a
 * BossModel fills Global.bossDropMap with one list per boss, and BossModel.bossDrop rolls once for
 * every entry in the list of the given boss. The shared random generator makes the rolls
 * repeatable once a seed is set.
 */
namespace Game.Tests.Bosses;

public class DropTests : FightTestBase
{
    [Fact]
    public void A_boss_drops_the_items_from_its_level_to_ten_above_rarer_the_higher()
    {
        // Items get ids 1 to 5 in the order added. Boss 1 of level 10 takes levels 10 to 20, which
        // are ids 2 to 4, and the chance is 15 less the levels above the boss: 15, 10 and 5.
        // Nothing lies within reach of level 50, which gives an empty list.
        var fixture = new FixtureDatabase().Bosses(10, 50)
            .Item(9, EquipmentType.Weapon).Item(10, EquipmentType.Armor).Item(15, EquipmentType.Ring)
            .Item(20, EquipmentType.Shoes).Item(21, EquipmentType.Weapon);
        StartBosses(fixture);

        var drops = Global.bossDropMap[1];
        Assert.Equal(new[] { (0, 1, 2, 15), (0, 1, 3, 10), (0, 1, 4, 5) },
            drops.Select(d => (d.id, d.bossID, d.itemID, d.Probability)));
        Assert.Empty(Global.bossDropMap[2]);
    }

    [Fact]
    public void Building_the_table_again_gives_equal_lists()
    {
        StartBosses(new FixtureDatabase().Bosses(1, 3).Items(3, 2, EquipmentType.Necklace));
        // The lists are copied because the next BossModel fills the global table again.
        var first = Global.bossDropMap.ToDictionary(p => p.Key, p => p.Value.ToList());
        _ = new BossModel();
        Assert.Equal(first.Keys, Global.bossDropMap.Keys);
        foreach (var pair in first) Assert.Equal(pair.Value, Global.bossDropMap[pair.Key]);
    }

    [Fact]
    public void A_boss_without_an_entry_drops_nothing()
    {
        StartBosses(new FixtureDatabase().Bosses(1).Items(5, 1, EquipmentType.Armor));
        Assert.Empty(BossModel.bossDrop(new Boss { id = 99, level = 1 }));
    }

    // Non-weapons roll no stats, so every draw of the shared generator is a drop roll.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void An_item_drops_when_the_roll_is_at_most_its_chance(int levelsAbove)
    {
        StartBosses(new FixtureDatabase().Bosses(20).Items(4, 20 + levelsAbove, EquipmentType.Armor));
        int probability = 15 - levelsAbove;
        var boss = Global.bossModel.curBossInfo!;

        Util.SetRandomSeed(5);
        var dropped = new List<int>();
        for (int kill = 0; kill < 400; kill++) dropped.Add(BossModel.bossDrop(boss).Count);

        // The same seed replays the same draws. Four entries per kill mean four rolls, so the
        // counts must agree kill by kill.
        Util.SetRandomSeed(5);
        var expected = new List<int>();
        for (int kill = 0; kill < 400; kill++)
            expected.Add(Enumerable.Range(0, 4).Count(_ => Util.RandomInt(0, 100) <= probability));

        Assert.Equal(expected, dropped);
        // A roll of 0 also hits, so a chance of 15 covers the 16 values from 0 to 15, or 16 %. The
        // 1600 rolls are 400 kills times four items.
        Assert.InRange(dropped.Sum() / 1600.0, (probability + 1) / 100.0 - 0.03, (probability + 1) / 100.0 + 0.03);
    }

    [Fact]
    public void Every_drop_is_a_fresh_item_rolled_on_its_own()
    {
        StartBosses(new FixtureDatabase().Bosses(1).Item(1, EquipmentType.Weapon, "新手砍刀"));
        var boss = Global.bossModel.curBossInfo!;
        // A single kill often drops nothing, so kills are repeated until two copies of the item
        // exist.
        var items = new List<Equipment>();
        while (items.Count < 2) items.AddRange(BossModel.bossDrop(boss));

        Assert.Equal((1, 1), (items[0].id, items[1].id));
        Assert.Equal("新手砍刀", items[1].name);
        Assert.NotSame(items[0], items[1]);
        // A shared property table would let a change to one item's stats reach the other.
        Assert.NotSame(items[0].baseProps, items[1].baseProps);
        Assert.All(items, i => Assert.Equal(new[] { PropType.Attack, PropType.SpeedLevel }, i.baseProps.Keys));
        Assert.All(items, i => Assert.Equal((0, 0, false), (i.enhanceLevel, i.equipToHero, i.isLock)));

        items[0].enhanceLevel = 3;
        Assert.Equal(0, items[1].enhanceLevel);
    }
}
