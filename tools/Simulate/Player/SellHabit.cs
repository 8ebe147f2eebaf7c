using Game;

namespace Simulate;

/// <summary>
/// Sells every bag item except the recipe materials the player keeps. Between two looks the bag
/// mostly only gains drops at its end: when it still starts with the items the last sale kept,
/// for the same materials, the sale goes on after them, since they would be kept again in the
/// same order (an item a sale refused stays behind them and is offered again).
/// </summary>
internal sealed class SellHabit
{
    private IdCounts _spare = new();
    private readonly List<Equipment> _bag = new();
    private readonly List<Equipment> _leftInBag = new();
    private IdCounts _leftAfter = new();
    private int _keepVersion = -1;

    /// <summary>Goes through the whole bag at every sale (the plain sale, to check the other by).</summary>
    internal bool Forgetful { get; init; }

    /// <summary>A new start of the game: its bag holds new objects.</summary>
    public void Reset()
    {
        _leftInBag.Clear();
        _keepVersion = -1;
    }

    /// <param name="keepVersion">Changes whenever <paramref name="keep"/> does.</param>
    public void SellRest(IReadOnlyDictionary<int, int> keep, int keepVersion, Ledger ledger)
    {
        var now = BagModel.equipmentList;
        int from = 0;
        IdCounts left;
        if (!Forgetful && keepVersion == _keepVersion && StartsWithLeft(now))
        {
            // The counts the last sale left go on from where they stood.
            from = _leftInBag.Count;
            left = _leftAfter;
        }
        else
        {
            _leftInBag.Clear();
            left = _spare;
            _spare = _leftAfter;
            left.Clear();
            foreach (var (id, count) in keep) left[id] = count;
        }
        // A copy: selling takes items out of the bag's own list.
        var bag = _bag;
        bag.Clear();
        for (int i = from; i < now.Count; i++) bag.Add(now[i]);
        foreach (var item in bag)
        {
            int count = left[item.id];
            if (count > 0)
            {
                left[item.id] = count - 1;
                _leftInBag.Add(item);
                continue;
            }
            if (BagModel.Sell(item, out var sale) != BagSellOutcome.Sold) continue;
            ledger.ItemsSold++;
            ledger.GoldFromSales += sale.gold;
            ledger.DiamondsFromSales += sale.diamonds;
        }
        bag.Clear();
        _keepVersion = keepVersion;
        _leftAfter = left;
    }

    private bool StartsWithLeft(List<Equipment> bag)
    {
        if (bag.Count < _leftInBag.Count) return false;
        for (int i = 0; i < _leftInBag.Count; i++)
            if (!ReferenceEquals(bag[i], _leftInBag[i])) return false;
        return true;
    }
}
