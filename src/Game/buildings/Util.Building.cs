namespace Game;

public static partial class Util
{
    /// <summary>
    /// Gold for the next plot when <paramref name="index"/> plots are owned: ((index-1)^6 +
    /// index*10000) / 10000 in single precision, truncated, times 10000. The first plot is free.
    /// </summary>
    public static long QueryReclaimCost(int index)
    {
        float p = MathF.Pow(index - 1, 6);
        float s = p + unchecked(index * 10000);
        float q = s / 10000f;
        // Beyond a few thousand plots the price leaves the 64-bit range; it stops at the top.
        if (!(q < 922_337_203_685_477f)) return long.MaxValue;
        return (long)q * 10000;
    }
}
