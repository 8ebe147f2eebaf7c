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
        items[1].level = 50;
        OpenTools();

        Host.Click(Tools + "/Panel/Sort/Newest");
        Host.Step();

        Assert.Equal([items[2], items[1], items[0]], GridItems());
        Assert.Equal(items, Items);
        Assert.Equal("Newest", PlayerSettingsStore.Current.bagSort);
        Assert.Equal(BagSort.Newest, PlayerSettingsStore.Load().BagSortChoice);
    }

    [Fact]
    public void Selling_by_filter_asks_with_the_count_and_pay_and_keeps_locked_items()
    {
        var items = Give(1, 2, 3);
        items[0].isLock = true;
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

    [Fact]
    public void A_new_item_is_marked_until_the_player_opens_it()
    {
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
        Assert.Equal(2, SaleUndo.Last!.Count);
    }
}
