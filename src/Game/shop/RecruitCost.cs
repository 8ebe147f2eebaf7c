namespace Game;

public static partial class Util
{
    /// <summary>
    /// Gold for recruiting with this many heroes in the roster: (count + 3)^6 plus 1000 per hero.
    /// A roster big enough to leave the 64-bit range pays the largest amount instead of a wrapped one.
    /// </summary>
    public static long QueryRecruitCost(int nowHeroCount)
    {
        double power = Math.Pow(nowHeroCount + 3, 6);
        if (power >= HeroLongRangeEnd) return long.MaxValue;
        return AddPrice((long)power, unchecked(nowHeroCount * 1000));
    }
}
