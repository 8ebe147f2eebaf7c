namespace Game;

public partial class BagModel
{
    /// <summary>
    /// Puts a bag item on a hero of the roster: the object itself moves from the bag list to the
    /// hero's list (never a copy), and remembers its wearer. At most
    /// <see cref="Define.MaxHeroEquipmentNum"/> items per hero; any mix of kinds.
    /// </summary>
    public static BagWearOutcome Wear(Hero hero, Equipment equip)
    {
        if (!InRoster(hero)) return BagWearOutcome.HeroNotInRoster;
        if (hero.equipments.Count >= Define.MaxHeroEquipmentNum) return BagWearOutcome.SlotsFull;
        if (!DeleteItem(equip)) return BagWearOutcome.NotInBag;
        hero.equipments.Add(equip);
        equip.equipToHero = hero.id;
        // Only the bag marks new items, and the save keeps the marks of the bag's: one taken off again is not new.
        BagNews.Seen(equip);
        Hero.StatsChanged();
        return BagWearOutcome.Worn;
    }

    /// <summary>
    /// Takes an item off the hero who wears it and appends that object to the end of the bag, with
    /// its enhancement and lock unchanged, even when the bag is full. False (and nothing changes)
    /// when the hero does not wear it.
    /// </summary>
    public static bool TakeOff(Hero hero, Equipment equip)
    {
        if (!RemoveFrom(hero.equipments, equip)) return false;
        equip.equipToHero = 0;
        AddItem(equip);
        return true;
    }

    /// <summary>The hero of the roster who wears this very object, or null.</summary>
    public static Hero? FindWearer(Equipment equip)
    {
        var heroes = HeroModel.heroList;
        for (int i = 0; i < heroes.Count; i++)
        {
            var worn = heroes[i].equipments;
            for (int j = 0; j < worn.Count; j++)
                if (ReferenceEquals(worn[j], equip)) return heroes[i];
        }
        return null;
    }

    /// <summary>True if this very hero object stands in the roster.</summary>
    public static bool InRoster(Hero hero)
    {
        var heroes = HeroModel.heroList;
        for (int i = 0; i < heroes.Count; i++)
            if (ReferenceEquals(heroes[i], hero)) return true;
        return false;
    }

    private static bool RemoveFrom(List<Equipment> list, Equipment equip)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], equip)) continue;
            list.RemoveAt(i);
            Hero.StatsChanged();
            return true;
        }
        return false;
    }
}
