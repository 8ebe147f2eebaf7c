namespace Game.Tests.Core;

/// <summary>The game's own copy of the seeded generator draws exactly what a seeded <see cref="Random"/> draws, so every seeded run replays as before.</summary>
public sealed class SeededRandomTests
{
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(0, 0, 2)]
    [InlineData(-7, -50, 50)]
    [InlineData(int.MinValue, 0, 16_777_217)]
    [InlineData(int.MaxValue, 5, 6)]
    [InlineData(123456, int.MinValue, int.MaxValue)]
    [InlineData(42, -1, int.MaxValue)]
    public void Draws_the_numbers_of_a_seeded_Random(int seed, int min, int max)
    {
        var expected = new Random(seed);
        var actual = new SeededRandom(seed);
        for (int i = 0; i < 20_000; i++)
        {
            int want = expected.Next(min, max);
            int got = actual.Next(min, max);
            if (want != got) Assert.Fail($"draw {i}: Random gave {want}, the copy {got}");
        }
    }

    [Fact]
    public void Mixed_ranges_keep_the_same_stream()
    {
        var expected = new Random(2025);
        var actual = new SeededRandom(2025);
        var ranges = new[] { (0, 100), (0, (1 << 24) + 1), (3, 3 + 1), (int.MinValue, 0), (0, 20) };
        for (int i = 0; i < 20_000; i++)
        {
            var (min, max) = ranges[i % ranges.Length];
            Assert.Equal(expected.Next(min, max), actual.Next(min, max));
        }
    }
}
