using Game;

namespace Simulate;

/// <summary>
/// Spends the gold: recruits a candidate whenever one is affordable, keeps the price of the
/// next recruit when fighting would earn it soon, and buys the levels with the best gain per
/// gold with the rest.
/// </summary>
internal sealed class SpendingHabit
{
    private readonly Worth _worth;
    private readonly SimulationOptions _options;
    private readonly LevelQueue _queue = new();
    private readonly List<KeptRatio> _ratios = new();
    private int[] _plan = Array.Empty<int>();

    public SpendingHabit(Worth worth, SimulationOptions options)
    {
        _worth = worth;
        _options = options;
    }

    /// <summary>
    /// Returns true when the roster grew. The levels leave <paramref name="keep"/> gold for another
    /// plan (a building); with <paramref name="levels"/> false none are bought (auto-level buys them).
    /// </summary>
    public bool Spend(Ledger ledger, BigNum keep = default, bool levels = true)
    {
        bool recruited = false;
        var user = Global.userModel;
        // Below the cheapest level and the next recruit there is nothing to decide.
        BigNum cheapestLevel = CheapestLevel();
        BigNum cheapest = CanRecruit() ? BigNum.Min(Util.QueryRecruitCost(HeroModel.heroList.Count), cheapestLevel) : cheapestLevel;
        if (user.money < cheapest) return false;
        while (CanRecruit() && BestCandidate() is { } candidate)
        {
            BigNum cost = Util.QueryRecruitCost(HeroModel.heroList.Count);
            if (user.money < cost) break;
            if (!RecruitModel.Recruit(candidate)) break;
            ledger.GoldOnRecruits += cost;
            ledger.Recruits++;
            recruited = true;
        }

        if (!levels) return recruited;
        BigNum reserve = RecruitReserve() + keep;
        // The newcomers have levels to buy too.
        if (recruited) cheapestLevel = CheapestLevel();
        // No level leaves the reserve: the first pick would stop at once, whichever hero it is.
        if (user.money - cheapestLevel < reserve) return recruited;
        // The best level first, again and again: a level changes only its own hero's ratio, so
        // the heroes wait in a queue by ratio instead of being all looked at for every level
        // (after a rebirth a big roster buys millions of them). Of equal ratios the earlier
        // hero of the roster goes first. The levels are picked into a plan by hero and then
        // bought as one press of the card's bulk button a hero: picked one by one, heroes of
        // one level take turns, and a press a level would cost a notice and new stats each.
        _queue.Clear();
        var heroes = HeroModel.heroList;
        if (_plan.Length < heroes.Count) _plan = new int[Math.Max(heroes.Count, 2 * _plan.Length)];
        Array.Clear(_plan, 0, heroes.Count);
        for (int i = 0; i < heroes.Count; i++) _queue.Add(i, -RatioAt(i, heroes[i]));
        BigNum budget = user.money - reserve;
        while (_queue.TryPeek(out int index, out double key) && -key > 0)
        {
            var hero = heroes[index];
            int level = hero.level + _plan[index];
            BigNum price = LevelTable.Price(level);
            if (budget < price) break;
            budget -= price;
            _plan[index]++;
            var stats = hero.Stats;
            _queue.ReplaceFirst(index, -Ratio(level + 1, stats.attackInterval, stats.crit));
        }
        for (int i = 0; i < heroes.Count; i++)
        {
            int count = _plan[i];
            if (count == 0) continue;
            var hero = heroes[i];
            BigNum price = Util.UpgradeNeedMoneyTotal(hero.level, count);
            if (!HeroModel.UpgradeHero(hero, count)) break;
            ledger.GoldOnLevels += price;
            ledger.LevelsBought += count;
        }
        return recruited;
    }

    private static BigNum CheapestLevel()
    {
        if (HeroModel.heroList.Count == 0) return long.MaxValue;
        BigNum cheapest = LevelTable.Price(HeroModel.heroList[0].level);
        foreach (var hero in HeroModel.heroList) cheapest = BigNum.Min(cheapest, LevelTable.Price(hero.level));
        return cheapest;
    }

    private bool CanRecruit() => HeroModel.heroList.Count < _options.MaxHeroes && RecruitModel.waitRecruitHeros.Count > 0;

    // The fastest striker first, the more critical one of two equally fast.
    private static Hero? BestCandidate()
    {
        Hero? best = null;
        double bestWorth = 0;
        foreach (var hero in RecruitModel.waitRecruitHeros)
        {
            double worth = (double)hero.DPS * (100.0 + Math.Clamp(hero.crit, 0, 100));
            if (best is not null && worth <= bestWorth) continue;
            best = hero;
            bestWorth = worth;
        }
        return best;
    }

    private BigNum RecruitReserve()
    {
        if (!CanRecruit()) return 0;
        BigNum cost = Util.QueryRecruitCost(HeroModel.heroList.Count);
        double income = 0;
        foreach (var hero in HeroModel.heroList) income += _worth.Of(hero);
        return (double)(cost - Global.userModel.money) <= income * 60 * _options.RecruitSaveMinutes ? cost : 0;
    }

    // The ratio reads nothing but the hero's level, interval and crit: it is kept by roster place
    // with those, since most looks buy no level for most heroes.
    private double RatioAt(int place, Hero hero)
    {
        while (_ratios.Count <= place) _ratios.Add(new KeptRatio(null, 0, 0, 0, 0));
        int level = hero.level;
        var stats = hero.Stats;
        float interval = stats.attackInterval;
        int crit = stats.crit;
        var kept = _ratios[place];
        if (ReferenceEquals(kept.Hero, hero) && kept.Level == level && BitConverter.SingleToInt32Bits(kept.Interval) == BitConverter.SingleToInt32Bits(interval) && kept.Crit == crit) return kept.Ratio;
        double ratio = Ratio(level, interval, crit);
        _ratios[place] = new KeptRatio(hero, level, interval, crit, ratio);
        return ratio;
    }

    private readonly record struct KeptRatio(Hero? Hero, int Level, float Interval, int Crit, double Ratio);

    // What the hero's next level adds in damage a second for each gold it costs.
    private static double Ratio(int level, float interval, int crit)
    {
        BigNum price = LevelTable.Price(level);
        double gain = LevelTable.AttackStep(level) / interval;
        return gain * (100.0 + Math.Clamp(crit, 0, 100)) / (double)price;
    }
}
