namespace Game;

/// <summary>
/// The generator a seeded <see cref="Random"/> runs (Knuth's subtractive one, which .NET keeps for
/// every seeded instance so that a seed replays the same numbers on every version), written out
/// so the draw of every strike is a few integer steps instead of two virtual calls. It gives the
/// very numbers <c>new Random(seed)</c> gives, draw for draw.
/// </summary>
internal sealed class SeededRandom
{
    // The state lives in the generator itself, one pointer away from a draw instead of two.
    [System.Runtime.CompilerServices.InlineArray(56)]
    private struct SeedArray
    {
        private int _first;
    }

    private SeedArray _seedArray;
    private int _inext;
    private int _inextp = 21;

    public SeededRandom(int seed)
    {
        Span<int> seedArray = _seedArray;
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = 161803398 - subtraction;
        seedArray[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            seedArray[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = seedArray[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55) n -= 55;
                seedArray[i] = unchecked(seedArray[i] - seedArray[1 + n]);
                if (seedArray[i] < 0) seedArray[i] += int.MaxValue;
            }
        }
    }

    /// <summary>As <see cref="Random.Next(int, int)"/> of a seeded instance; <paramref name="maxValue"/> must not be below <paramref name="minValue"/>.</summary>
    public int Next(int minValue, int maxValue)
    {
        long range = (long)maxValue - minValue;
        if (range <= int.MaxValue) return (int)(InternalSample() * (1.0 / int.MaxValue) * range) + minValue;
        return (int)((long)(LargeRangeSample() * range) + minValue);
    }

    /// <summary>
    /// Whether <c>Next(0, 100)</c> would draw a number below <paramref name="percent"/>: the same one
    /// draw and the same answer, without its floating-point steps (a strike's crit asks this).
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool NextPercentBelow(int percent) => SampleBelowPercent(InternalSample(), percent);

    /// <summary>Whether a sample of the generator makes <c>Next(0, 100)</c> draw a number below <paramref name="percent"/>.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static bool SampleBelowPercent(int sample, int percent)
    {
        if ((uint)(percent - 1) < 99u) return sample < s_percentBounds[percent];
        return percent > 0;
    }

    // For every percent from 1 to 99 the least sample that draws it or more. The draw from a sample
    // only grows with the sample (every step of it is rounded the same way), so a draw is below
    // the percent exactly when its sample is below this bound.
    private static readonly int[] s_percentBounds = PercentBounds();

    private static int[] PercentBounds()
    {
        var bounds = new int[100];
        for (int percent = 1; percent < 100; percent++)
        {
            int low = 0, high = int.MaxValue;
            while (low < high)
            {
                int mid = low + (high - low) / 2;
                if (PercentOf(mid) >= percent) high = mid;
                else low = mid + 1;
            }
            bounds[percent] = low;
        }
        return bounds;
    }

    // Exactly the steps of Next(0, 100) on one sample.
    private static int PercentOf(int sample)
    {
        long range = 100;
        return (int)(sample * (1.0 / int.MaxValue) * range);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private int InternalSample()
    {
        Span<int> seedArray = _seedArray;
        int locINext = _inext;
        if (++locINext >= 56) locINext = 1;
        int locINextp = _inextp;
        if (++locINextp >= 56) locINextp = 1;
        int retVal = seedArray[locINext] - seedArray[locINextp];
        if (retVal == int.MaxValue) retVal--;
        if (retVal < 0) retVal += int.MaxValue;
        seedArray[locINext] = retVal;
        _inext = locINext;
        _inextp = locINextp;
        return retVal;
    }

    // Ranges wider than int.MaxValue take two draws, as the seeded Random does.
    private double LargeRangeSample()
    {
        int result = InternalSample();
        bool negative = InternalSample() % 2 == 0;
        if (negative) result = -result;
        double d = result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }
}
