using Game;

namespace Simulate;

/// <summary>Sells every bag item except the recipe materials the player keeps.</summary>
internal sealed class SellHabit
{
    private readonly IdCounts _left = new();
    private readonly List<Equipment> _bag = new();

    public void SellRest(IReadOnlyDictionary<int, int> keep, Ledger ledger)
    {
        var left = _left;
        left.Clear();
        foreach (var (id, count) in keep) left[id] = count;
        // A copy: selling takes items out of the bag's own list.
        var bag = _bag;
        bag.Clear();
        bag.AddRange(BagModel.equipmentList);
        foreach (var item in bag)
        {
            int count = left[item.id];
            if (count > 0)
            {
                left[item.id] = count - 1;
                continue;
            }
            if (BagModel.Sell(item, out var sale) != BagSellOutcome.Sold) continue;
            ledger.ItemsSold++;
            ledger.GoldFromSales = Util.AddPrice(ledger.GoldFromSales, sale.gold);
            ledger.DiamondsFromSales += sale.diamonds;
        }
        bag.Clear();
    }
}
