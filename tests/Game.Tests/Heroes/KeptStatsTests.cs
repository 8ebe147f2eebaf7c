/*
 * Drives heroes through seeded random changes and compares their kept stats with
 * Hero.ComputeStats, the yardstick. Both theories call Change once per step; it alters one hero or
 * state shared by all, such as plots and soul stones, and returns a text for the failure message.
 * The first theory then reads every hero, since a shared change can move the stats of heroes it
 * did not name. The second compares what StatsWith predicts with the stats after really putting
 * the item on. The spare plot fields carry objects from one step to a later one.
 */
namespace Game.Tests.Heroes;

/// <summary>
/// Hero stats are kept between reads; whatever the player does, in whatever order, the kept
/// values must be what a computation from scratch gives at that moment.
/// </summary>
public sealed class KeptStatsTests : ItemsTestBase
{
    private static readonly int[] WeaponRows = { 1, 2, 3, 4, 5, 6 };

    /// <summary>
    /// Plots made by one step of Change and put to use by a later one; null means none are waiting.
    /// xUnit makes a new instance for each test case, so each seed starts with both null.
    /// </summary>
    private List<Building>? _sparePlots;
    private Building? _sparePlot;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Kept_stats_equal_fresh_ones_after_every_change_in_any_order(int seed)
    {
        SkillCatalogue.RegisterSkills();
        LevelPassive.Register();
        // Half of the largest long is plenty to spend and leaves room for additions without
        // overflow.
        User.diamond = long.MaxValue / 2;
        User.money = long.MaxValue / 2;
        var heroes = new List<Hero> { FirstHero, Recruit("李追风"), Recruit("王梦龙") };
        heroes[1].baseProp[PropType.Crit] = 5;
        Fill(WeaponRows);
        var random = new Random(seed);
        // Looks at items tried on come from a stream of their own, so the changes stay those of the seed.
        var looks = new Random(seed + 1000);
        var steps = new List<string>();

        for (int step = 0; step < 600; step++)
        {
            var hero = heroes[random.Next(heroes.Count)];
            steps.Add(Change(random, hero));
            foreach (var h in heroes)
            {
                // The scripted player's wardrobe may try an item on first, which sums the worn
                // items again on its own: the strike numbers must still follow.
                if (Bag.Count > 0 && looks.Next(2) == 0)
                    _ = h.StatsWith(looks.Next(h.equipments.Count + 1), Bag[looks.Next(Bag.Count)], looks.Next(12));
                // Read as the fight reads them: the interval every frame, attack and crit at a strike.
                var fresh = h.ComputeStats();
                // The four properties are read one by one, so a single stale one shows up even
                // when h.Stats is right as a whole.
                var read = new HeroStats(h.attack, h.speedLevel, h.crit, h.attackInterval);
                Assert.True(fresh == read && fresh == h.Stats && h.DPS == BigNum.FromDouble((float)fresh.attack / fresh.attackInterval),
                    $"{h.name}: kept {read}, fresh {fresh} after: {string.Join(" / ", steps.TakeLast(4))}");
            }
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
            // One past the last index stands for a slot of its own: with two items worn, slot is
            // 0, 1 or 2, and 2 adds a third.
            int slot = random.Next(hero.equipments.Count + 1);
            int enhance = random.Next(0, 12);
            // Asked before anything is touched, because the item is put on for real below.
            var predicted = hero.StatsWith(slot, item, enhance);

            // Really worn: in place of the slot's item, or in a slot of its own, at that enhancement.
            var worn = hero.equipments;
            // Null marks the added slot, and decides both how the item goes on and how that is
            // undone.
            var replaced = slot < worn.Count ? worn[slot] : null;
            int kept = item.enhanceLevel;
            item.enhanceLevel = enhance;
            if (replaced is null) worn.Add(item);
            else worn[slot] = item;
            // Drops whatever is kept, so that real is summed with the item on.
            Hero.StatsChanged();
            var real = hero.Stats;
            // Later steps go on with the same heroes, so the list and the enhancement are put
            // back; the item itself stayed in the bag all along.
            if (replaced is null) worn.RemoveAt(worn.Count - 1);
            else worn[slot] = replaced;
            item.enhanceLevel = kept;

            Assert.True(predicted == real, $"{hero.name} slot {slot} {item.name}+{enhance}: tried {predicted}, worn {real} after: {string.Join(" / ", steps.TakeLast(4))}");
            // No StatsChanged follows the undoing, so the kept stats have to follow the list and
            // the enhancement back without it.
            Assert.True(hero.ComputeStats() == hero.Stats, "trying an item on changed the hero's kept stats");
        }
    }

    /// <summary>
    /// Makes one random change and tells it in words. A case whose guard fails, such as taking an
    /// item off a hero who wears none, goes to default together with roll 18 and drops an item,
    /// which also refills an emptied bag. Some cases go through the models, others write fields,
    /// dictionaries and lists directly; the kept stats have to follow either way.
    /// </summary>
    private string Change(Random random, Hero hero)
    {
        switch (random.Next(19))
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
                // Written straight to the item, from 0 to 11, so the enhancement can also fall.
                set.enhanceLevel = random.Next(0, 12);
                return $"{set.name} on {hero.name} set to +{set.enhanceLevel}";
            case 5:
                // Kind and id are drawn apart, so some entries do not match: 2001 is an attack
                // skill, 1001 a passive one, and 999 is registered by neither call in these tests.
                // The last arm gives an attack entry 2001 and the other kinds 1001.
                var type = (SkillType)random.Next(3);
                int id = random.Next(5) switch { 0 => 1001, 1 => 2001, 2 => 999, 3 => LevelPassive.SkillID, _ => type == SkillType.Attack ? 2001 : 1001 };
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
            case 9:
                var kind = random.Next(2) == 0 ? BuildingType.TrainShop : BuildingType.WeaponShop;
                var empty = BuildingModel.buildings.Find(b => b.status == BuildingStatus.Empty) ?? BuildingModel.addBuilding();
                return $"{kind} built: {BuildingModel.TryBuild(empty, kind)}";
            case 10 when BuildingModel.buildings.Exists(b => b.status == BuildingStatus.Built):
                var built = BuildingModel.buildings.FindAll(b => b.status == BuildingStatus.Built);
                var raised = built[random.Next(built.Count)];
                return $"{raised.type} upgraded: {BuildingModel.TryUpgrade(raised)}";
            case 11 when BuildingModel.buildings.Count > 0:
                // As a repaired save or a tool leaves a plot: its fields set one by one.
                var plot = BuildingModel.buildings[random.Next(BuildingModel.buildings.Count)];
                plot.level = random.Next(0, 30);
                if (random.Next(3) == 0) plot.type = random.Next(2) == 0 ? BuildingType.TrainShop : BuildingType.Market;
                if (random.Next(4) == 0) plot.status = plot.status == BuildingStatus.Built ? BuildingStatus.Empty : BuildingStatus.Built;
                return $"plot {plot.id} set to {plot.status} {plot.type} {plot.level}";
            case 12 when _sparePlots is null && _sparePlot is null:
                // Plots made steps before they come in, so nothing about them is said when they do.
                _sparePlots = new List<Building>();
                // Copies with the same ids and up to one level more. They hold the plots of this
                // moment, so one that joins later is gone again once they replace the list.
                foreach (var b in BuildingModel.buildings) _sparePlots.Add(new Building { id = b.id, level = b.level + random.Next(0, 2), status = b.status, type = b.type });
                _sparePlot = new Building { level = random.Next(1, 10), status = BuildingStatus.Built, type = random.Next(2) == 0 ? BuildingType.TrainShop : BuildingType.WeaponShop };
                return "plots made aside";
            // With both waiting, a coin toss picks the single plot or the list; with one left,
            // that one goes next. Once both are used, the first case 12 makes a new pair.
            case 12 when _sparePlot is not null && (_sparePlots is null || random.Next(2) == 0):
                // The id is given only on joining, since the number of plots may have changed
                // since this one was made.
                _sparePlot.id = BuildingModel.buildings.Count;
                BuildingModel.buildings.Add(_sparePlot);
                _sparePlot = null;
                return $"a {BuildingModel.buildings[^1].type} plot joins";
            case 12 when _sparePlots is not null:
                // As a load does: another list of plots in place of the old one.
                BuildingModel.buildings = _sparePlots;
                _sparePlots = null;
                return $"plots replaced by {BuildingModel.buildings.Count}";
            case 13:
                Global.rebirthModel.soulStone = random.Next(0, 40);
                return $"soul stones {Global.rebirthModel.soulStone}";
            case 14:
                // As a load does: another rebirth record.
                Global.rebirthModel = new RebirthModel { soulStone = random.Next(0, 40) };
                return $"rebirth record replaced, {Global.rebirthModel.soulStone} soul stones";
            case 15:
                int roll = random.Next(3);
                // A removed crit is a different case from a crit of 0: the hero is then left
                // without the key.
                if (roll == 0) hero.baseProp[PropType.Crit] = random.Next(0, 100);
                else if (roll == 1) hero.baseProp.Remove(PropType.Crit);
                else hero.baseProp[PropType.Attack] = random.Next(1, 1_000_000);
                return $"{hero.name} own properties {string.Join(",", hero.baseProp.Select(p => $"{p.Key}={p.Value}"))}";
            case 16 when Bag.Count > 0 && hero.equipments.Count < Define.MaxHeroEquipmentNum:
                // Straight into the hero's list, with no word to anyone.
                var put = Bag[random.Next(Bag.Count)];
                Bag.Remove(put);
                hero.equipments.Add(put);
                return $"{put.name} put straight on {hero.name}";
            case 17 when hero.equipments.Count > 0:
                int at = random.Next(hero.equipments.Count);
                var gone = hero.equipments[at];
                hero.equipments.RemoveAt(at);
                return $"{gone.name} taken straight off {hero.name}";
            default:
                var drop = Fill(WeaponRows[random.Next(WeaponRows.Length)])[0];
                return $"{drop.name} dropped";
        }
    }

    /// <summary>A passive skill that reads the hero it is asked for: its bonus grows with the level.</summary>
    private sealed class LevelPassive : IPassiveSkill
    {
        public const int SkillID = 1999;

        /// <summary>
        /// Heroes read before the skill was in the pool may have kept stats without it, hence the
        /// StatsChanged at the end. Writing by key lets a second call replace the entry instead of
        /// failing.
        /// </summary>
        public static void Register()
        {
            Global.passiveSkillPool[SkillID] = new LevelPassive();
            Hero.StatsChanged();
        }

        public void Prop(Hero hero, Dictionary<PropType, long> props)
        {
            // Without an attack entry current is 0, and the bonus is still written. At level 5 an
            // attack of 100 becomes 150.
            props.TryGetValue(PropType.Attack, out long current);
            props[PropType.Attack] = current + hero.level * 10L;
        }
    }
}
