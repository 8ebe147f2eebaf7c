using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>
/// The scripted player's sale goes on from what the last sale left when the bag only grew since;
/// after any mix of drops, sales, locks, wears, combines and changes of the kept materials it must
/// leave the bag and the books as a sale through the whole bag does.
/// </summary>
public sealed class SellHabitTests : ItemsTestBase
{
    private static readonly int[] Rows = { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Going_on_from_the_last_sale_leaves_what_a_sale_through_the_whole_bag_leaves(int seed)
    {
        var whole = Sales(seed, forgetful: true);
        var goingOn = Sales(seed, forgetful: false);
        for (int i = 0; i < whole.Count; i++)
            Assert.True(whole[i] == goingOn[i], $"step {i}: going on {goingOn[i]}, whole bag {whole[i]} after: {string.Join(" / ", whole.Take(i).TakeLast(4))}");
        Assert.True(whole.Count(line => line.StartsWith("sold ", StringComparison.Ordinal) && !line.StartsWith("sold 0 ", StringComparison.Ordinal)) > 20, "too few sales");
    }

    // The same changes from the same start, each followed by a sale; the bag and the books after every sale.
    private List<string> Sales(int seed, bool forgetful)
    {
        var hero = PlayerGame.Start(DataDir, seed);
        var habit = new SellHabit { Forgetful = forgetful };
        var ledger = new Ledger();
        var keep = new Dictionary<int, int> { [1] = 2, [3] = 1 };
        int keepVersion = 0;
        var random = new Random(seed);
        var lines = new List<string>();
        for (int step = 0; step < 300; step++)
        {
            lines.Add(Change(random, hero, keep, ref keepVersion));
            if (random.Next(3) == 0) continue;
            habit.SellRest(keep, keepVersion, ledger);
            lines.Add($"sold {ledger.ItemsSold} for {ledger.GoldFromSales}/{ledger.DiamondsFromSales}; bag "
                + string.Join(",", Bag.Select(e => $"{e.id}{(e.isLock ? "L" : "")}+{e.enhanceLevel}")));
        }
        return lines;
    }

    private static string Change(Random random, Hero hero, Dictionary<int, int> keep, ref int keepVersion)
    {
        switch (random.Next(9))
        {
            case 0 when Bag.Count > 0:
                var locked = Bag[random.Next(Bag.Count)];
                locked.isLock = !locked.isLock;
                return $"{locked.id} lock {locked.isLock}";
            case 1 when Bag.Count > 0:
                var worn = Bag[random.Next(Bag.Count)];
                if (hero.equipments.Count > 0 && random.Next(2) == 0) BagModel.TakeOff(hero, hero.equipments[0]);
                return $"wears {worn.id}: {BagModel.Wear(hero, worn)}";
            case 2 when Bag.Count > 0:
                var sold = Bag[random.Next(Bag.Count)];
                return $"{sold.id} sold by hand: {BagModel.Sell(sold, out _)}";
            case 3 when Bag.Count > 1:
                // A combine: materials out of the middle, the result at the end.
                var used = Bag[random.Next(Bag.Count)];
                BagModel.DeleteItem(used);
                Fill(Rows[random.Next(Rows.Length)]);
                return $"{used.id} used up";
            case 4:
                keep[Rows[random.Next(Rows.Length)]] = random.Next(0, 3);
                keepVersion++;
                return "keep " + string.Join(",", keep.OrderBy(k => k.Key).Select(k => $"{k.Key}x{k.Value}"));
            default:
                var drops = Fill(Enumerable.Range(0, random.Next(1, 4)).Select(_ => Rows[random.Next(Rows.Length)]).ToArray());
                return "dropped " + string.Join(",", drops.Select(d => d.id));
        }
    }
}
