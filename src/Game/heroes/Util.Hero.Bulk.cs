namespace Game;

public static partial class Util
{
    // Below this (level-1) the fourth power is under 2^53, so the double power is the exact
    // integer and a sum of prices has a closed form. Above it every price is at least 2^53 and
    // rounded as a double, so those levels are added one by one up to where the power leaves the
    // 64-bit range; past that a closed form in doubles sums the rest.
    internal const int ExactPowerEnd = 9741;

    // From this (level-1) on the power leaves the 64-bit range.
    internal const int SaturatedPowerStart = 55109;

    /// <summary>
    /// Gold for <paramref name="count"/> levels from <paramref name="level"/> on: the sum of
    /// <see cref="QueryUpgradeNeedMoney"/> of each level passed.
    /// </summary>
    public static BigNum QueryUpgradeNeedMoneySum(int level, int count) => UpgradeNeedMoneyTotal(level, count);

    /// <summary>
    /// How many levels from <paramref name="level"/> on the gold buys when bought one after the
    /// other, and what they cost together (never above the gold).
    /// </summary>
    public static (int levels, BigNum price) QueryAffordableLevels(int level, BigNum gold)
    {
        int room = int.MaxValue - level;
        if (gold.Sign <= 0 || room <= 0) return (0, 0);
        BigNum spent = 0;
        int bought = 0;

        // The exact range: the largest count whose closed-form total fits the gold.
        long k = level - 1L;
        if (k <= ExactPowerEnd)
        {
            int hi = (int)Math.Min(ExactPowerEnd - k + 1, room);
            int lo = 0;
            while (lo < hi)
            {
                int mid = lo + (hi - lo + 1) / 2;
                if (BigNum.From(ExactTotal(k, mid)) <= gold) lo = mid;
                else hi = mid - 1;
            }
            bought = lo;
            spent = BigNum.From(ExactTotal(k, lo));
            if (lo < Math.Min(ExactPowerEnd - k + 1, room)) return (bought, spent);
        }

        // Rounded prices, each at least 2^53, one by one up to the end of the 64-bit range.
        while (bought < room && level - 1L + bought < SaturatedPowerStart)
        {
            BigNum price = QueryUpgradeNeedMoney(level + bought);
            if (spent + price > gold) return (bought, spent);
            spent += price;
            bought++;
        }

        // Past it: the largest further count whose sum fits, found by halving over the closed form.
        int from = level + bought, low = 0, high = room - bought;
        while (low < high)
        {
            int mid = low + (high - low + 1) / 2;
            if (spent + BigTotal(from - 1L, mid) <= gold) low = mid;
            else high = mid - 1;
        }
        return (bought + low, spent + BigTotal(from - 1L, low));
    }

    /// <summary>The total of the prices of <paramref name="count"/> levels from <paramref name="level"/>.</summary>
    internal static BigNum UpgradeNeedMoneyTotal(int level, int count)
    {
        if (count <= 0) return 0;
        long first = level - 1L;
        // One level is the common case (every level bought by hand): its power needs no sum.
        if (count == 1 && first >= 0 && first <= ExactPowerEnd) return first * first * first * first + 30;
        long last = first + count - 1;
        Int128 total = 0;

        // Exact part: (level-1)^4 + 30 summed by the power-sum formula.
        if (first <= ExactPowerEnd)
        {
            long end = Math.Min(last, ExactPowerEnd);
            total += ExactTotal(first, (int)(end - first + 1));
            first = end + 1;
        }

        // Rounded part: each price as the level formula gives it.
        long roundedEnd = Math.Min(last, SaturatedPowerStart - 1);
        for (long m = first; m <= roundedEnd; m++) total += (long)QueryUpgradeNeedMoney((int)(m + 1));
        if (roundedEnd >= first) first = roundedEnd + 1;

        BigNum sum = BigNum.From(total);
        // Past the 64-bit range: the closed form in doubles, each price being rounded there anyway.
        if (last >= first) sum += BigTotal(first, (int)(last - first + 1));
        return sum;
    }

    // Sum over m = from .. from+count-1 of m^4 + 30, for m within the exact range.
    private static Int128 ExactTotal(long from, int count)
    {
        if (count <= 0) return 0;
        return PowerFourPrefix(from + count - 1) - PowerFourPrefix(from - 1) + 30 * (Int128)count;
    }

    // The same sum in doubles, for powers past the 64-bit range.
    private static BigNum BigTotal(long from, int count)
    {
        if (count <= 0) return 0;
        return BigNum.FromDouble(PowerFourPrefixDouble(from + count - 1) - PowerFourPrefixDouble(from - 1) + 30.0 * count);
    }

    private static double PowerFourPrefixDouble(long n)
    {
        if (n <= 0) return 0;
        double x = n;
        return x * (x + 1) * (2 * x + 1) * (3 * x * x + 3 * x - 1) / 30;
    }

    // 0^4 + 1^4 + ... + n^4 = n(n+1)(2n+1)(3n^2+3n-1)/30.
    private static Int128 PowerFourPrefix(long n)
    {
        if (n <= 0) return 0;
        Int128 x = n;
        return x * (x + 1) * (2 * x + 1) * (3 * x * x + 3 * x - 1) / 30;
    }
}
