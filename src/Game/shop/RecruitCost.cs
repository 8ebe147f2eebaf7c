namespace Game;

public static partial class Util
{
    // 2^63 as a double: a power at or above it no longer fits a 64-bit amount.
    private const double RecruitLongRangeEnd = 9223372036854775808.0;

    /// <summary>
    /// Gold for recruiting with this many heroes in the roster: (count + 3)^6 plus 1000 per hero.
    /// A roster big enough to leave the 64-bit range pays the largest amount instead of a wrapped one.
    /// </summary>
    public static long QueryRecruitCost(int nowHeroCount)
    {
        double power = Math.Pow(nowHeroCount + 3, 6);
        if (power >= RecruitLongRangeEnd) return long.MaxValue;
        return AddPrice((long)power, unchecked(nowHeroCount * 1000));
    }
}
