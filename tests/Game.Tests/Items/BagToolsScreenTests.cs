/*
 * Drives the bag tools dialog by clicks and checks three things after them: the items in the
 * model, the items the grid shows, and the texts put to the player. Sorting, selling by filter,
 * and selling or locking a grade all start from OpenTools, which needs the bag tab open first. A
 * sale from this dialog goes through the confirm dialog, while the second class switches that
 * question off. Both classes change the player's settings and therefore reset them in Dispose.
 */
namespace Game.Tests.Items;

/// <summary>The bag tools dialog and the "new" mark, clicked in the real main scene.</summary>
public class BagToolsScreenTests : ItemScreenTestBase
{
    private const string Tools = "UI/Dialog/BagTools";

    // The order chosen is written to this test's settings; the next test must read its own.
    public override void Dispose()
    {
        PlayerSettingsStore.Reset();
        base.Dispose();
    }

    private void OpenTools()
    {
        OpenBagTab();
        Host.Click(Bag + "/Ops/Left/Tools");
        Host.Step();
    }

    [Fact]
    public void A_sort_chosen_reorders_the_grid_and_is_remembered()
    {
        var items = Give(1, 2, 3);
        // The middle item gets the highest level, so an order by level would put it first and
        // could not pass for the newest-first order.
        items[1].level = 50;
        OpenTools();

        Host.Click(Tools + "/Panel/Sort/Newest");
        Host.Step();

        Assert.Equal([items[2], items[1], items[0]], GridItems());
        // Sorting changes what the grid shows; the items themselves keep the order they were given
        // in.
        Assert.Equal(items, Items);
        Assert.Equal("Newest", PlayerSettingsStore.Current.bagSort);
        Assert.Equal(BagSort.Newest, PlayerSettingsStore.Load().BagSortChoice);
    }

    [Fact]
    public void Selling_by_filter_asks_with_the_count_and_pay_and_keeps_locked_items()
    {
        var items = Give(1, 2, 3);
        items[0].isLock = true;
        // Level 3 puts the three items below the filter's limit of 10, so the lock alone decides
        // which one stays.
        foreach (var item in items) item.level = 3;
        OpenTools();

        Host.Click(Tools + "/Panel/SellBtn");
        BigNum gold = Util.QuerySalePrice(items[1]) + Util.QuerySalePrice(items[2]);
        Assert.Equal($"出售2件等级低于10的全部,回收金币{Util.ToChinaNumber(gold)}, 钻石0 是否出售?", Host.Text(Confirm + "/Panel/Content/Text"));
        Host.Click(Confirm + "/Panel/Bottom/Confirm");
        Host.Step();

        Assert.Equal([items[0]], Items);
        Assert.Equal([items[0]], GridItems());
        Assert.NotNull(SaleUndo.Last);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Selling_a_grade_sells_the_unlocked_items_of_that_grade_of_every_kind_and_level(int grade)
    {
        var items = Give(1, 2, 3, 4, 5);
        items[0].qualityLevel = grade;
        items[1].qualityLevel = grade;
        // Level 900 is far over the limit of 10 in the level filter, which must play no part when
        // selling by grade.
        items[1].level = 900;
        items[2].qualityLevel = grade;
        items[2].isLock = true;
        items[3].qualityLevel = grade + 1;
        // The last item gets a grade away from the chosen one: 4 when grade 0 is sold, 0 when
        // grade 3 is sold.
        items[4].qualityLevel = grade == 0 ? 4 : 0;
        OpenTools();

        Host.Click(Tools + "/Panel/Grade/" + grade);
        Host.Click(Tools + "/Panel/GradeSell");
        BigNum gold = Util.QuerySalePrice(items[0]) + Util.QuerySalePrice(items[1]);
        Assert.Equal($"出售2件{ItemQuality.Names[grade]}品质的装备,回收金币{Util.ToChinaNumber(gold)}, 钻石0 是否出售?", Host.Text(Confirm + "/Panel/Content/Text"));
        Host.Click(Confirm + "/Panel/Bottom/Confirm");
        Host.Step();

        Assert.Equal([items[2], items[3], items[4]], Items);
        Assert.Equal([items[2], items[3], items[4]], GridItems());
    }

    [Fact]
    public void Locking_a_grade_locks_its_items_and_the_bag_shows_them_locked()
    {
        var items = Give(1, 2, 3);
        items[0].qualityLevel = 1;
        items[2].qualityLevel = 1;
        OpenTools();

        Host.Click(Tools + "/Panel/Grade/1");
        Host.Click(Tools + "/Panel/GradeLock");
        Host.Step();

        Assert.Equal([true, false, true], Items.Select(e => e.isLock));
        Assert.Contains("锁定了2件优秀品质的装备", FloatTexts());
        // The items of this grade are locked by now, so the sale finds nothing to ask about and
        // says so.
        Host.Click(Tools + "/Panel/GradeSell");
        Assert.Contains(BagTools.NothingMatches, FloatTexts());
    }

    [Fact]
    public void A_new_item_is_marked_until_the_player_opens_it()
    {
        // The tab is opened before the item arrives, so the mark has to appear on a bag that is
        // already showing.
        OpenBagTab();
        var item = Give(1)[0];
        Host.Step();
        var mark = BagScreen.ViewOf(item)!.Node.Get(NewMarkLayout.NodeName);
        Assert.True(mark.ActiveSelf);

        ClickInGrid(item);

        Assert.False(mark.ActiveSelf);
        Assert.False(BagNews.IsNew(item));
    }
}

/// <summary>Selling without being asked, once the player switched the sale confirmation off.</summary>
public class SellWithoutConfirmTests : ItemScreenTestBase
{
    public override void Dispose()
    {
        PlayerSettingsStore.Reset();
        base.Dispose();
    }

    [Fact]
    public void Sell_all_sells_at_once_and_still_offers_the_undo()
    {
        PlayerSettingsStore.Change(s => s.confirmSell = false);
        Give(1, 2);
        OpenBagTab();

        Host.Click(Bag + "/Ops/Right/SellAll");

        Assert.False(Host.Get(Confirm).ActiveSelf);
        Assert.Empty(Items);
        // With no question asked, the undo is the player's way back, so it must hold both sold
        // items.
        Assert.Equal(2, SaleUndo.Last!.Count);
    }
}
