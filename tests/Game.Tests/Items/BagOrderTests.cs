/*
 * Checks that BagOrder.Arrange yields a sorted and filtered view while the bag keeps its arrival
 * order, and that QuoteWhere and SellWhere agree on the same predicate. Both tests fill the bag
 * from Five, whose ids 1 to 5 follow the order of arrival.
 */
namespace Game.Tests.Items;

/// <summary>The orders and the filter the bag screen can show, and the quote of a sale by filter.</summary>
public class BagOrderTests : ItemsTestBase
{
    // Arrival order: A weapon 5 +0, B armor 9 +2, C weapon 9 +0, D ring 1 +3, E armor 5 +2.
    private static List<Equipment> Five() =>
    [
        Custom(5, 0, EquipmentType.Weapon, 1), Custom(9, 2, EquipmentType.Armor, 2), Custom(9, 0, EquipmentType.Weapon, 3),
        Custom(1, 3, EquipmentType.Ring, 4), Custom(5, 2, EquipmentType.Armor, 5),
    ];

    /// <summary>
    /// Ties decide the rows. By level, 2 and 3 are both level 9 and keep their arrival order. By
    /// kind, weapon 3 precedes weapon 1 because the higher level comes first. By enhancement, the
    /// two items at +2 and the two at +0 are again split by level, giving 4 2 5 3 1.
    /// </summary>
    [Theory]
    [InlineData(BagSort.Arrival, null, "1 2 3 4 5")]
    [InlineData(BagSort.Level, null, "2 3 1 5 4")]
    [InlineData(BagSort.Kind, null, "3 1 2 5 4")]
    [InlineData(BagSort.Enhancement, null, "4 2 5 3 1")]
    [InlineData(BagSort.Newest, null, "5 4 3 2 1")]
    [InlineData(BagSort.Arrival, EquipmentType.Armor, "2 5")]
    [InlineData(BagSort.Level, EquipmentType.Weapon, "3 1")]
    [InlineData(BagSort.Newest, EquipmentType.Shoes, "")]
    public void The_screen_order_sorts_and_filters_without_touching_the_bag(BagSort sort, EquipmentType? kind, string ids)
    {
        var items = Five();
        foreach (var item in items) BagModel.AddItem(item);

        var shown = BagOrder.Arrange(Bag, sort, kind);

        Assert.Equal(ids, string.Join(" ", shown.Select(e => e.id)));
        Assert.Equal(items, Bag);
    }

    [Fact]
    public void A_sale_by_filter_quotes_and_sells_only_unlocked_bag_items_of_the_filter()
    {
        var items = Five();
        items[0].isLock = true;
        foreach (var item in items) BagModel.AddItem(item);
        var worn = Custom(2, 0, EquipmentType.Weapon, 6);
        FirstHero.equipments.Add(worn);
        // The predicate matches items 1 and 3 and the worn weapon, yet only item 3 may go: item 1
        // is locked and the worn one is not in the bag.
        bool Pick(Equipment e) => e.type == EquipmentType.Weapon && e.level < 10;

        // The quote has to be taken first, since the sale removes the very item it counts.
        var quote = BagModel.QuoteWhere(Pick);
        var sale = BagModel.SellWhere(Pick);

        Assert.Equal(new BagSale(1, Util.QuerySalePrice(items[2]), 0), quote);
        Assert.Equal(quote, sale);
        Assert.Equal([items[0], items[1], items[3], items[4]], Bag);
        Assert.Contains(worn, FirstHero.equipments);
    }
}
