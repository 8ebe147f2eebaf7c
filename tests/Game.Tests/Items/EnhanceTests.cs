
/*
 * Pins the outcome rules of BagModel.Enhance and BagModel.ToggleLock on the models alone, with no
 * screen involved. The enhancement tests set User.diamond first, call Enhance, then read the
 * outcome, the item's level and the balance back. The table covers single steps, and the loop
 * below it covers a whole climb to the cap.
 */
namespace Game.Tests.Items;

public class EnhanceTests : ItemsTestBase
{
    // level, enhancement, diamonds -> outcome, enhancement after, diamonds after
    public static TheoryData<int, int, long, BagEnhanceOutcome, int, long> Steps => new()
    {
        { 1, 0, 100, BagEnhanceOutcome.Enhanced, 1, 0 },
        { 1, 4, 100, BagEnhanceOutcome.Enhanced, 5, 0 },
        { 1, 5, 1000, BagEnhanceOutcome.AtMaxLevel, 5, 1000 },
        // Too few diamonds is reported first, also at the cap.
        { 1, 5, 99, BagEnhanceOutcome.NotEnoughDiamonds, 5, 99 },
        { 1, 0, 99, BagEnhanceOutcome.NotEnoughDiamonds, 0, 99 },
        { 10, 9, 100, BagEnhanceOutcome.Enhanced, 10, 0 },
        { 10, 10, 199, BagEnhanceOutcome.NotEnoughDiamonds, 10, 199 },
        { 10, 10, 200, BagEnhanceOutcome.Enhanced, 11, 0 },
        { 10, 14, 500, BagEnhanceOutcome.Enhanced, 15, 300 },
        { 10, 15, 500, BagEnhanceOutcome.AtMaxLevel, 15, 500 },
    };

    /// <summary>
    /// A refused step changes neither number, so the refusal rows end with the values they began
    /// with. The price follows the level before the step: 9 to 10 costs 100, 10 to 11 costs 200.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void One_enhancement_costs_its_diamonds_up_to_the_cap_of_the_items_level(
        int level, int enhance, long diamonds, BagEnhanceOutcome expected, int enhanceAfter, long diamondsAfter)
    {
        var item = Custom(level, enhance);
        User.diamond = diamonds;

        Assert.Equal(expected, BagModel.Enhance(item));
        Assert.Equal((enhanceAfter, diamondsAfter), (item.enhanceLevel, User.diamond));
    }

    [Fact]
    public void A_level_ten_item_goes_to_fifteen_paying_100_per_step_up_to_ten_and_200_after()
    {
        var item = Custom(10);
        User.diamond = 10_000;
        var notices = new NoticeRecorder(NoticeType.DiamondChange);

        // The climb costs 2000 of 10,000 diamonds, so the cap ends this loop and not an empty
        // balance.
        while (BagModel.Enhance(item) == BagEnhanceOutcome.Enhanced) { }

        Assert.Equal(15, item.enhanceLevel);
        var paid = notices.Payloads<long>(NoticeType.DiamondChange).ToList();
        // Payloads are signed changes in the order sent, one notice per paid step.
        Assert.Equal(Enumerable.Repeat(-100L, 10).Concat(Enumerable.Repeat(-200L, 5)), paid);
        Assert.Equal(10_000 - 2000, User.diamond);
    }

    [Fact]
    public void Enhancing_one_of_two_drops_of_a_row_leaves_the_other_as_it_was()
    {
        var (a, b) = (Drop(1), Drop(1));
        // Read before the step, or a change spilling over to b would alter both sides of the
        // comparison.
        long attackOfB = b.attack;
        User.diamond = 100;

        BagModel.Enhance(a);

        Assert.Equal((1, 0), (a.enhanceLevel, b.enhanceLevel));
        Assert.Equal(attackOfB, b.attack);
    }

    [Fact]
    public void Lock_toggles_each_time()
    {
        var item = Custom(1);
        Assert.True(BagModel.ToggleLock(item));
        Assert.True(item.isLock);
        Assert.False(BagModel.ToggleLock(item));
        Assert.False(item.isLock);
    }
}
