namespace Game;

/// <summary>The hero whose next level adds the most attack for its gold: the list marks it.</summary>
public static class HeroBestBuy
{
    /// <summary>
    /// The base attack the next level adds over the gold it costs. Items add to the attack whatever
    /// the level, and the training ground and the soul stones multiply every hero's alike, so this
    /// ranks the heroes as their whole attack would.
    /// </summary>
    public static double AttackPerGold(Hero hero)
    {
        BigNum price = Util.QueryUpgradeNeedMoney(hero.level);
        if (price.Sign <= 0) return 0;
        return (Util.QueryLevelAttack(hero.level + 1) - Util.QueryLevelAttack(hero.level)) / (double)price;
    }

    /// <summary>The best buy of the roster (the first that joined among equals), or null for an empty one.</summary>
    public static Hero? Of(IReadOnlyList<Hero> roster)
    {
        Hero? best = null;
        double most = 0;
        for (int i = 0; i < roster.Count; i++)
        {
            double value = AttackPerGold(roster[i]);
            if (value > most)
            {
                most = value;
                best = roster[i];
            }
        }
        return best;
    }
}
