/*
 * Checks how boss hit points, gold and drop levels continue past level 200, where floor 1 of the
 * tower is level 201. The expected steps come from hand-worked values for levels 199 and 200, and
 * growth is compared as ratios, first at the seam and then far up the climb. The last two tests
 * cover the cap on the drop window and the order in which floors borrow the looks of the data
 * bosses. The rules are called directly, without starting a game session.
 */
namespace Game.Tests.Bosses;

/// <summary>The tower's growth at its seam with the given bosses and far up the climb.</summary>
public sealed class TowerRuleTests
{
    // The given formula at the last two levels, worked out by hand: (199^7 + 2,000,000) and (198^7 + 1,990,000) rounded down.
    private const double HpAt199 = 11930436455190000, HpAt200 = 12358664281160000;
    private const double GoldAt199 = 78618000, GoldAt200 = 79805000;

    /// <summary>
    /// Divides inside BigNum because the operands outgrow a double: floor 40,000 has hit points
    /// near 10^629, while the ratio of neighbouring levels stays near 1.036.
    /// </summary>
    private static double Ratio(BigNum a, BigNum b) => BigNum.Ratio(a, b);

    [Fact]
    public void The_given_levels_keep_their_formula_up_to_the_last_boss()
    {
        // The constants exceed 2^53, where a double holds only even integers, but they are
        // multiples of ten thousand, so the cast to long is exact.
        Assert.Equal((BigNum)(long)HpAt199, Util.QueryBossHP(199));
        Assert.Equal((BigNum)(long)HpAt200, Util.QueryBossHP(200));
        Assert.Equal((BigNum)(long)GoldAt200, Util.QueryBossExp(200));
    }

    [Fact]
    public void The_last_boss_to_floor_one_is_as_steep_as_the_level_before_it_to_the_last()
    {
        int first = TowerRule.LevelOf(1);
        Assert.Equal(201, first);
        Assert.Equal(HpAt200 / HpAt199, Ratio(Util.QueryBossHP(first), Util.QueryBossHP(200)), 1e-9);
        // The gold is rounded down to thousands, as every level's is: within one thousand of the step.
        Assert.Equal(GoldAt200 / GoldAt199, Ratio(Util.QueryBossExp(first), Util.QueryBossExp(200)), 1000 / GoldAt200);
        Assert.Equal(TowerRule.DropLevel(200) - TowerRule.DropLevel(199), TowerRule.DropLevel(first) - TowerRule.DropLevel(200));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    [InlineData(9_999)]
    [InlineData(40_000)]
    public void Every_floor_repeats_the_seams_step(int floor)
    {
        int level = TowerRule.LevelOf(floor);
        Assert.Equal(HpAt200 / HpAt199, Ratio(Util.QueryBossHP(level + 1), Util.QueryBossHP(level)), 1e-6);
        // Both levels are rounded down to thousands here, hence a tolerance of two thousand where
        // the seam allows one.
        Assert.Equal(GoldAt200 / GoldAt199, Ratio(Util.QueryBossExp(level + 1), Util.QueryBossExp(level)), 2000 / GoldAt200);
        Assert.Equal(level + 1, TowerRule.DropLevel(level + 1));
    }

    [Fact]
    public void Hit_points_and_gold_rise_on_every_floor_to_ten_thousand_and_past_1e300()
    {
        BigNum hp = Util.QueryBossHP(200), gold = Util.QueryBossExp(200);
        // Starts from the last boss's values, so floor 1 must also exceed level 200.
        for (int floor = 1; floor <= 10_000; floor++)
        {
            BigNum nextHp = Util.QueryBossHP(TowerRule.LevelOf(floor)), nextGold = Util.QueryBossExp(TowerRule.LevelOf(floor));
            Assert.True(nextHp > hp && nextGold > gold, $"floor {floor} does not rise");
            (hp, gold) = (nextHp, nextGold);
        }
        // The seam's step compounded: log10 of floor 10,000 is the last boss's plus 10,000 steps.
        double expected = Math.Log10(HpAt200) + 10_000 * Math.Log10(HpAt200 / HpAt199);
        // About 16.09 + 10,000 * 0.015315, or 169.25.
        Assert.Equal(expected, BigNum.Log10(hp), 6);

        int past = 20_000;
        BigNum far = Util.QueryBossHP(TowerRule.LevelOf(past));
        Assert.True(far > BigNum.FromLog10(300), $"floor {past}: {far}");
        Assert.True(Util.QueryBossHP(TowerRule.LevelOf(past * 10)) > far);
        Assert.True(Util.QueryBossExp(TowerRule.LevelOf(past * 10)) > Util.QueryBossExp(TowerRule.LevelOf(past)));
    }

    [Theory]
    [InlineData(201, 210, 201)]
    [InlineData(209, 210, 209)]
    [InlineData(210, 210, 210)]
    [InlineData(5000, 210, 210)]
    public void The_drop_window_stays_at_the_catalogues_top_past_it(int level, int top, int window) =>
        Assert.Equal(window, TowerRule.DropWindowLevel(level, top));

    /// <summary>
    /// Looks wrap around counting from one: floor 245 of 120 bosses gives (245 - 1) % 120 + 1 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 120, 1)]
    [InlineData(120, 120, 120)]
    [InlineData(121, 120, 1)]
    [InlineData(245, 120, 5)]
    public void Floors_take_the_data_bosses_in_turn(int floor, int count, int looks) =>
        Assert.Equal(looks, TowerRule.LooksOf(floor, count));
}
