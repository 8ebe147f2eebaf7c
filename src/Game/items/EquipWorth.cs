namespace Game;

/// <summary>
/// What a hero's stats are worth in the fight: damage a second, each strike's attack over the time
/// between strikes, with the crit chance doubling its share of them. The one measure by which the
/// item dialog compares an item with what the wearer has on and by which the best items are put on.
/// </summary>
public static class EquipWorth
{
    public static double Of(in HeroStats stats)
    {
        double critFactor = 1 + Math.Clamp(stats.crit, 0, 100) / 100.0;
        return stats.attackInterval > 0 ? (double)stats.attack / stats.attackInterval * critFactor : 0;
    }

    public static double Of(Hero hero) => Of(hero.Stats);

    /// <summary>
    /// Where <paramref name="item"/> would go on <paramref name="hero"/>: a free slot (then
    /// <paramref name="replaced"/> is null) or, with every slot taken, the slot where it gains the
    /// most (or loses the least); <paramref name="worth"/> is what the hero would then be worth.
    /// </summary>
    public static int PlaceFor(Hero hero, Equipment item, out Equipment? replaced, out double worth)
    {
        var worn = hero.equipments;
        replaced = null;
        if (worn.Count < Define.MaxHeroEquipmentNum)
        {
            worth = Of(hero.StatsWith(worn.Count, item, item.enhanceLevel));
            return worn.Count;
        }
        int best = -1;
        worth = double.NegativeInfinity;
        for (int slot = 0; slot < worn.Count; slot++)
        {
            double w = Of(hero.StatsWith(slot, item, item.enhanceLevel));
            if (w <= worth) continue;
            worth = w;
            best = slot;
        }
        if (best >= 0) replaced = worn[best];
        return best;
    }
}
