using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>
/// The spending habit's queue of heroes: after any mix of additions and replacements its first
/// entry is the least of all by key, then by roster place, as sorting them all would give.
/// </summary>
public sealed class LevelQueueTests
{
    // Few distinct keys so that ties are common, and the doubles that compare oddly.
    private static readonly double[] Keys = { 1.5, -2, 0.0, -0.0, 3, double.NaN, double.NegativeInfinity, double.PositiveInfinity, -2, 1.5 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_entry_is_the_least_a_full_sort_gives_after_every_change(int seed)
    {
        var random = new Random(seed);
        for (int round = 0; round < 50; round++)
        {
            var queue = new LevelQueue();
            var entries = new List<(double Key, int Index)>();
            int heroes = random.Next(1, 40);
            for (int i = 0; i < heroes; i++)
            {
                double key = Next(random);
                queue.Add(i, key);
                entries.Add((key, i));
                AssertFirst(queue, entries);
            }
            for (int step = 0; step < 200; step++)
            {
                Assert.True(queue.TryPeek(out int index, out _));
                double key = Next(random);
                queue.ReplaceFirst(index, key);
                entries[entries.FindIndex(e => e.Index == index)] = (key, index);
                AssertFirst(queue, entries);
            }
        }
    }

    [Fact]
    public void An_empty_queue_has_no_first_entry()
    {
        var queue = new LevelQueue();
        Assert.False(queue.TryPeek(out _, out _));
        queue.Add(3, 1);
        queue.Clear();
        Assert.False(queue.TryPeek(out _, out _));
    }

    private static double Next(Random random) => random.Next(3) == 0 ? Keys[random.Next(Keys.Length)] : random.Next(-5, 6) * 0.5;

    private static void AssertFirst(LevelQueue queue, List<(double Key, int Index)> entries)
    {
        var sorted = entries.ToList();
        sorted.Sort((a, b) => a.Key.CompareTo(b.Key) != 0 ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index));
        Assert.True(queue.TryPeek(out int index, out double key));
        Assert.Equal(sorted[0].Index, index);
        Assert.Equal(sorted[0].Key, key);
    }
}
