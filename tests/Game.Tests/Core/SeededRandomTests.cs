/*
 * Runs SeededRandom beside a Random with the same seed and demands the same answer draw by draw.
 * Equal values are not enough: each call must also use up as many samples as Random does, or all
 * later draws shift, which the long runs and mixed ranges bring out. The percent check is held to
 * the same rule and is then tested by itself around each step, where rounding matters.
 */
namespace Game.Tests.Core;

/// <summary>The game's own copy of the seeded generator draws exactly what a seeded <see cref="Random"/> draws, so every seeded run replays as before.</summary>
public sealed class SeededRandomTests
{
    /// <summary>
    /// The rows cover the edges: seed int.MinValue, which has no positive int counterpart, a range
    /// with one possible result, and ranges wider than int.MaxValue. From -1 to int.MaxValue there
    /// are 2^31 values, just one more than an int can count.
    /// </summary>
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
        // The range from 3 to 4 can only give 3, so only the draws after it show whether it moved
        // the stream as Random does.
        var ranges = new[] { (0, 100), (0, (1 << 24) + 1), (3, 3 + 1), (int.MinValue, 0), (0, 20) };
        for (int i = 0; i < 20_000; i++)
        {
            var (min, max) = ranges[i % ranges.Length];
            Assert.Equal(expected.Next(min, max), actual.Next(min, max));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(int.MinValue)]
    [InlineData(987654321)]
    public void A_percent_check_answers_as_the_draw_below_it_and_uses_the_same_draw(int seed)
    {
        var expected = new Random(seed);
        var actual = new SeededRandom(seed);
        var percents = new[] { int.MinValue, -1, 0, 1, 2, 10, 33, 50, 67, 98, 99, 100, 101, int.MaxValue };
        for (int i = 0; i < 20_000; i++)
        {
            int percent = percents[i % percents.Length];
            // Draws run from 0 to 99, so 0 and below is never true and 100 and above always is.
            // Random draws even then, and the copy may not skip it.
            bool want = expected.Next(0, 100) < percent;
            if (actual.NextPercentBelow(percent) != want) Assert.Fail($"draw {i}: {percent} per cent, Random says {want}");
        }
        // Still in step: the next draws are the same.
        Assert.Equal(expected.Next(0, 1000), actual.Next(0, 1000));
    }

    [Fact]
    public void A_percent_check_is_exact_at_the_samples_where_the_draw_steps_up()
    {
        // Random.Next(0, 100) of a seeded instance is the sample times 1 / int.MaxValue times the
        // range, truncated; around every step from one percent to the next, sample by sample.
        static int Drawn(int sample) => (int)(sample * (1.0 / int.MaxValue) * 100L);
        for (int percent = 0; percent <= 100; percent++)
        {
            // Multiplied as a long, since the product overflows an int. For 50 per cent this gives
            // 1073741823, which draws 49, while the next sample draws 50.
            long near = (long)int.MaxValue * percent / 100;
            // Looks at up to 300 samples on either side, kept within 0 and int.MaxValue - 1. The
            // counter is a long, so it cannot wrap at the top end.
            for (long sample = Math.Max(0, near - 300); sample <= Math.Min(int.MaxValue - 1, near + 300); sample++)
            {
                // Asking one below and one above as well covers -1 and 101 at the ends.
                foreach (int asked in new[] { percent - 1, percent, percent + 1 })
                {
                    bool want = Drawn((int)sample) < asked;
                    if (SeededRandom.SampleBelowPercent((int)sample, asked) != want)
                        Assert.Fail($"sample {sample}, {asked} per cent: the draw says {want}");
                }
            }
        }
    }
}
