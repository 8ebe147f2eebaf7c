
/*
 * Checks the rules of combining on the model alone, without a screen. Presence tells for each slot
 * of a recipe whether the bag can fill it, CanCombine whether all are filled, and
 * CombineModel.Combine consumes the materials and adds the result. Its outcome carries made, the
 * result and the consumed items with the diamonds each paid back. The tests use one recipe, which
 * needs item 1 twice and item 2 once, and Fill puts plain items into the bag by id.
 */
namespace Game.Tests.Items;

public class CombineTests : ItemsTestBase
{
    /// <summary>
    /// Has to run before Boomerang loads the recipes, since they are read from this database.
    /// </summary>
    public CombineTests() => FixtureRecipes.Use(Global.db);

    // The first recipe of the fixture table: 粗铁回旋镖 (6) from 新手砍刀 (1) twice and 新手大衣 (2).
    private static CombineRecipe Boomerang() => CombineRecipe.LoadAll(Global.db).Single(r => r.itemID == 6);

    [Fact]
    public void The_first_recipe_lists_one_material_twice_in_table_order()
    {
        var recipe = Boomerang();
        Assert.Equal(new[] { 1, 1, 2 }, recipe.materials.Select(m => m.id));
        Assert.Equal("粗铁回旋镖", recipe.result.name);
    }

    // bag contents -> slots present, offered
    [Theory]
    [InlineData(new int[0], new[] { false, false, false }, false)]
    [InlineData(new[] { 1, 2 }, new[] { true, false, true }, false)]
    [InlineData(new[] { 2, 1, 3 }, new[] { true, false, true }, false)]
    [InlineData(new[] { 1, 1 }, new[] { true, true, false }, false)]
    [InlineData(new[] { 1, 2, 1 }, new[] { true, true, true }, true)]
    [InlineData(new[] { 1, 1, 1, 2, 2 }, new[] { true, true, true }, true)]
    public void Each_slot_of_a_material_needs_an_item_of_its_own(int[] bag, bool[] present, bool offered)
    {
        Fill(bag);
        var recipe = Boomerang();

        // Items are assigned to slots one by one: with 1 and 2 in the bag, the single item 1 fills
        // the first slot and the second stays empty. Order in the bag and surplus items make no
        // difference.
        Assert.Equal(present, recipe.Presence());
        Assert.Equal(offered, recipe.CanCombine());
    }

    [Fact]
    public void A_recipe_with_a_missing_material_is_refused_and_consumes_nothing()
    {
        var items = Fill(1, 2);
        var notices = new NoticeRecorder(NoticeType.DeleteItem, NoticeType.AddItem);

        var outcome = CombineModel.Combine(Boomerang());

        Assert.False(outcome.made);
        Assert.Equal(items, Bag);
        // The check comes before anything is consumed, so a refusal leaves the bag as it was and
        // sends no notice.
        Assert.Empty(notices.Received);
    }

    [Fact]
    public void Combining_consumes_the_first_items_of_each_material_and_adds_a_freshly_rolled_result()
    {
        var items = Fill(1, 3, 2, 1, 1);
        var recipe = Boomerang();
        var notices = new NoticeRecorder(NoticeType.DeleteItem, NoticeType.AddItem);

        var outcome = CombineModel.Combine(recipe);

        Assert.True(outcome.made);
        var result = outcome.result!;
        // The result inside the recipe only describes what is made; the player gets a separate
        // object with stats of its own.
        Assert.NotSame(recipe.result, result);
        Assert.Equal(new[] { items[1], items[4], result }, Bag);
        // Consumed items are listed by slot, not by bag position: the first two of id 1 sit at 0
        // and 3, then id 2 at 2. The third item of id 1, at 4, stays.
        Assert.Equal(new[] { items[0], items[3], items[2] }, outcome.consumed.Select(c => c.item));
        // The bag screen hears of the very objects that left, then of the new one.
        Assert.Equal(new object[] { items[0], items[3], items[2], result }, notices.Received.Select(r => r.Msg!));
        Assert.Equal((0, false, 0), (result.enhanceLevel, result.isLock, result.equipToHero));
        Assert.InRange(result.baseProps[PropType.Attack], 42, 63);
    }

    [Fact]
    public void An_enhanced_material_pays_back_its_recycle_diamonds_an_unenhanced_one_nothing()
    {
        // Added first so that it is certain to be taken, as materials are matched from the front
        // of the bag.
        var first = Drop(1, enhance: 1);
        BagModel.AddItem(first);
        Fill(1, 2);
        var notices = new NoticeRecorder(NoticeType.DiamondChange);

        var outcome = CombineModel.Combine(Boomerang());

        Assert.Equal(new long[] { 80, 0, 0 }, outcome.consumed.Select(c => c.diamonds));
        Assert.Equal(80, User.diamond);
        // Only the 80 is announced; materials that pay back 0 send no diamond notice.
        Assert.Equal(new[] { 80L }, notices.Payloads<long>(NoticeType.DiamondChange));
    }

    [Fact]
    public void A_locked_material_is_consumed_like_any_other()
    {
        var locked = Drop(2, locked: true);
        BagModel.AddItem(locked);
        Fill(1, 1);

        // The lock keeps an item from being sold, but not from being used as a material.
        Assert.True(CombineModel.Combine(Boomerang()).made);
        Assert.DoesNotContain(Bag, e => ReferenceEquals(e, locked));
    }

    [Fact]
    public void Worn_items_do_not_count_as_materials()
    {
        var items = Fill(1, 1, 2);
        // Wearing one of the two items of id 1 leaves a single one in the bag, one short of what
        // the recipe needs.
        BagModel.Wear(FirstHero, items[0]);

        Assert.False(Boomerang().CanCombine());
    }

    [Fact]
    public void Two_results_of_one_recipe_made_one_after_the_other_are_two_items()
    {
        Fill(1, 1, 2, 1, 1, 2);
        var recipe = Boomerang();

        var first = CombineModel.Combine(recipe).result;
        var second = CombineModel.Combine(recipe).result;

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(2, Bag.Count);
    }

    [Fact]
    public void Combining_is_not_limited_by_the_room_in_the_bag()
    {
        Fill(1, 1, 2);
        while (Bag.Count < Define.MaxGridCount + 2) BagModel.AddItem(Drop(5));

        Assert.True(CombineModel.Combine(Boomerang()).made);
        // The bag starts two over the limit; taking three materials and adding one result brings
        // 302 down to 300.
        Assert.Equal(Define.MaxGridCount, Bag.Count);
    }

    [Fact]
    public void Combine_results_roll_their_grades_like_drops()
    {
        var grades = new List<int>();
        for (int i = 0; i < 400; i++)
        {
            // Each round consumes exactly the three items added here, so only results pile up and
            // no round affects the next.
            Fill(1, 1, 2);
            grades.Add(CombineModel.Combine(Boomerang()).result!.qualityLevel);
        }

        var counts = grades.GroupBy(g => g).ToDictionary(g => g.Key, g => g.Count());
        // The rolls are random, so the test asks only for loose signs of a spread: at least three
        // different grades in 400 results, with grade 0 the most frequent.
        Assert.True(counts.Count >= 3, "only grades " + string.Join(",", counts.Keys));
        Assert.Equal(0, counts.MaxBy(p => p.Value).Key);
    }
}
