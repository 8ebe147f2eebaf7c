namespace Game;

/// <summary>
/// The generator a seeded <see cref="Random"/> runs (Knuth's subtractive one, which .NET keeps for
/// every seeded instance so that a seed replays the same numbers on every version), written out
/// so the draw of every strike is a few integer steps instead of two virtual calls. It gives the
/// very numbers <c>new Random(seed)</c> gives, draw for draw.
/// </summary>
internal sealed class SeededRandom
{
    private readonly int[] _seedArray = new int[56];
    private int _inext;
    private int _inextp = 21;

    public SeededRandom(int seed)
    {
        int[] seedArray = _seedArray;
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

    private int InternalSample()
    {
        int[] seedArray = _seedArray;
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
