namespace Game;

/// <summary>
/// What the bought automations do while the game runs, in front of other windows or behind them
/// (every frame's step, never the offline or background reward): level the hero whose next level
/// brings the most attack per gold, put the best bag items on, sell by the panel's rule, and be
/// reborn at the chosen record. Each acts through the calls a player's press ends in, so every
/// check there (gold, bag room, locks, whether rebirth is open) holds for it too. Plain rules:
/// the panel and the simulator switch and run them here.
/// </summary>
public static class AutoPlay
{
    // What each automation does, in the panel's and the shop's words.
    public const string LevelRule = "金币优先升级每金币攻击最多的英雄";
    public const string EquipRule = "英雄自动换上包裹里攻击更高的装备";
    public const string SellRule = "按品质和等级出售包裹里未锁定、未强化的装备";
    public const string RebirthRule = "到达选定的关卡后自动转生";

    public static string RuleOf(AutomationKind kind) => kind switch
    {
        AutomationKind.Level => LevelRule,
        AutomationKind.Equip => EquipRule,
        AutomationKind.Sell => SellRule,
        _ => RebirthRule,
    };

    /// <summary>Seconds between two rounds of automation.</summary>
    public const float IntervalSeconds = 1f;

    /// <summary>The most levels one round buys, so a pile of gold is spent over a few frames, not in one.</summary>
    public const int LevelsPerRound = 200;

    private static float s_since;

    public static PerkKind PerkOf(AutomationKind kind) => kind switch
    {
        AutomationKind.Level => PerkKind.AutoLevel,
        AutomationKind.Equip => PerkKind.AutoEquip,
        AutomationKind.Sell => PerkKind.AutoSell,
        _ => PerkKind.AutoRebirth,
    };

    public static bool IsUnlocked(AutomationKind kind) => SoulShop.Owns(PerkOf(kind));

    /// <summary>Switched on and bought: only then does it act.</summary>
    public static bool IsActive(AutomationKind kind) => IsUnlocked(kind) && Settings.IsOn(kind);

    private static AutomationSettings Settings => Global.rebirthModel.automation;

    /// <summary>Switches an automation; one not bought yet stays off (false).</summary>
    public static bool Switch(AutomationKind kind, bool on)
    {
        if (on && !IsUnlocked(kind)) return false;
        Settings.Set(kind, on);
        return true;
    }

    /// <summary>Every frame of the running game: a round once a second.</summary>
    public static void Step(float deltaSeconds)
    {
        s_since += deltaSeconds;
        if (s_since < IntervalSeconds) return;
        s_since = 0;
        RunRound();
    }

    /// <summary>One round of every active automation; a rebirth comes last, after the others spent what it would take.</summary>
    public static void RunRound()
    {
        if (Global.userModel is null || Global.bossModel is null) return;
        if (IsActive(AutomationKind.Equip)) EquipBest();
        if (IsActive(AutomationKind.Sell)) SellByRule();
        if (IsActive(AutomationKind.Level)) LevelUp(LevelsPerRound);
        if (IsActive(AutomationKind.Rebirth)) RebirthAtRecord();
    }

    internal static void ResetStatics()
    {
        s_since = 0;
        s_plan = Array.Empty<int>();
        s_ratios = Array.Empty<double>();
        s_queue.Clear();
    }

    /// <summary>
    /// Buys up to <paramref name="most"/> levels, each for the hero whose next level adds the most
    /// base attack per gold; stops at the first such level the gold does not cover (saving up for
    /// it rather than buying worse ones). Returns the levels bought.
    /// </summary>
    public static int LevelUp(int most)
    {
        var heroes = HeroModel.heroList;
        if (heroes.Count == 0 || most <= 0) return 0;
        int low = int.MaxValue;
        for (int i = 0; i < heroes.Count; i++) low = Math.Min(low, heroes[i].level);
        // From level 2 on the ratio falls with every level, so the pick is always the lowest
        // hero (the earlier of equals): the levels fill the roster up like water.
        return low >= 2 && low < int.MaxValue - most - 1 ? FillUp(heroes, low, most) : OneByOne(heroes, most);
    }

    // The one-by-one pick's result at once: every hero below the highest level W that the count
    // and the gold reach is raised to W, then the heroes at W take one more each in roster
    // order while the gold and the count last.
    private static int FillUp(List<Hero> heroes, int low, int most)
    {
        BigNum gold = Global.userModel.money;
        int lo = low, hi = low + most;
        while (lo < hi)
        {
            int mid = lo + (hi - lo + 1) / 2;
            if (Fits(heroes, mid, most, gold)) lo = mid;
            else hi = mid - 1;
        }
        int water = lo, bought = 0;
        for (int i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            if (hero.level >= water) continue;
            int count = water - hero.level;
            if (!HeroModel.UpgradeHero(hero, count)) return bought;
            bought += count;
        }
        BigNum next = Util.QueryUpgradeNeedMoney(water);
        for (int i = 0; i < heroes.Count && bought < most; i++)
        {
            if (heroes[i].level != water) continue;
            if (next > Global.userModel.money || !HeroModel.UpgradeHero(heroes[i], 1)) break;
            bought++;
        }
        return bought;
    }

    private static bool Fits(List<Hero> heroes, int water, int most, BigNum gold)
    {
        long count = 0;
        BigNum cost = 0;
        for (int i = 0; i < heroes.Count; i++)
        {
            int level = heroes[i].level;
            if (level >= water) continue;
            count += water - level;
            if (count > most) return false;
            cost += Util.UpgradeNeedMoneyTotal(level, water - level);
            if (cost > gold) return false;
        }
        return true;
    }

    private static int OneByOne(List<Hero> heroes, int most)
    {
        // The levels are picked one by one as a press each would be, into a plan by hero, and
        // then bought as one press a hero: the notice, the sound and the stats come once a hero,
        // not once a level, and a big roster waits in a queue by ratio instead of being looked
        // through for every level.
        if (s_plan.Length < heroes.Count) s_plan = new int[Math.Max(heroes.Count, 2 * s_plan.Length)];
        Array.Clear(s_plan, 0, heroes.Count);
        s_queue.Clear();
        for (int i = 0; i < heroes.Count; i++)
            if (heroes[i].level < int.MaxValue - 1) s_queue.Enqueue(i, (-RatioAt(heroes[i].level), i));
        BigNum budget = Global.userModel.money;
        int bought = 0;
        while (bought < most && s_queue.TryPeek(out int index, out _))
        {
            int level = heroes[index].level + s_plan[index];
            BigNum price = Util.QueryUpgradeNeedMoney(level);
            if (price > budget) break;
            budget -= price;
            s_plan[index]++;
            bought++;
            if (level + 1 >= int.MaxValue - 1) s_queue.Dequeue();
            else s_queue.DequeueEnqueue(index, (-RatioAt(level + 1), index));
        }
        int done = 0;
        for (int i = 0; i < heroes.Count; i++)
        {
            // The closed-form total of a long run may round above the sum of its prices.
            int count = s_plan[i];
            while (count > 0 && !HeroModel.UpgradeHero(heroes[i], count)) count--;
            done += count;
        }
        return done;
    }

    private static int[] s_plan = Array.Empty<int>();

    // The smaller key first: the higher ratio, and of equal ratios the earlier hero of the roster.
    private static readonly PriorityQueue<int, (double Key, int Index)> s_queue = new(Comparer<(double Key, int Index)>.Create(
        static (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index)));

    /// <summary>The hero of the roster whose next level brings the most base attack per gold, or null without heroes.</summary>
    public static Hero? BestLevelPerGold()
    {
        Hero? best = null;
        double bestRatio = -1;
        var heroes = HeroModel.heroList;
        for (int i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            if (hero.level >= int.MaxValue - 1) continue;
            double ratio = RatioAt(hero.level);
            if (ratio > bestRatio)
            {
                bestRatio = ratio;
                best = hero;
            }
        }
        return best;
    }

    // The ratio hangs on the level alone, and a round asks it of every hero for every level it
    // buys: kept by level (up to a size a roster reaches), so a big roster costs a look-up each.
    private const int RatiosKept = 1 << 20;
    private static double[] s_ratios = Array.Empty<double>();

    private static double RatioAt(int level)
    {
        if ((uint)level >= RatiosKept) return Ratio(level);
        if (level >= s_ratios.Length)
        {
            int from = s_ratios.Length;
            int size = Math.Max(256, from);
            while (size <= level) size *= 2;
            Array.Resize(ref s_ratios, Math.Min(size, RatiosKept));
            for (int l = from; l < s_ratios.Length; l++) s_ratios[l] = l >= 1 ? Ratio(l) : 0;
        }
        return s_ratios[level];
    }

    private static double Ratio(int level)
    {
        double gain = Util.QueryLevelAttack(level + 1) - Util.QueryLevelAttack(level);
        return gain / (double)Util.QueryUpgradeNeedMoney(level);
    }

    /// <summary>
    /// For each hero of the roster: the bag item of most attack goes on, into a free place or in
    /// place of the worn item of least attack when it has more. Returns the items put on.
    /// </summary>
    public static int EquipBest()
    {
        int worn = 0;
        var heroes = HeroModel.heroList;
        // The bag changes only when an item goes on: its strongest is looked for again only then.
        var best = StrongestInBag();
        for (int i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            if (best is null) break;
            Equipment? weakest = null;
            if (hero.equipments.Count >= Define.MaxHeroEquipmentNum)
            {
                weakest = Weakest(hero.equipments);
                if (weakest is null || weakest.attack >= best.attack) continue;
                if (!BagModel.TakeOff(hero, weakest)) continue;
                Dispatcher.Instance.SendNotification(NoticeType.UnEquipItem, weakest);
            }
            // A weaker item taken off and back in the bag leaves the strongest as it was.
            if (BagModel.Wear(hero, best) != BagWearOutcome.Worn) continue;
            Dispatcher.Instance.SendNotification(NoticeType.EquipItem, best);
            worn++;
            best = StrongestInBag();
        }
        return worn;
    }

    private static Equipment? StrongestInBag()
    {
        Equipment? best = null;
        var bag = BagModel.equipmentList;
        for (int i = 0; i < bag.Count; i++)
            if (bag[i].attack > 0 && (best is null || bag[i].attack > best.attack)) best = bag[i];
        return best;
    }

    private static Equipment? Weakest(List<Equipment> items)
    {
        Equipment? weakest = null;
        for (int i = 0; i < items.Count; i++)
            if (weakest is null || items[i].attack < weakest.attack) weakest = items[i];
        return weakest;
    }

    /// <summary>
    /// Sells, through the bag's sale, every item the rule picks: not locked (the sale itself
    /// refuses those), not enhanced (diamonds went into it), of the chosen grade or below, and at
    /// least the chosen number of levels below the boss being fought. Returns the items sold.
    /// </summary>
    public static int SellByRule()
    {
        if (!AnyToSell()) return 0;
        return BagModel.SellWhere(static item => SellPicks(item)).count;
    }

    public static bool SellPicks(Equipment item)
    {
        var rule = Settings;
        // On a floor past the catalogue the best items are the top ones, not items far below the boss.
        int bossLevel = Global.bossModel is { curBossInfo: { } boss } bosses ? bosses.ItemLevelOf(boss) : 0;
        return item.enhanceLevel <= 0 && item.qualityLevel <= rule.sellGrade && item.level <= bossLevel - rule.sellLevelGap;
    }

    // The sale makes lists and an undo record: a round with nothing to sell looks first.
    private static bool AnyToSell()
    {
        var bag = BagModel.equipmentList;
        for (int i = 0; i < bag.Count; i++)
            if (!bag[i].isLock && SellPicks(bag[i])) return true;
        return false;
    }

    /// <summary>Is reborn, as the rebirth dialog's button is, once rebirth is open and the record reaches the chosen level.</summary>
    public static bool RebirthAtRecord()
    {
        if (!RebirthModel.CanRebirth() || RebirthModel.ReachedLevel() < Settings.rebirthLevel) return false;
        return RebirthOffer.RebirthNow() >= 0;
    }
}
