/*
 * Plays 150 randomly chosen steps through the bag, hero and combine screens and compares the
 * expected items, the model and the display after each one. Act picks a move, clicks it through
 * and changes the shared owned set to what should now exist; TakeOff, Sell and CombineFirstOffered
 * carry out the longer moves. The test then checks ownership, the grid, the hero screen and the
 * item counter. Each move must close its dialogs and return to the bag grid, since the next one
 * starts there.
 */
using Engine.Widgets;

namespace Game.Tests.Items;

/// <summary>
/// The player's own moves, at random, through the screens: after every step the bag and the heroes
/// hold each item once, exactly the items the move should have left, and the screens show exactly
/// what the model holds.
/// </summary>
public class ScreenOwnershipFaultTests : ItemScreenTestBase
{
    private const string Toggle = Bag + "/Ops/Left/HeroEquipBtn";

    [Fact]
    public void Screens_and_model_agree_and_no_item_is_doubled_or_lost_over_random_play()
    {
        // The fixed seed repeats the same play on each run, so a failing step number can be
        // reproduced. One more or one fewer call to rng changes all the moves after it.
        var rng = new Random(5);
        foreach (var name in new[] { "李追风", "王梦龙" })
            Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, new Hero(name) { headImgID = 4 });
        Global.userModel.diamond = 100_000;
        Give(1, 1, 2, 1, 1, 2, 3, 4, 5, 6, 7, 8);
        OpenBagTab();
        var owned = OwnershipInvariant.Owned();
        var done = new Dictionary<string, int>();

        for (int step = 0; step < 150; step++)
        {
            string what;
            // The wrapper adds the step number to a failure inside a move and keeps the first
            // exception as the inner one.
            try { what = Act(rng, owned); }
            catch (Exception e) { throw new InvalidOperationException($"step {step} failed: {e.Message}", e); }
            done[what] = done.GetValueOrDefault(what) + 1;
            OwnershipInvariant.Check(owned, $"step {step} ({what})");
            Assert.True(Items.SequenceEqual(GridItems()), $"step {step} ({what}): the grid differs from the bag");
            var shown = HeroScreen.hero!;
            Assert.True(shown.equipments.SequenceEqual(WornShown()), $"step {step} ({what}): the hero screen differs from {shown.name}");
            Assert.Equal($"{Items.Count}/300", Label(Bag + "/Ops/Middle/ItemCount"));
        }
        // Guards against an empty run: if no recipe were ever offered, for instance, the checks
        // above would pass without combining having been tried.
        Assert.All(new[] { "drop", "wear", "take off", "sell", "sell all", "combine", "page" },
            what => Assert.True(done.GetValueOrDefault(what) > 0, what + " never happened"));
    }

    /// <summary>
    /// The roll of 0 to 9 sets the weights: drops and wearing get two chances in ten each, and
    /// selling all gets one in ten times one in four, about one step in 40. Wearing, taking off,
    /// locking and paging leave owned alone, because the item only moves or changes its lock.
    /// </summary>
    private string Act(Random rng, HashSet<Equipment> owned)
    {
        switch (rng.Next(10))
        {
            case 0:
            case 1:
                // The upper bound is exclusive, so the ids run from 1 to 10.
                owned.UnionWith(Give(rng.Next(1, 11)));
                return "drop";
            case 2:
            case 3:
                if (Items.Count == 0) return "nothing to wear";
                WearFromGrid(Items[rng.Next(Items.Count)]);
                // An item window still open means that the hero did not take the item. It must be
                // read before the window is closed, or each attempt would count as worn.
                bool refused = Host.Get(Info).ActiveSelf;
                CloseInfoIfOpen();
                return refused ? "refused wear" : "wear";
            case 4:
                return TakeOff(rng) ? "take off" : "nothing to take off";
            case 5:
                return Sell(rng, owned);
            case 6:
                if (rng.Next(4) != 0 || Items.Count == 0) return "no sell-all";
                Host.Click(Bag + "/Ops/Right/SellAll");
                // The unlocked items are collected before the confirming click, since afterwards
                // they are gone from Items and would wrongly remain in owned.
                owned.ExceptWith(Items.Where(e => !e.isLock).ToList());
                Host.Click(Confirm + "/Panel/Bottom/Confirm");
                return "sell all";
            case 7:
                return CombineFirstOffered(owned);
            case 8:
                if (Items.Count == 0) return "nothing to lock";
                ClickInGrid(Items[rng.Next(Items.Count)]);
                Host.Click(Info + "/Panel/Bottom/Lock");
                Host.Click(Info + "/Panel/Top/Close");
                SettleDialogs();
                return "lock";
            default:
                Host.Click(Toggle);
                Host.Click(HeroEquip + (rng.Next(2) == 0 ? "/NextHero" : "/PreHero"));
                // The second click on the toggle brings the grid back, which the next move may
                // need to click in.
                Host.Click(Toggle);
                return "page";
        }
    }

    private bool TakeOff(Random rng)
    {
        var worn = HeroScreen.hero!.equipments;
        if (worn.Count == 0) return false;
        var item = worn[rng.Next(worn.Count)];
        Host.Click(Toggle);
        // Matched by reference, because two worn items can share an id; Single also fails if the
        // screen shows the item twice or not at all.
        ClickNode(HeroScreen.equipList.Single(v => ReferenceEquals(v.equip, item)).Node.Get("Image"));
        Host.Click(Info + "/Panel/Bottom/Equip");
        SettleDialogs();
        Host.Click(Toggle);
        Assert.Same(item, Items[^1]);
        return true;
    }

    private string Sell(Random rng, HashSet<Equipment> owned)
    {
        if (Items.Count == 0) return "nothing to sell";
        var item = Items[rng.Next(Items.Count)];
        ClickInGrid(item);
        Host.Click(Info + "/Panel/Bottom/Sell");
        if (Host.Get(Confirm).ActiveSelf) Host.Click(Confirm + "/Panel/Bottom/Confirm");
        // A locked item is refused, so it stays expected even though the same clicks were made.
        if (!item.isLock) owned.Remove(item);
        Host.Click(Info + "/Panel/Top/Close");
        SettleDialogs();
        return item.isLock ? "refused sale" : "sell";
    }

    private string CombineFirstOffered(HashSet<Equipment> owned)
    {
        Host.Click(Bag + "/Ops/Left/Combine");
        var combine = Host.Get<Combine>(CombinePath);
        // Rows waiting to be destroyed are still among the children, and counting them would shift
        // the row index away from the matching entry in recipes.
        var lines = Host.Get(CombinePath + "/Panel/FormulaList/Scroll/Viewport/Content").Children.Where(c => !c.IsDestroyPending).ToList();
        string what = "no recipe offered";
        for (int i = 0; i < lines.Count; i++)
        {
            if (!lines[i].Get("CombineBtn").ActiveSelf) continue;
            var recipe = combine.recipes[i];
            var before = OwnershipInvariant.Owned();
            lines[i].Get<Button>("CombineBtn").OnClick.Invoke();
            Host.Step();
            var after = OwnershipInvariant.Owned();
            // The used materials are found by comparing ownership before and after, as the test
            // does not choose them. A recipe with three materials must show three items gone and
            // one made.
            var gone = before.Where(e => !after.Contains(e)).ToList();
            var made = after.Where(e => !before.Contains(e)).ToList();
            Assert.Equal(recipe.materials.Count, gone.Count);
            Assert.Equal(recipe.itemID, Assert.Single(made).id);
            owned.ExceptWith(gone);
            owned.UnionWith(made);
            what = "combine";
            break;
        }
        Host.Click(CombinePath + "/Panel/Top/Close");
        SettleDialogs();
        return what;
    }
}
