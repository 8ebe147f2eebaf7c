namespace Game;

public static partial class Util
{
    /// <summary>
    /// Gold for recruiting with this many heroes in the roster: (count + 3)^6 plus 1000 per hero.
    /// A roster big enough to leave the 64-bit range pays in the big form.
    /// </summary>
    public static BigNum QueryRecruitCost(int nowHeroCount) =>
        BigNum.FromDouble(Math.Pow(nowHeroCount + 3, 6)) + unchecked(nowHeroCount * 1000);
}
