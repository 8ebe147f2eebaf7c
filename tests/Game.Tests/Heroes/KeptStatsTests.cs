using Game.Tests.Items;

namespace Game.Tests.Heroes;

/// <summary>
/// Hero stats are kept between reads; whatever the player does, in whatever order, the kept
/// values must be what a computation from scratch gives at that moment.
/// </summary>
public sealed class KeptStatsTests : ItemsTestBase
{
    private static readonly int[] WeaponRows = { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Kept_stats_equal_fresh_ones_after_every_change_in_any_order(int seed)
    {
        SkillCatalogue.RegisterSkills();
        User.diamond = long.MaxValue / 2;
        var heroes = new List<Hero> { FirstHero, Recruit("李追风"), Recruit("王梦龙") };
        heroes[1].baseProp[PropType.Crit] = 5;
        Fill(WeaponRows);
        var random = new Random(seed);
        var steps = new List<string>();

        for (int step = 0; step < 400; step++)
        {
            var hero = heroes[random.Next(heroes.Count)];
            steps.Add(Change(random, hero));
            foreach (var h in heroes)
                Assert.True(h.ComputeStats() == h.Stats,
                    $"{h.name}: kept {h.Stats}, fresh {h.ComputeStats()} after: {string.Join(" / ", steps.TakeLast(4))}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stats_with_an_item_tried_on_equal_the_stats_after_really_wearing_it(int seed)
    {
        SkillCatalogue.RegisterSkills();
        User.diamond = long.MaxValue / 2;
        var heroes = new List<Hero> { FirstHero, Recruit("李追风") };
        heroes[1].baseProp[PropType.Crit] = 5;
        Fill(WeaponRows);
        var random = new Random(seed);
        var steps = new List<string>();

        for (int step = 0; step < 300; step++)
        {
            var hero = heroes[random.Next(heroes.Count)];
            steps.Add(Change(random, hero));
            if (Bag.Count == 0) continue;
            var item = Bag[random.Next(Bag.Count)];
            int slot = random.Next(hero.equipments.Count + 1);
            int enhance = random.Next(0, 12);
            var predicted = hero.StatsWith(slot, item, enhance);

            // Really worn: in place of the slot's item, or in a slot of its own, at that enhancement.
            var worn = hero.equipments;
            var replaced = slot < worn.Count ? worn[slot] : null;
            int kept = item.enhanceLevel;
            item.enhanceLevel = enhance;
            if (replaced is null) worn.Add(item);
            else worn[slot] = item;
            Hero.StatsChanged();
            var real = hero.Stats;
            if (replaced is null) worn.RemoveAt(worn.Count - 1);
            else worn[slot] = replaced;
            item.enhanceLevel = kept;

            Assert.True(predicted == real, $"{hero.name} slot {slot} {item.name}+{enhance}: tried {predicted}, worn {real} after: {string.Join(" / ", steps.TakeLast(4))}");
            Assert.True(hero.ComputeStats() == hero.Stats, "trying an item on changed the hero's kept stats");
        }
    }

    private string Change(Random random, Hero hero)
    {
        switch (random.Next(10))
        {
            case 0:
                int levels = random.Next(1, 6);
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
                return $"{worn.name} on {hero.name} enhanced: {BagModel.Enhance(worn)}";
            case 4 when hero.equipments.Count > 0:
                var set = hero.equipments[random.Next(hero.equipments.Count)];
                set.enhanceLevel = random.Next(0, 12);
                return $"{set.name} on {hero.name} set to +{set.enhanceLevel}";
            case 5:
                var type = (SkillType)random.Next(3);
                int id = random.Next(4) switch { 0 => 1001, 1 => 2001, 2 => 999, _ => type == SkillType.Attack ? 2001 : 1001 };
                hero.heroSkills.Add(new SkillModelItem { id = id, name = "技能" + id, level = 1, type = type });
                return $"{hero.name} learns {type} {id}";
            case 6 when hero.heroSkills.Count > 0:
                hero.heroSkills.RemoveAt(random.Next(hero.heroSkills.Count));
                return $"{hero.name} forgets a skill";
            case 7 when hero.equipments.Count > 0 && hero != FirstHero:
                var sold = hero.equipments[random.Next(hero.equipments.Count)];
                return $"{sold.name} on {hero.name} sold: {BagModel.Sell(sold, out _)}";
            case 8:
                hero.baseProp[PropType.SpeedLevel] = random.Next(0, 200);
                return $"{hero.name} base speed level {hero.baseProp[PropType.SpeedLevel]}";
            default:
                var drop = Fill(WeaponRows[random.Next(WeaponRows.Length)])[0];
                return $"{drop.name} dropped";
        }
    }
}
