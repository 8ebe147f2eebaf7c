namespace Game;

public partial class HeroModel
{
    /// <summary>
    /// "全部升级": spends the gold on levels across the whole roster, the most attack per gold
    /// first, until the next level of any hero is out of reach. The whole price is paid at once and
    /// one <see cref="NoticeType.RosterLevelled"/> tells every hero's gain. Returns the levels bought.
    /// </summary>
    public static int UpgradeAll()
    {
        var user = Global.userModel;
        var plan = PlanUpgradeAll(heroList, user.money);
        var total = BigNum.Zero;
        for (int i = 0; i < plan.Length; i++)
            if (plan[i] > 0) total += Util.UpgradeNeedMoneyTotal(heroList[i].level, plan[i]);
        if (total.Sign <= 0 || total > user.money)
        {
            FloatMessages.Show(NotEnoughGold);
            return 0;
        }
        user.addMoney(-total);
        var levelled = new Dictionary<int, HeroUpgradeInfo>();
        int bought = 0;
        for (int i = 0; i < plan.Length; i++)
        {
            if (plan[i] == 0) continue;
            levelled[heroList[i].id] = Raise(heroList[i], plan[i]);
            bought += plan[i];
        }
        Dispatcher.Instance.SendNotification(NoticeType.RosterLevelled, new RosterLevelled(levelled, bought));
        return bought;
    }

    /// <summary>
    /// The levels "全部升级" buys per hero, in roster order. Every hero shares the level curves, and
    /// a level's price grows faster than its attack gain, so the most attack per gold is always
    /// the next level of the lowest hero (the first of the roster among equals): the roster fills
    /// up like water in a basin. The level everyone below reaches is found by halving, and what
    /// is left buys one more level for the lowest heroes in roster order.
    /// </summary>
    public static int[] PlanUpgradeAll(IReadOnlyList<Hero> heroes, BigNum gold)
    {
        var plan = new int[heroes.Count];
        if (heroes.Count == 0 || gold.Sign <= 0) return plan;
        int lowest = int.MaxValue;
        for (int i = 0; i < heroes.Count; i++) lowest = Math.Min(lowest, heroes[i].level);

        // No hero can be raised further than the gold would raise the lowest one alone.
        long lo = lowest, hi = lowest + (long)Util.QueryAffordableLevels(lowest, gold).levels;
        while (lo < hi)
        {
            long mid = lo + (hi - lo + 1) / 2;
            if (FillCost(heroes, (int)mid) <= gold) lo = mid;
            else hi = mid - 1;
        }
        int water = (int)lo;
        BigNum left = gold - FillCost(heroes, water);
        for (int i = 0; i < heroes.Count; i++)
            if (heroes[i].level < water) plan[i] = water - heroes[i].level;

        BigNum next = Util.QueryUpgradeNeedMoney(water);
        for (int i = 0; i < heroes.Count && water < int.MaxValue; i++)
        {
            if (heroes[i].level > water) continue;
            if (left < next) break;
            left -= next;
            plan[i]++;
        }
        return plan;
    }

    // Gold to bring every hero below the level up to it.
    private static BigNum FillCost(IReadOnlyList<Hero> heroes, int level)
    {
        BigNum cost = 0;
        for (int i = 0; i < heroes.Count; i++)
        {
            int from = heroes[i].level;
            if (from < level) cost += Util.UpgradeNeedMoneyTotal(from, level - from);
        }
        return cost;
    }
}
