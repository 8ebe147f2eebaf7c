namespace Game;

public static partial class Util
{
    /// <summary>
    /// Gold for the next plot when <paramref name="index"/> plots are owned: ((index-1)^6 +
    /// index*10000) / 10000 in single precision, truncated, times 10000. The first plot is free.
    /// </summary>
    public static BigNum QueryReclaimCost(int index)
    {
        float p = MathF.Pow(index - 1, 6);
        float s = p + unchecked(index * 10000);
        float q = s / 10000f;
        // Past a single's range (millions of plots) the same formula in doubles.
        if (!float.IsFinite(q)) return BigNum.Floor((Math.Pow(index - 1, 6) + index * 10000.0) / 10000) * 10000;
        return BigNum.FromDouble(q) * 10000;
    }
}
