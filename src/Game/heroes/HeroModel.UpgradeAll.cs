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
    /// The levels "全部升级" buys per hero, in roster order. Every hero shares the level curves.
    /// From level 2 on a level's price grows faster than its attack gain, so there the most
    /// attack per gold is the next level of the lowest hero (the first of the roster among
    /// equals): the roster fills up like water in a basin; the level everyone below reaches is
    /// found by halving, and what is left buys one more level for the lowest heroes in roster
    /// order. Below that the curves cross (1→2 gives 21 for 30 gold, 2→3 gives 23 for 31), so the
    /// first levels are bought one by one, the best gain per gold first, before the basin fills.
    /// </summary>
    public static int[] PlanUpgradeAll(IReadOnlyList<Hero> heroes, BigNum gold)
    {
        var plan = new int[heroes.Count];
        if (heroes.Count == 0 || gold.Sign <= 0) return plan;
        var levels = new int[heroes.Count];
        for (int i = 0; i < heroes.Count; i++) levels[i] = heroes[i].level;
        BigNum left = gold;
        BuyFirstLevels(levels, plan, ref left);
        if (left.Sign <= 0) return plan;

        int lowest = int.MaxValue;
        for (int i = 0; i < levels.Length; i++) lowest = Math.Min(lowest, levels[i]);
        BigNum budget = left;
        // No hero can be raised further than the gold would raise the lowest one alone.
        long lo = lowest, hi = lowest + (long)Util.QueryAffordableLevels(lowest, budget).levels;
        while (lo < hi)
        {
            long mid = lo + (hi - lo + 1) / 2;
            if (FillCost(levels, (int)mid) <= budget) lo = mid;
            else hi = mid - 1;
        }
        int water = (int)lo;
        left = budget - FillCost(levels, water);
        for (int i = 0; i < levels.Length; i++)
            if (levels[i] < water) plan[i] += water - levels[i];

        BigNum next = Util.QueryUpgradeNeedMoney(water);
        for (int i = 0; i < levels.Length && water < int.MaxValue; i++)
        {
            if (levels[i] > water) continue;
            if (left < next) break;
            left -= next;
            plan[i]++;
        }
        return plan;
    }

    // The level from which each next level gives less attack per gold than the one before.
    private const int SteadyLevel = 2;

    // Buys the levels below the steady level (and the first step out of it that a hero so raised
    // would take at once), one at a time, the most attack per gold first; stops when every hero
    // is past them or the best affordable step is gone. Since every step bought here beats every
    // step of the basin, the basin then goes on from the levels reached. (These prices and gains
    // are tiny, so they are compared exactly as whole numbers.)
    private static void BuyFirstLevels(int[] levels, int[] plan, ref BigNum left)
    {
        while (true)
        {
            int best = -1;
            long bestGain = 0, bestPrice = 0;
            for (int i = 0; i < levels.Length; i++)
            {
                if (levels[i] > SteadyLevel) continue;
                long price = (long)Util.QueryUpgradeNeedMoney(levels[i]);
                if (price > left) continue;
                long gain = Util.QueryLevelAttack(levels[i] + 1) - Util.QueryLevelAttack(levels[i]);
                if (best < 0 || (Int128)gain * bestPrice > (Int128)bestGain * price)
                    (best, bestGain, bestPrice) = (i, gain, price);
            }
            if (best < 0) return;
            left -= bestPrice;
            levels[best]++;
            plan[best]++;
        }
    }

    // Gold to bring every hero below the level up to it.
    private static BigNum FillCost(int[] levels, int level)
    {
        BigNum cost = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            int from = levels[i];
            if (from < level) cost += Util.UpgradeNeedMoneyTotal(from, level - from);
        }
        return cost;
    }
}
