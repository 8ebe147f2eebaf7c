
/*
 * Checks what selling from the bag pays, announces and removes, for a single item, for the whole
 * bag and for an item a hero wears. Each sale goes through BagModel, and the returned BagSale is
 * compared with the player's balance and with what is left in the bag. The balance checks are
 * absolute, so they need a test to start with no money and no diamonds. The last tests cover the
 * identity rules beneath a sale: items are told apart as objects, even when they share an id.
 */
namespace Game.Tests.Items;

public class BagSaleTests : ItemsTestBase
{
    /// <summary>
    /// The gold is 3 to the power of the enhancement plus 80000 per item level: level 10 at +10
    /// gives 59049 + 800000 = 859049. The diamonds are 80 percent of the enhancement costs, here (9
    /// * 100 + 200) * 0.8 = 880.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 80001, 0, "8.00万")]
    [InlineData(1, 1, 80003, 80, "8.00万")]
    [InlineData(10, 10, 859049, 880, "85.90万")]
    [InlineData(20, 15, 15948907, 1680, "1595万")]
    public void Selling_one_item_pays_its_price_and_recycle_diamonds_and_announces_both(
        int level, int enhance, long gold, long diamonds, string goldText)
    {
        var item = Custom(level, enhance);
        BagModel.AddItem(item);
        var notices = new NoticeRecorder(NoticeType.MoneyChange, NoticeType.DiamondChange);

        Assert.Equal(BagSellOutcome.Sold, BagModel.Sell(item, out var sale));

        Assert.Equal(new BagSale(1, gold, diamonds), sale);
        Assert.Equal((gold, diamonds), (User.money, User.diamond));
        Assert.Empty(Bag);
        Assert.Equal(goldText, Util.ToChinaNumber(sale.gold));
        // Both are announced, the diamonds also when there are none.
        Assert.Equal(new[] { NoticeType.MoneyChange, NoticeType.DiamondChange }, notices.Types);
        Assert.Equal(diamonds, notices.Payloads<long>(NoticeType.DiamondChange).Single());
    }

    [Fact]
    public void A_level_one_item_at_enhancement_ten_would_be_worth_139049_though_play_stops_it_at_five()
    {
        // 59049 for +10 and 80000 for level one: the price does not look at the enhancement cap.
        Assert.Equal(139049, Util.QueryItemPrice(Custom(1, 10)));
        Assert.Equal(5, Util.QueryMaxEnhanceLevel(1));
    }

    [Fact]
    public void Sell_all_sells_the_unlocked_items_keeps_the_locked_one_and_pays_what_it_announced()
    {
        var items = new[] { Custom(1, 1), Custom(5, 0, id: 9001), Custom(10, 2, id: 9002) };
        items[1].isLock = true;
        foreach (var item in items) BagModel.AddItem(item);

        var quote = BagModel.QuoteSellAll();
        var sale = BagModel.SellAll();

        // The locked level 5 item enters neither sum. The +1 item adds 3 gold and 80 diamonds to
        // its level price, the +2 item 9 gold and 160 diamonds.
        Assert.Equal(new BagSale(2, 80003 + 800009, 80 + 160), quote);
        Assert.Equal(quote, sale);
        Assert.Same(items[1], Assert.Single(Bag));
        Assert.Equal((sale.gold, sale.diamonds), (User.money, User.diamond));
    }

    [Fact]
    public void Sell_all_of_locked_items_only_still_pays_zero_gold_and_no_diamonds()
    {
        BagModel.AddItem(Custom(3));
        Bag[0].isLock = true;
        var notices = new NoticeRecorder(NoticeType.MoneyChange, NoticeType.DiamondChange);

        var sale = BagModel.SellAll();

        Assert.Equal(new BagSale(0, 0, 0), sale);
        Assert.Single(Bag);
        // Unlike a single sale, selling all leaves out the diamond notice when there are none,
        // while the gold notice goes out even for zero.
        Assert.Equal(new[] { NoticeType.MoneyChange }, notices.Types);
    }

    [Fact]
    public void Sums_of_a_sell_all_go_past_the_64_bit_range_and_are_paid()
    {
        // Each item is worth about 4.24e28, far above the 9.2e18 a long can hold, so the sum must
        // stay a BigNum all the way to the balance.
        for (int i = 0; i < 3; i++) BagModel.AddItem(Custom(30000, 60, id: 9000 + i));

        var sale = BagModel.SellAll();

        // 3 * (3^60 + 30000 * 80000) = 1.271734748256486e29.
        Assert.Equal(29, sale.gold.Exponent);
        Assert.Equal(1.271734748256486, sale.gold.Mantissa, 1e-12);
        Assert.True(sale.diamonds > 0);
        Assert.Equal(sale.gold, User.money);
    }

    [Theory]
    [InlineData(true, BagSellOutcome.Locked)]
    [InlineData(false, BagSellOutcome.Sold)]
    public void A_locked_item_is_never_sold_one_by_one(bool locked, BagSellOutcome expected)
    {
        var item = Custom(2);
        item.isLock = locked;
        BagModel.AddItem(item);

        Assert.Equal(expected, BagModel.Sell(item, out _));
        Assert.Equal(locked, BagModel.Contains(item));
    }

    [Fact]
    public void An_item_sold_once_cannot_be_sold_again()
    {
        var item = Custom(4);
        BagModel.AddItem(item);
        BagModel.Sell(item, out var first);

        Assert.Equal(BagSellOutcome.NotOwned, BagModel.Sell(item, out _));
        Assert.Equal(first.gold, User.money);
    }

    [Fact]
    public void A_worn_item_is_sold_off_its_hero_and_does_not_come_back_to_the_bag()
    {
        var item = Custom(10, 3);
        BagModel.AddItem(item);
        BagModel.Wear(FirstHero, item);

        Assert.Equal(BagSellOutcome.Sold, BagModel.Sell(item, out var sale));

        Assert.Empty(FirstHero.equipments);
        Assert.Empty(Bag);
        // The link to the hero has to be cleared as well, or the sold object would still name a
        // wearer.
        Assert.Equal(0, item.equipToHero);
        Assert.Equal((800027L, 240L), (sale.gold, sale.diamonds));
    }

    [Fact]
    public void Of_two_items_with_one_id_only_the_first_is_consumed_each_time()
    {
        // Both drops carry the id 3 but are separate objects, so Assert.Same can tell which of
        // them was taken.
        var (first, second) = (Drop(3), Drop(3));
        BagModel.AddItem(first);
        BagModel.AddItem(second);

        Assert.Same(first, BagModel.DeleteItemWithID(3));
        Assert.Same(second, Assert.Single(Bag));
        Assert.Same(second, BagModel.DeleteItemWithID(3));
        Assert.Null(BagModel.DeleteItemWithID(3));
    }

    [Fact]
    public void The_same_object_never_stands_twice_in_the_bag()
    {
        var item = Drop(2);
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);
        Dispatcher.Instance.SendNotification(NoticeType.AddItem, item);

        Assert.Single(Bag);
        Assert.False(BagModel.AddItem(item));
        // Two drops of one row are two items.
        Assert.True(BagModel.AddItem(Drop(2)));
    }
}
