/*
 * Pins the level formulas in Util to known values and to an independent calculation. The table
 * covers low levels, the attack is compared with a power-based reference up to int.MaxValue, and
 * the upgrade price is tested on both sides of the point where it outgrows a long.
 */
namespace Game.Tests.Heroes;

public class HeroFormulaTests
{
    /// <summary>
    /// For level 10 the attack is 9^2 + 20 * 10 = 281 and the upgrade price 9^4 + 30 = 6591.
    /// </summary>
    [Theory]
    [InlineData(1, 20L, 30L, 1, 100L)]
    [InlineData(2, 41L, 31L, 1, 200L)]
    [InlineData(3, 64L, 46L, 1, 300L)]
    [InlineData(5, 116L, 286L, 1, 500L)]
    [InlineData(10, 281L, 6591L, 3, 1700L)]
    [InlineData(20, 761L, 130351L, 13, 8800L)]
    [InlineData(50, 3401L, 5764831L, 81, 122600L)]
    [InlineData(100, 11801L, 96059631L, 327, 980200L)]
    public void Level_curves(int level, long attack, long upgradeMoney, int speed, long upgradeCost)
    {
        Assert.Equal(attack, Util.QueryLevelAttack(level));
        Assert.Equal(upgradeMoney, Util.QueryUpgradeNeedMoney(level));
        Assert.Equal(speed, Util.QueryLevelSpeed(level));
        Assert.Equal(upgradeCost, Util.QueryUpgradeCost(level));
    }

    [Fact]
    public void The_base_attack_is_the_truncated_power_at_every_level()
    {
        static long ByPower(int level) => (long)Math.Pow(level - 1, 2) + 20L * level;
        for (int level = 1; level <= 200_000; level++) Assert.Equal(ByPower(level), Util.QueryLevelAttack(level));
        // Around the end of the exact squares and far past it, where the power rounds.
        foreach (int middle in new[] { (1 << 26) + 1, (1 << 27) + 1, 1 << 30 })
            for (int level = middle - 1000; level <= middle + 1000; level++) Assert.Equal(ByPower(level), Util.QueryLevelAttack(level));
        // The loop stops short of int.MaxValue because level++ would wrap round there and a <=
        // condition would never end; the last level is checked separately.
        for (int level = int.MaxValue - 1000; level < int.MaxValue; level++) Assert.Equal(ByPower(level), Util.QueryLevelAttack(level));
        Assert.Equal(ByPower(int.MaxValue), Util.QueryLevelAttack(int.MaxValue));
    }

    [Fact]
    public void The_last_upgrade_price_in_the_long_range_is_exact()
    {
        // 55108^4 + 30 is 9222710978872688926; the double power rounds it to its 53 bits.
        var price = Util.QueryUpgradeNeedMoney(55109);
        Assert.True(price.IsExact);
        // Doubles just below 2^63 lie 1024 apart, so the tolerance is one such step either way.
        Assert.InRange((long)price, 9222710978872688926L - 1024, 9222710978872688926L + 1024);
    }

    [Theory]
    [InlineData(55110, 9.223380425197538, 18)] // 55109^4 + 30
    [InlineData(int.MaxValue, 2.1267647853330491, 37)] // (2^31 - 2)^4 + 30
    public void Upgrade_prices_past_the_long_range_keep_growing(int level, double mantissa, int exponent)
    {
        // 55109^4 + 30 is just above long.MaxValue, so from level 55110 the price is held as a
        // mantissa and a power of ten, no longer exact.
        BigNum price = Util.QueryUpgradeNeedMoney(level);
        Assert.False(price.IsExact);
        Assert.Equal(exponent, price.Exponent);
        Assert.Equal(mantissa, price.Mantissa, 1e-12);
    }
}
