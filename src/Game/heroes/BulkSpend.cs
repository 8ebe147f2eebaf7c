using System.Globalization;

namespace Game;

/// <summary>
/// Asks before a purchase of many levels at once that takes more than half the gold (全部升级, or a
/// card's ×10 / ×100 / Max): the confirmation shows what it costs and the team's 秒伤 before and
/// after, since a Max over a wide roster of weak heroes can spend everything for little. The
/// player switches it off in the settings like the other confirmations.
/// </summary>
public static class BulkSpend
{
    public const string Title = "确认升级";
    public const string ContentFormat = "将花费 {0}金币 (现有 {1}金币)\n秒伤 {2} → {3}";

    /// <summary>Whether a spend of <paramref name="cost"/> out of <paramref name="gold"/> asks first.</summary>
    public static bool Asks(BigNum cost, BigNum gold) =>
        PlayerSettingsStore.Current.confirmBulkSpend && cost > 0 && cost > gold - cost;

    /// <summary>"全部升级": buys at once, or after the player agreed when it spends more than half the gold.</summary>
    public static void UpgradeAll()
    {
        var heroes = HeroModel.heroList;
        BigNum gold = Global.userModel.money;
        var plan = HeroModel.PlanUpgradeAll(heroes, gold);
        BigNum cost = Cost(heroes, plan);
        if (!Asks(cost, gold)) HeroModel.UpgradeAll();
        else DialogView.OpenConfirmDialog(Title, Content(heroes, plan, cost, gold), static () => HeroModel.UpgradeAll());
    }

    /// <summary>A card's bulk purchase of <paramref name="levels"/> for <paramref name="cost"/>: at once, or after asking.</summary>
    public static void Upgrade(Hero hero, int levels, BigNum cost)
    {
        BigNum gold = Global.userModel.money;
        if (!Asks(cost, gold))
        {
            HeroModel.UpgradeHero(hero, levels);
            return;
        }
        var heroes = HeroModel.heroList;
        var plan = new int[heroes.Count];
        for (int i = 0; i < heroes.Count; i++) if (ReferenceEquals(heroes[i], hero)) plan[i] = levels;
        DialogView.OpenConfirmDialog(Title, Content(heroes, plan, cost, gold), () => HeroModel.UpgradeHero(hero, levels));
    }

    /// <summary>The confirmation's text.</summary>
    public static string Content(IReadOnlyList<Hero> heroes, int[] plan, BigNum cost, BigNum gold)
    {
        var boss = Global.bossModel?.curBossInfo;
        BigNum before = TeamRates.Of(heroes, boss).damagePerSecond, after = before;
        for (int i = 0; i < heroes.Count; i++)
            if (plan[i] > 0) after += DpsGain(heroes[i], plan[i]);
        return string.Format(CultureInfo.InvariantCulture, ContentFormat, Util.ToChinaNumber(cost), Util.ToChinaNumber(gold),
            Util.ToChinaNumber(before), Util.ToChinaNumber(after));
    }

    // The levels' base attack, raised as the hero's own attack is (等级之力, the 训练场, 魂之力, the
    // achievements, soul stones), at the hero's rate of strikes and crits; items and skills stay what they are.
    private static BigNum DpsGain(Hero hero, int levels)
    {
        float interval = hero.attackInterval;
        if (!(interval > 0) || !hero.baseProp.ContainsKey(PropType.Attack)) return 0;
        BigNum raw = SoulShop.LevelAttack(Util.QueryLevelAttack(hero.level + levels)) - SoulShop.LevelAttack(Util.QueryLevelAttack(hero.level));
        int percent = BuildingEffects.AttackPercentNow + SoulShop.AttackPercent + AchievementBook.AttackPercent;
        BigNum gain = RebirthModel.WithBonus(BuildingEffects.AddPercent(raw, percent));
        return gain * ((1 + Math.Clamp(hero.crit, 0, 100) / 100.0) / interval);
    }

    private static BigNum Cost(List<Hero> heroes, int[] plan)
    {
        BigNum total = 0;
        for (int i = 0; i < heroes.Count; i++)
            if (plan[i] > 0) total += Util.UpgradeNeedMoneyTotal(heroes[i].level, plan[i]);
        return total;
    }
}
