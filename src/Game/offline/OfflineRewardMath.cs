namespace Game;

/// <summary>
/// The numbers of an offline reward: the capped time away, the damage the roster dealt in it,
/// how many bosses of the current level that kills, and the gold it pays. Pure arithmetic.
/// </summary>
public static class OfflineRewardMath
{
    /// <summary>
    /// Strong rosters against low bosses make astronomic numbers over twelve hours: every product
    /// and sum saturates at the 64-bit bounds, and the kill count stops at the 32-bit maximum
    /// instead of wrapping negative (which used to lower the gold paid). The cap and the mine's
    /// gold come from the buildings (<see cref="BuildingEffects"/>).
    /// </summary>
    public static OfflineRewardNumbers Compute(long elapsedSeconds, long dps, long bossHp, long bossExp,
        long capSeconds = Define.MaxOfflineSecond, long mineGoldPerSecond = 0)
    {
        long elapsed = elapsedSeconds >= capSeconds ? capSeconds : elapsedSeconds;
        long damage = SaturatingMultiply(dps, elapsed);
        long kills64 = bossHp > 0 ? damage / bossHp : 0;
        int kills = kills64 > int.MaxValue ? int.MaxValue : kills64 < 0 ? 0 : (int)kills64;
        long money = UserModel.SaturatingAdd(damage, SaturatingMultiply(kills, bossExp));
        // The mine works while the game is closed too, over the same capped time.
        money = UserModel.SaturatingAdd(money, SaturatingMultiply(mineGoldPerSecond, elapsed));
        return new OfflineRewardNumbers(elapsed, damage, kills, money);
    }

    /// <summary>The roster's damage per second: the sum of every hero's DPS, saturating.</summary>
    public static long RosterDps(List<Hero> heroes)
    {
        long sum = 0;
        for (int i = 0; i < heroes.Count; i++) sum = UserModel.SaturatingAdd(sum, heroes[i].DPS);
        return sum;
    }

    internal static long SaturatingMultiply(long a, long b)
    {
        long product;
        try
        {
            product = checked(a * b);
        }
        catch (OverflowException)
        {
            return (a < 0) == (b < 0) ? long.MaxValue : long.MinValue;
        }
        return product;
    }
}
