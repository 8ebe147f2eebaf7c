namespace Game;

public static partial class Util
{
    // Below this (level-1) the fourth power is under 2^53, so the double power is the exact
    // integer and a sum of prices has a closed form. Above it every price is at least 2^53 and
    // rounded as a double, so those levels are added one by one; at most 2^10 of them fit under
    // the 64-bit bound before a total saturates.
    internal const int ExactPowerEnd = 9741;

    // Past this (level-1) the power leaves the 64-bit range and every price is long.MaxValue.
    internal const int SaturatedPowerStart = 55109;

    /// <summary>
    /// Gold for <paramref name="count"/> levels from <paramref name="level"/> on: the sum of
    /// <see cref="QueryUpgradeNeedMoney"/> of each level passed, stopping at the largest amount.
    /// </summary>
    public static long QueryUpgradeNeedMoneySum(int level, int count)
    {
        var total = UpgradeNeedMoneyTotal(level, count);
        return total >= long.MaxValue ? long.MaxValue : (long)total;
    }

    /// <summary>
    /// How many levels from <paramref name="level"/> on the gold buys when bought one after the
    /// other, and what they cost together (never above the gold).
    /// </summary>
    public static (int levels, long price) QueryAffordableLevels(int level, long gold)
    {
        int room = int.MaxValue - level;
        if (gold <= 0 || room <= 0) return (0, 0);
        Int128 spent = 0;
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
                if (ExactTotal(k, mid) <= gold) lo = mid;
                else hi = mid - 1;
            }
            bought = lo;
            spent = ExactTotal(k, lo);
            if (lo < Math.Min(ExactPowerEnd - k + 1, room)) return (bought, (long)spent);
        }

        // Rounded prices, each at least 2^53: a thousand at the very most.
        while (bought < room)
        {
            long price = QueryUpgradeNeedMoney(level + bought);
            if (spent + price > gold) break;
            spent += price;
            bought++;
        }
        return (bought, (long)spent);
    }

    /// <summary>The exact total (no saturation) of the prices of <paramref name="count"/> levels from <paramref name="level"/>.</summary>
    internal static Int128 UpgradeNeedMoneyTotal(int level, int count)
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
        long roundedEnd = Math.Min(last, SaturatedPowerStart);
        for (long m = first; m <= roundedEnd; m++) total += QueryUpgradeNeedMoney((int)(m + 1));
        if (roundedEnd >= first) first = roundedEnd + 1;

        // Saturated part: every price is the largest amount.
        if (last >= first) total += (Int128)(last - first + 1) * long.MaxValue;
        return total;
    }

    // Sum over m = from .. from+count-1 of m^4 + 30, for m within the exact range.
    private static Int128 ExactTotal(long from, int count)
    {
        if (count <= 0) return 0;
        return PowerFourPrefix(from + count - 1) - PowerFourPrefix(from - 1) + 30 * (Int128)count;
    }

    // 0^4 + 1^4 + ... + n^4 = n(n+1)(2n+1)(3n^2+3n-1)/30.
    private static Int128 PowerFourPrefix(long n)
    {
        if (n <= 0) return 0;
        Int128 x = n;
        return x * (x + 1) * (2 * x + 1) * (3 * x * x + 3 * x - 1) / 30;
    }
}
