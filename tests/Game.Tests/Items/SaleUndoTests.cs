/*
 * Checks that SaleUndo.Undo reverses the latest sale made through BagModel: the items, their
 * places, the hero who wore them and the payment. Most tests sell through SellAs, let something
 * happen, call Undo and then compare the outcome code with the bag and balances. Undo depends on
 * shared state, namely the kept sale in SaleUndo.Last, the steady clock, the room in the bag and
 * what the player did since. A successful undo clears Last, while one refused for lack of room
 * keeps it.
 */
namespace Game.Tests.Items;

/// <summary>Taking back the last sale: what comes back, and when it is refused.</summary>
public class SaleUndoTests : ItemsTestBase
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each sale happens at second 100 and a test
    /// moves time on from there.
    /// </summary>
    public SaleUndoTests() => Clock.SteadySeconds = 100;

    public static TheoryData<string> Sales => new() { "one", "all", "filter" };

    // Four bag items: plain, enhanced, locked, and a level-5 one; the sale runs as named.
    private List<Equipment> SellAs(string how)
    {
        // Tests rely on these positions: index 1 is the item that "one" sells, index 2 is locked,
        // and index 3 is the item for a second sale.
        var items = new List<Equipment> { Custom(1), Custom(1, 2, id: 9001), Custom(3, id: 9002), Custom(5, 1, id: 9003) };
        items[2].isLock = true;
        foreach (var item in items) BagModel.AddItem(item);
        switch (how)
        {
            case "one": BagModel.Sell(items[1], out _); break;
            case "all": BagModel.SellAll(); break;
            case "filter": BagModel.SellWhere(static e => e.level < 5); break;
        }
        return items;
    }

    [Theory]
    [MemberData(nameof(Sales))]
    public void Undo_puts_back_the_very_items_in_their_places_and_takes_back_exactly_the_payment(string how)
    {
        // The balances start above zero, so a restored value can be told from one reset to zero.
        User.money = 1000;
        User.diamond = 7;
        User.todaySellItemDiamond = 3;
        var items = SellAs(how);
        // Proves that the sale took something out; otherwise the bag comparison below could hold
        // without any item having come back.
        Assert.NotEqual(4, Bag.Count);

        Assert.Equal(SaleUndoOutcome.Undone, SaleUndo.Undo());

        Assert.Equal(items, Bag); // same objects, same order
        Assert.Equal((2, true), (items[1].enhanceLevel, items[2].isLock));
        Assert.Equal((1000L, 7L, 3), (User.money, User.diamond, User.todaySellItemDiamond));
        Assert.Null(SaleUndo.Last);
        Assert.Equal(SaleUndoOutcome.Nothing, SaleUndo.Undo()); // once only
    }

    [Fact]
    public void A_worn_item_sold_goes_back_onto_its_hero_at_its_place()
    {
        var first = Drop(1);
        var second = Drop(2);
        FirstHero.equipments.Add(first);
        FirstHero.equipments.Add(second);
        // Wearing is recorded twice, in the hero's list and in the item's equipToHero, so both are
        // set by hand here and both are checked after the undo.
        first.equipToHero = second.equipToHero = FirstHero.id;

        // The first of the two is sold, because an undo that merely appended it would give second,
        // first and fail the order check.
        BagModel.Sell(first, out _);
        Assert.Equal(SaleUndoOutcome.Undone, SaleUndo.Undo());

        Assert.Equal([first, second], FirstHero.equipments);
        Assert.Equal(FirstHero.id, first.equipToHero);
        Assert.Empty(Bag);
    }

    [Fact]
    public void Gold_and_drops_the_fight_brought_meanwhile_stay_the_players()
    {
        var items = SellAs("all");
        // This reads the whole balance, which is the payment only because the player starts with
        // nothing. With a payment of 400, the balance goes 400, 955, and back to 555 after the
        // undo.
        BigNum paid = User.money;
        User.addMoney(555);                    // a blow's gold
        var drop = Drop(3);
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, drop);

        Assert.Equal(SaleUndoOutcome.Undone, SaleUndo.Undo());

        Assert.Equal(555L, User.money);
        Assert.Equal([.. items, drop], Bag);
        Assert.True(paid > 0);
    }

    [Theory]
    [InlineData("purchase")]
    [InlineData("gold spent")]
    [InlineData("diamonds spent")]
    [InlineData("enhancement")]
    [InlineData("lock")]
    [InlineData("wear")]
    [InlineData("another sale")]
    public void Undo_is_refused_once_the_player_did_something_else(string what)
    {
        // Enough gold besides the sale's that taking it back would still be covered.
        User.money = 1_000_000;
        var items = SellAs("one");
        User.diamond = 1000;
        switch (what)
        {
            case "purchase": HeroModel.UpgradeHero(FirstHero); break;
            case "gold spent": User.addMoney(-10); break;        // a building or a shop item
            case "diamonds spent": User.addDiamond(-1); break;
            case "enhancement": BagModel.Enhance(items[0]); break;
            case "lock": Dispatcher.Instance.SendNotification(NoticeType.LockItem, items[0]); break;
            case "wear": Dispatcher.Instance.SendNotification(NoticeType.EquipItem, items[0]); break;
            case "another sale": BagModel.Sell(items[3], out _); break;
        }
        // Read after the player's act, so the later comparison shows that the refused undo took
        // nothing, whatever the act itself cost.
        BigNum money = User.money;

        var outcome = SaleUndo.Undo();

        // The second sale replaces the first as the one that can be undone, so items[3] returns
        // and items[1] stays sold.
        if (what == "another sale")
        {
            // Only the last sale comes back.
            Assert.Equal(SaleUndoOutcome.Undone, outcome);
            Assert.DoesNotContain(items[1], Bag);
            Assert.Contains(items[3], Bag);
            return;
        }
        Assert.Equal(SaleUndoOutcome.Nothing, outcome);
        Assert.Equal(money, User.money);
        Assert.DoesNotContain(items[1], Bag);
    }

    [Theory]
    [InlineData(9.9, SaleUndoOutcome.Undone)]
    [InlineData(10.0, SaleUndoOutcome.Expired)]
    [InlineData(30, SaleUndoOutcome.Expired)]
    public void Undo_is_open_for_ten_seconds(double after, SaleUndoOutcome outcome)
    {
        SellAs("one");
        // The limit is exclusive: a sale at 100 can be undone at 109.9 but has expired at exactly
        // 110.
        Clock.SteadySeconds += after;

        Assert.Equal(outcome, SaleUndo.Undo());
    }

    [Fact]
    public void Drops_that_filled_the_bag_meanwhile_refuse_the_undo_with_the_sale_kept()
    {
        // The fillers and the item make the bag exactly full. The sale frees one place and the
        // drop takes it, so the sold item has nowhere to return to.
        for (int i = 0; i < Define.MaxGridCount - 1; i++) BagModel.AddItem(Custom(1, id: 8000));
        var item = Custom(2, id: 9005);
        BagModel.AddItem(item);
        BagModel.Sell(item, out _);
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, Custom(1, id: 8001));

        Assert.Equal(SaleUndoOutcome.NoRoom, SaleUndo.Undo());

        Assert.DoesNotContain(item, Bag);
        Assert.NotNull(SaleUndo.Last);
    }
}
