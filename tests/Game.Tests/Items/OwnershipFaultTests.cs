/*
 * Plays 600 random item moves per seed against the bag and hero models while keeping its own set
 * of the items that should exist. Act performs one move, updates that set from the reported
 * outcome and returns a label; OwnershipInvariant.Check then compares the set with what the bag
 * and heroes really hold. The labels are counted so that a run which skipped a kind of move fails.
 */
namespace Game.Tests.Items;

/// <summary>Long random sequences of everything that moves items, checked after every step.</summary>
public class OwnershipFaultTests : ItemsTestBase
{
    public OwnershipFaultTests() => FixtureRecipes.Use(Global.db);

    [Theory]
    [InlineData(11)]
    [InlineData(2024)]
    public void No_item_is_ever_doubled_lost_or_made_up_by_wear_take_off_sell_and_combine(int seed)
    {
        var rng = new Random(seed);
        Recruit("李追风");
        Recruit("王梦龙");
        User.diamond = 1_000_000;
        // Drops come from ids 1 to 10, so only recipes made wholly from those can ever be
        // supplied.
        var recipes = CombineRecipe.LoadAll(Global.db).Where(r => r.materials.All(m => m.id <= 10)).ToList();
        Assert.True(recipes.Count >= 3);
        // Compared by reference because several drops may share one catalogue row and still be
        // separate items.
        var expected = new HashSet<Equipment>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 12; i++) expected.Add(AddDrop(rng));

        var done = new Dictionary<string, int>();
        for (int step = 0; step < 600; step++)
        {
            string what = Act(rng, recipes, expected);
            done[what] = done.GetValueOrDefault(what) + 1;
            OwnershipInvariant.Check(expected, $"step {step} ({what})");
        }
        // The sequence must have done each kind of move, or it proves nothing.
        Assert.All(new[] { "drop", "wear", "take off", "sell", "sell all", "combine", "refused combine" },
            what => Assert.True(done.GetValueOrDefault(what) > 0, what + " never happened"));
    }

    private Equipment AddDrop(Random rng)
    {
        var item = Drop(rng.Next(1, 11));
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        return item;
    }

    private string Act(Random rng, List<CombineRecipe> recipes, HashSet<Equipment> expected)
    {
        var heroes = HeroModel.heroList;
        var hero = heroes[rng.Next(heroes.Count)];
        // Worn items are included, so wear, sell, lock and enhance also get tried on pieces
        // already on a hero.
        var owned = expected.ToList();
        var any = owned.Count > 0 ? owned[rng.Next(owned.Count)] : null;
        switch (rng.Next(9))
        {
            case 0:
            case 1:
                // A full bag adds nothing, yet the step still counts as a drop.
                if (Bag.Count < Define.MaxGridCount) expected.Add(AddDrop(rng));
                return "drop";
            case 2:
                return any is not null && BagModel.Wear(hero, any) == BagWearOutcome.Worn ? "wear" : "refused wear";
            case 3:
                if (hero.equipments.Count == 0) return "nothing to take off";
                Assert.True(BagModel.TakeOff(hero, hero.equipments[rng.Next(hero.equipments.Count)]));
                return "take off";
            case 4:
                if (any is not null && BagModel.Sell(any, out _) == BagSellOutcome.Sold) expected.Remove(any);
                // Selling again must be refused.
                if (any is not null) Assert.NotEqual(BagSellOutcome.Sold, BagModel.Sell(any, out _));
                return "sell";
            case 5:
                // Passes one time in eight, on top of the one in nine for this case, so about 8 of
                // 600 steps empty the bag and the rest can build up stock.
                if (rng.Next(8) != 0) return "no sell-all";
                // The unlocked items must be noted before SellAll, which takes them out of the
                // bag; locked and worn ones stay expected.
                foreach (var item in Bag.Where(e => !e.isLock).ToList()) expected.Remove(item);
                BagModel.SellAll();
                return "sell all";
            case 6:
                var outcome = CombineModel.Combine(recipes[rng.Next(recipes.Count)]);
                // Each consumed item must have been owned, and the result must be a new object, so
                // a material used twice or handed back as the result fails here.
                foreach (var used in outcome.consumed) Assert.True(expected.Remove(used.item), "consumed an item not owned");
                if (outcome.result is { } made) Assert.True(expected.Add(made), "the result was owned already");
                return outcome.made ? "combine" : "refused combine";
            case 7:
                if (any is not null) BagModel.ToggleLock(any);
                return "lock";
            default:
                if (any is not null) BagModel.Enhance(any);
                return "enhance";
        }
    }
}
