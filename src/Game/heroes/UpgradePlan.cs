namespace Game;

/// <summary>What a press of a hero card's button would buy now: the levels, their total price, and whether the gold covers it.</summary>
public readonly record struct UpgradePlan(int levels, BigNum price, bool affordable)
{
    /// <summary>
    /// The plan for a hero at <paramref name="level"/> with <paramref name="gold"/>: a fixed
    /// amount is all or nothing; Max buys what the gold allows, and shows the one next level
    /// (unaffordable) when that is nothing.
    /// </summary>
    public static UpgradePlan For(int level, BulkAmount amount, BigNum gold)
    {
        if (amount == BulkAmount.Max)
        {
            var (levels, price) = Util.QueryAffordableLevels(level, gold);
            return levels > 0 ? new UpgradePlan(levels, price, true) : new UpgradePlan(1, Util.QueryUpgradeNeedMoney(level), false);
        }
        int count = (int)amount;
        bool fits = count <= int.MaxValue - level && Util.UpgradeNeedMoneyTotal(level, count) <= gold;
        return new UpgradePlan(count, Util.QueryUpgradeNeedMoneySum(level, count), fits);
    }
}
