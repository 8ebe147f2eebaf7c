using Simulate;

namespace Game.Tests.Tools.Simulate;

/// <summary>The simulator's counts by catalogue id: every id counts on its own, and a clear forgets them all.</summary>
public sealed class IdCountsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(4095)]
    [InlineData(4096)] // past the array
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void An_id_counts_up_reads_back_and_is_forgotten_by_a_clear(int id)
    {
        var counts = new IdCounts();
        Assert.Equal(0, counts[id]);
        counts[id]++;
        counts[id]++;
        counts[id + 1 == int.MinValue ? 1 : id + 1] = 5;
        Assert.Equal(2, counts[id]);
        // Down to nothing and up again: the clear must still find it.
        counts[id] = 0;
        counts[id] = 3;
        counts.Clear();
        Assert.Equal(0, counts[id]);
        Assert.Equal(0, counts[id + 1 == int.MinValue ? 1 : id + 1]);
    }
}
