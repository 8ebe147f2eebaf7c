namespace Game.Tests.Items;

/// <summary>
/// The rule every item sequence must keep: each owned object stands exactly once across the bag
/// and the roster, knows where it is (equipToHero), no hero wears more than four, and the owned
/// set is exactly what the test expects (nothing lost, nothing made up).
/// </summary>
internal static class OwnershipInvariant
{
    public static void Check(HashSet<Equipment> expected, string step)
    {
        var seen = new HashSet<Equipment>(ReferenceEqualityComparer.Instance);
        foreach (var item in BagModel.equipmentList)
        {
            Assert.True(seen.Add(item), $"{step}: {item.name} stands twice");
            Assert.True(item.equipToHero == 0, $"{step}: {item.name} in the bag says it is worn by {item.equipToHero}");
        }
        foreach (var hero in HeroModel.heroList)
        {
            Assert.True(hero.equipments.Count <= Define.MaxHeroEquipmentNum, $"{step}: {hero.name} wears {hero.equipments.Count}");
            foreach (var item in hero.equipments)
            {
                Assert.True(seen.Add(item), $"{step}: {item.name} stands twice");
                Assert.True(item.equipToHero == hero.id, $"{step}: {item.name} on {hero.id} says {item.equipToHero}");
            }
        }
        Assert.True(expected.SetEquals(seen), $"{step}: owned {seen.Count} items, expected {expected.Count}");
    }

    public static HashSet<Equipment> Owned()
    {
        var set = new HashSet<Equipment>(ReferenceEqualityComparer.Instance);
        set.UnionWith(BagModel.equipmentList);
        foreach (var hero in HeroModel.heroList) set.UnionWith(hero.equipments);
        return set;
    }
}
