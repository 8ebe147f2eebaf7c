using Game;

namespace Simulate;

/// <summary>Sells every bag item except the recipe materials the player keeps.</summary>
internal static class SellHabit
{
    public static void SellRest(IReadOnlyDictionary<int, int> keep, Ledger ledger)
    {
        var left = new Dictionary<int, int>(keep);
        var bag = BagModel.equipmentList.ToArray();
        foreach (var item in bag)
        {
            if (left.TryGetValue(item.id, out int count) && count > 0)
            {
                left[item.id] = count - 1;
                continue;
            }
            if (BagModel.Sell(item, out var sale) != BagSellOutcome.Sold) continue;
            ledger.ItemsSold++;
            ledger.GoldFromSales = Util.AddPrice(ledger.GoldFromSales, sale.gold);
            ledger.DiamondsFromSales += sale.diamonds;
        }
    }
}
