using System.Numerics;

namespace Game.Tests.Heroes;

/// <summary>The price of many levels at once and what the gold buys, against buying them one by one.</summary>
public class BulkPriceTests
{
    // Level by level, the way holding the button would pay.
    private static BigNum SumOneByOne(int level, int count)
    {
        BigNum total = 0;
        for (int i = 0; i < count; i++) total += Util.QueryUpgradeNeedMoney(level + i);
        return total;
    }

    private static (int levels, BigNum spent) BuyOneByOne(int level, BigNum gold)
    {
        int levels = 0;
        BigNum spent = 0;
        while (level + levels < int.MaxValue)
        {
            BigNum price = Util.QueryUpgradeNeedMoney(level + levels);
            if (gold - spent < price) break;
            spent += price;
            levels++;
        }
        return (levels, spent);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(9742, 1)] // the last level of the exactly summed range
    [InlineData(9743, 1)]
    [InlineData(55110, 1)]
    [InlineData(1, 10)]
    [InlineData(1, 100)]
    [InlineData(1000, 10)]
    [InlineData(1000, 100)]
    [InlineData(9690, 100)] // across the end of the exactly summed range
    [InlineData(20000, 100)]
    [InlineData(55050, 100)] // across the 64-bit bound of a single price
    [InlineData(55110, 10)]
    public void The_price_of_n_levels_is_the_sum_of_their_prices(int level, int count)
    {
        BigNum one = SumOneByOne(level, count), sum = Util.QueryUpgradeNeedMoneySum(level, count);
        // Exact while it fits; past the 64-bit range the closed form in doubles, to its precision.
        if (one.IsExact) Assert.Equal(one, sum);
        else Assert.Equal(1.0, BigNum.Ratio(sum, one), 1e-12);
    }

    [Fact]
    public void Ten_levels_from_level_one_cost_what_the_formula_gives_by_hand()
    {
        // 0^4+...+9^4 = 15333, plus 30 for each of the ten levels.
        Assert.Equal(15333 + 300, Util.QueryUpgradeNeedMoneySum(1, 10));
    }

    [Theory]
    [InlineData(1, long.MaxValue)]
    [InlineData(1, 15633)]      // exactly ten levels
    [InlineData(1, 15632)]      // one gold short of the tenth
    [InlineData(1, 29)]         // not even one
    [InlineData(1000, 5_000_000_000_000)]
    [InlineData(1000, long.MaxValue)]
    [InlineData(9000, long.MaxValue)] // runs past the exactly summed range
    [InlineData(55100, long.MaxValue)]
    [InlineData(55110, long.MaxValue)] // every price is the largest amount: exactly one
    [InlineData(55110, long.MaxValue - 1)]
    public void Max_buys_what_buying_one_by_one_would(int level, long gold)
    {
        var (levels, spent) = BuyOneByOne(level, gold);
        Assert.Equal((levels, spent), Util.QueryAffordableLevels(level, gold));
    }

    [Fact]
    public void The_power_is_exact_over_the_whole_range_summed_by_formula()
    {
        // The closed form assumes the double power is the integer itself there.
        for (long k = 0; k <= Util.ExactPowerEnd; k++)
            Assert.Equal((BigInteger)k * k * k * k, new BigInteger(Math.Pow(k, 4)));
    }

    [Theory]
    [InlineData(1, BulkAmount.Ten, 15633, 10, 15633, true)]
    [InlineData(1, BulkAmount.Ten, 15632, 10, 15633, false)]
    [InlineData(1, BulkAmount.Max, 29, 1, 30, false)]
    [InlineData(1, BulkAmount.Max, 100, 2, 61, true)]
    public void A_plan_states_levels_price_and_whether_the_gold_covers_it(int level, BulkAmount amount, long gold,
        int levels, long price, bool affordable)
    {
        Assert.Equal(new UpgradePlan(levels, price, affordable), UpgradePlan.For(level, amount, gold));
    }

    [Fact]
    public void A_plan_past_the_64_bit_range_states_its_whole_price()
    {
        // The sum of m^4 + 30 for m = 55109 .. 55208: 9.256578806262116e20, more than the gold.
        var plan = UpgradePlan.For(55110, BulkAmount.Hundred, long.MaxValue);
        Assert.Equal((100, false, 20), (plan.levels, plan.affordable, plan.price.Exponent));
        Assert.Equal(9.256578806262116, plan.price.Mantissa, 1e-12);
    }
}
