namespace Game.Tests.Heroes;

/// <summary>
/// A hero's stats are kept until something they come from signals a change. Rolling the stats
/// of a worn item is such a change; rolling those of a freshly made item (a drop) is not, which
/// holds only while every drop is an item of its own.
/// </summary>
public class WornItemRollTests : FightTestBase
{
    private static (BigNum, int, int, float) Read(Hero hero) => (hero.attack, hero.speedLevel, hero.crit, hero.attackInterval);

    private static (BigNum, int, int, float) ReadFresh(Hero hero)
    {
        Hero.StatsChanged();
        return Read(hero);
    }

    [Fact]
    public void Rolling_a_worn_weapon_again_moves_the_stats_at_once()
    {
        var hero = NewHero(crit: 5);
        hero.baseProp[PropType.Attack] = 100;
        var weapon = new Equipment { id = 7, level = 30, type = EquipmentType.Weapon };
        weapon.InitProps();
        hero.equipments.Add(weapon);
        var before = Read(hero);
        bool moved = false;
        for (int roll = 0; roll < 20; roll++)
        {
            weapon.InitProps();
            var now = Read(hero);
            Assert.Equal(ReadFresh(hero), now);
            moved |= now != before;
        }
        Assert.True(moved);
    }

    [Fact]
    public void Every_drop_is_an_item_of_its_own_and_leaves_the_wearers_stats_as_a_fresh_reading()
    {
        StartBosses(new FixtureDatabase().Bosses(1, 3).Items(4, 1, EquipmentType.Weapon));
        var boss = Global.bossModel.curBossInfo!;
        var hero = NewHero(crit: 5);
        hero.baseProp[PropType.Attack] = 100;
        var seen = new HashSet<Equipment>(ReferenceEqualityComparer.Instance);
        for (int kill = 0; kill < 200; kill++)
        {
            var drops = BossModel.bossDrop(boss);
            foreach (var item in drops) Assert.True(seen.Add(item), "a drop handed out an item seen before");
            if (drops.Count > 0 && hero.equipments.Count < 3) hero.equipments.Add(drops[0]);
            var now = Read(hero);
            Assert.Equal(ReadFresh(hero), now);
        }
        Assert.Equal(3, hero.equipments.Count);
    }
}
