using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>
/// The scripted player's combining counts only the part of the bag that changed since its last
/// count and remembers which material each recipe lacked; after any mix of drops, sales, wears
/// and combines it must make what a player counting the whole bag afresh makes.
/// </summary>
public sealed class CombineHabitTests : ItemsTestBase
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Counting_only_what_changed_combines_what_counting_the_whole_bag_combines(int seed)
    {
        var whole = Combines(seed, forgetful: true);
        var kept = Combines(seed, forgetful: false);
        for (int i = 0; i < whole.Count; i++)
            Assert.True(whole[i] == kept[i], $"step {i}: kept {kept[i]}, whole bag {whole[i]} after: {string.Join(" / ", whole.Take(i).TakeLast(4))}");
        Assert.True(whole.Count(line => line.StartsWith("made ", StringComparison.Ordinal) && !line.StartsWith("made 0 ", StringComparison.Ordinal)) > 10, "too few combines");
    }

    // The same changes from the same start, each mostly followed by a look; what was made and the bag after every look.
    private List<string> Combines(int seed, bool forgetful)
    {
        var hero = PlayerGame.Start(DataDir, seed);
        var habit = new CombineHabit(enabled: true) { Forgetful = forgetful };
        // The materials of the cheapest recipes, so the bag often holds all of one.
        var materials = CombineRecipe.LoadAll(Global.db).OrderBy(r => r.result.level).Take(6)
            .SelectMany(r => r.materials.Select(m => m.id)).Distinct().ToArray();
        var ledger = new Ledger();
        var random = new Random(seed);
        var lines = new List<string>();
        for (int step = 0; step < 300; step++)
        {
            lines.Add(Change(random, hero, materials));
            if (random.Next(3) == 0) continue;
            habit.Combine(ledger);
            lines.Add($"made {ledger.Combines}; bag " + string.Join(",", Bag.Select(e => e.id)));
        }
        return lines;
    }

    private static string Change(Random random, Hero hero, int[] materials)
    {
        switch (random.Next(6))
        {
            case 0 when Bag.Count > 0:
                var sold = Bag[random.Next(Bag.Count)];
                return $"{sold.id} sold: {BagModel.Sell(sold, out _)}";
            case 1 when Bag.Count > 0:
                var worn = Bag[random.Next(Bag.Count)];
                if (hero.equipments.Count > 0 && random.Next(2) == 0) BagModel.TakeOff(hero, hero.equipments[0]);
                return $"wears {worn.id}: {BagModel.Wear(hero, worn)}";
            case 2 when Bag.Count > 1:
                // Nothing in the game reorders the bag, but whatever counts by bag place must not be misled.
                var moved = Bag[random.Next(Bag.Count)];
                Bag.Remove(moved);
                Bag.Insert(random.Next(Bag.Count + 1), moved);
                return $"{moved.id} moved to bag place {Bag.IndexOf(moved)}";
            default:
                var drops = Fill(Enumerable.Range(0, random.Next(1, 4)).Select(_ => materials[random.Next(materials.Length)]).ToArray());
                return "dropped " + string.Join(",", drops.Select(d => d.id));
        }
    }
}
