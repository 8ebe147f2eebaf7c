/*
 * Pins the item formulas of Util to fixed numbers: base attack, enhancement bonus, cost and cap,
 * price, and the diamonds paid back. The functions are called directly on numbers or on bare
 * Equipment objects, with no bag or screen involved. Several rows sit on either side of a step or
 * a numeric limit, since that is where a changed formula first shows. Prices are checked as whole
 * numbers while they fit 64 bits, and by mantissa and exponent beyond that.
 */
namespace Game.Tests.Items;

public class ItemFormulaTests : FightTestBase
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 6)]
    [InlineData(2, 7)]
    [InlineData(3, 12)]
    [InlineData(5, 42)]
    [InlineData(10, 379)]
    [InlineData(20, 3454)]
    [InlineData(50, 58879)]
    [InlineData(100, 485254)]
    public void Base_weapon_attack_by_level(int level, long expected) =>
        Assert.Equal(expected, Util.QueryBaseEquipProp(level));

    /// <summary>
    /// Speed rises by 0.05 a level, starting from 0.05. The attack rows fit the same line plus
    /// 0.001 * level * (level - 1)^3: at level 10 that is 0.55 + 7.29 = 7.84.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05, 0.05)]
    [InlineData(1, 0.10, 0.10)]
    [InlineData(2, 0.152, 0.15)]
    [InlineData(3, 0.224, 0.20)]
    [InlineData(5, 0.62, 0.30)]
    [InlineData(10, 7.84, 0.55)]
    [InlineData(15, 41.96, 0.80)]
    [InlineData(20, 138.23, 1.05)]
    public void Enhancement_raises_attack_and_speed_only(int level, double attack, double speed)
    {
        // Attack is compared to two decimals and speed to six, so the small single-precision error
        // of the values does not matter here.
        Assert.Equal(attack, Util.QueryEnhanceProp(PropType.Attack, level), 2);
        Assert.Equal(speed, Util.QueryEnhanceProp(PropType.SpeedLevel, level), 6);
        Assert.Equal(0.0, Util.QueryEnhanceProp(PropType.Crit, level));
        Assert.Equal(0.0, Util.QueryEnhanceProp(PropType.BaseSpeed, level));
    }

    [Fact]
    public void Enhancement_keeps_the_single_precision_rounding_of_its_table() =>
        Assert.Equal(0.15199999809265137, Util.QueryEnhanceProp(PropType.Attack, 2));

    /// <summary>
    /// The cost is 100 * (level / 10 + 1) in whole-number division: 19 gives 200, 20 gives 300 and
    /// 45 gives 500.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(9, 100)]
    [InlineData(10, 200)]
    [InlineData(19, 200)]
    [InlineData(20, 300)]
    [InlineData(45, 500)]
    public void Enhancement_cost_steps_every_ten_levels(int level, int expected) =>
        Assert.Equal(expected, Util.QueryEnhanceCost(level));

    /// <summary>
    /// The cap is the level rounded down to a full ten, plus 5: level 29 gives 25 and level 30
    /// gives 35.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(9, 5)]
    [InlineData(10, 15)]
    [InlineData(19, 15)]
    [InlineData(20, 25)]
    [InlineData(29, 25)]
    [InlineData(30, 35)]
    [InlineData(70, 75)]
    [InlineData(100, 105)]
    public void Enhancement_cap_by_equipment_level(int equipLevel, int expected) =>
        Assert.Equal(expected, Util.QueryMaxEnhanceLevel(equipLevel));

    [Theory]
    [InlineData(1, 0, 80001L)]
    [InlineData(1, 1, 80003L)]
    [InlineData(1, 5, 80243L)]
    [InlineData(10, 3, 800027L)]
    [InlineData(20, 15, 15948907L)]
    // 3^38 and 3^39 still fit; the double power carries its rounding (3^39 is ...267 exactly).
    [InlineData(40, 38, 1350851717672992000L + 3200000L)]
    [InlineData(40, 39, 4052555153018976256L + 3200000L)]
    // A level past 26843 would wrap a 32-bit product; the level part stays exact.
    [InlineData(30000, 0, 2400000001L)]
    [InlineData(int.MaxValue, 39, 4052555153018976256L + int.MaxValue * 80000L)]
    public void Item_price_by_level_and_enhancement(int level, int enhanceLevel, long expected)
    {
        var item = new Equipment { level = level, type = EquipmentType.Armor, enhanceLevel = enhanceLevel };
        Assert.Equal(expected, Util.QueryItemPrice(item));
    }

    // From 40 on the power leaves the 64-bit range and the price goes on; past a double's range too.
    [Theory]
    [InlineData(40, 40, 1.215766545906013, 19)] // 3^40 + 3200000
    [InlineData(45, 45, 2.9543127065508373, 21)] // 3^45 + 3600000
    [InlineData(1, 1000, 1.3220708194808066, 477)] // 3^1000
    public void Item_price_past_the_64_bit_range(int level, int enhanceLevel, double mantissa, int exponent)
    {
        var item = new Equipment { level = level, type = EquipmentType.Armor, enhanceLevel = enhanceLevel };
        var price = Util.QueryItemPrice(item);
        // The exponent is compared exactly and the mantissa with a margin, because a power this
        // large carries rounding. For 3^1000 the level's 80000 is far too small to show in the
        // mantissa.
        Assert.Equal(exponent, price.Exponent);
        Assert.Equal(mantissa, price.Mantissa, 1e-11);
    }

    /// <summary>
    /// The sum stops at the limit instead of wrapping to the other sign. A value at the limit is
    /// still an ordinary number: taking 5 from long.MaxValue gives five less.
    /// </summary>
    [Theory]
    [InlineData(1L, 2L, 3L)]
    [InlineData(long.MaxValue, 1L, long.MaxValue)]
    [InlineData(long.MaxValue - 1, 1L, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]
    [InlineData(long.MaxValue, -5L, long.MaxValue - 5)]
    public void Gold_sums_stop_at_the_bounds(long a, long b, long expected) =>
        Assert.Equal(expected, Util.AddPrice(a, b));

    /// <summary>
    /// Two items at +39 come to about 8.1e18 and still fit a long. An empty list pays 0, whatever
    /// the enhancement in the row says.
    /// </summary>
    [Theory]
    [InlineData(2, 39, 2 * (4052555153018976256L + 3200000L))]
    [InlineData(0, 45, 0L)]
    public void Selling_many_items_pays_the_total(int count, int enhanceLevel, long expected)
    {
        var items = Enumerable.Range(0, count)
            .Select(_ => new Equipment { level = 40, type = EquipmentType.Ring, enhanceLevel = enhanceLevel })
            .ToList();
        Assert.Equal(expected, Util.QueryTotalPrice(items));
    }

    /// <summary>
    /// The third item at +39 brings the total to about 1.2e19, past the 9.2e18 of a long, although
    /// each price alone still fits.
    /// </summary>
    [Theory]
    [InlineData(3, 39, 1.2157665459066528, 19)] // 3 * (3^39 + 3200000)
    [InlineData(2, 45, 5.908625413101674, 21)] // 2 * (3^45 + 3200000)
    public void Selling_many_items_pays_a_total_past_the_64_bit_range(int count, int enhanceLevel, double mantissa, int exponent)
    {
        var items = Enumerable.Range(0, count)
            .Select(_ => new Equipment { level = 40, type = EquipmentType.Ring, enhanceLevel = enhanceLevel })
            .ToList();
        var total = Util.QueryTotalPrice(items);
        Assert.Equal(exponent, total.Exponent);
        Assert.Equal(mantissa, total.Mantissa, 1e-12);
    }

    /// <summary>
    /// A level of zero or below gives nothing. Level 11 returns (9 * 100 + 2 * 200) * 0.8 = 1040.
    /// </summary>
    [Theory]
    [InlineData(-3, 0L)]
    [InlineData(0, 0L)]
    [InlineData(1, 80L)]
    [InlineData(2, 160L)]
    [InlineData(5, 400L)]
    [InlineData(9, 720L)]
    [InlineData(10, 880L)]
    [InlineData(11, 1040L)]
    [InlineData(15, 1680L)]
    [InlineData(20, 2560L)]
    public void Recycled_diamonds_by_enhancement(int level, long expected) =>
        Assert.Equal(expected, Util.QueryEnhanceRecycle(level));

    [Fact]
    public void Recycled_diamonds_are_eighty_percent_of_the_costs_of_levels_one_to_n()
    {
        long sum = 0;
        // The running sum starts with the cost at level 1 and includes the cost at n. The 80
        // percent is taken from the whole sum and then cut to a whole number, not cut level by
        // level.
        for (int level = 1; level <= 300; level++)
        {
            sum += Util.QueryEnhanceCost(level);
            Assert.Equal((long)(sum * 0.8), Util.QueryEnhanceRecycle(level));
        }
    }

    [Fact]
    public void Recycled_diamonds_of_an_absurd_level_stay_positive() =>
        Assert.Equal((long)(long.MaxValue * 0.8), Util.QueryEnhanceRecycle(int.MaxValue));

    [Fact]
    public void Diamond_value_counts_level_and_enhancement() =>
        Assert.Equal(50, Util.QueryItemDiamondValue(new Equipment { level = 3, enhanceLevel = 2 }));
}
