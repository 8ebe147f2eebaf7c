namespace Game;

/// <summary>
/// The numbers of an offline reward: the capped time away, the damage the roster dealt in it,
/// how many bosses of the current level that kills, and the gold it pays. Pure arithmetic.
/// </summary>
public static class OfflineRewardMath
{
    /// <summary>
    /// Strong rosters against low bosses make astronomic numbers over twelve hours: the amounts
    /// have no ceiling, and only the kill count (a count) stops at the 32-bit maximum instead of
    /// wrapping negative (which used to lower the gold paid). The cap and the mine's gold come
    /// from the buildings (<see cref="BuildingEffects"/>).
    /// </summary>
    public static OfflineRewardNumbers Compute(long elapsedSeconds, BigNum dps, BigNum bossHp, BigNum bossExp,
        long capSeconds = Define.MaxOfflineSecond, BigNum mineGoldPerSecond = default)
    {
        long elapsed = elapsedSeconds >= capSeconds ? capSeconds : elapsedSeconds;
        BigNum damage = dps * elapsed;
        BigNum kills64 = bossHp.Sign > 0 ? damage / bossHp : 0;
        int kills = kills64 > int.MaxValue ? int.MaxValue : kills64.Sign < 0 ? 0 : (int)(long)kills64;
        BigNum money = damage + bossExp * kills;
        // The mine works while the game is closed too, over the same capped time.
        money += mineGoldPerSecond * elapsed;
        return new OfflineRewardNumbers(elapsed, damage, kills, money);
    }

    /// <summary>The roster's damage per second: the sum of every hero's DPS.</summary>
    public static BigNum RosterDps(List<Hero> heroes)
    {
        BigNum sum = 0;
        for (int i = 0; i < heroes.Count; i++) sum += heroes[i].DPS;
        return sum;
    }
}
