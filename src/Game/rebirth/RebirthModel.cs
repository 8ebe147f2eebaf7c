namespace Game;

/// <summary>
/// Rebirth (转生): the player gives up the boss progress, the heroes' levels and the gold for
/// soul stones (魂石), and every soul stone raises damage and the gold of kills for ever. Saved
/// under its own entry, written only once the player has been reborn: a save without it has
/// never been reborn.
/// </summary>
public sealed class RebirthModel
{
    /// <summary>Rebirth opens once a boss of this level has been beaten.</summary>
    public const int UnlockLevel = 100;

    /// <summary>What one soul stone adds to damage and to the gold of kills, in percent.</summary>
    public const int BonusPercentPerStone = 2;

    /// <summary>Bosses up to this level pay no soul stones.</summary>
    public const int StoneFreeLevel = 50;

    /// <summary>
    /// The most soul stones a player can hold (+2000 % damage and kill gold). Without it a daily
    /// rebirth at the last boss adds 225 stones a day for ever: within a week the heroes beat
    /// the whole ladder in a frame, so a rebirth costs nothing and every climb is the same
    /// instant one, and gold runs into the 64-bit bound. At the cap a climb still takes minutes,
    /// and the long game goes on in better grades. A rebirth pays what fits below it.
    /// </summary>
    public const long MaxSoulStones = 1000;

    public int rebirthCount;
    public long soulStone;

    /// <summary>The furthest boss ever unlocked, over all lives (progress itself goes back to 1).</summary>
    public int bestBossID;

    public bool HasBeenReborn => rebirthCount > 0 || soulStone > 0;

    /// <summary>
    /// Soul stones a rebirth pays when the furthest boss unlocked has this level:
    /// (level − 50)² / 100, rounded down; nothing up to level 50. Level 100 pays 25, 150 pays 100,
    /// 200 pays 225.
    /// </summary>
    public static long SoulStonesFor(int bossLevel)
    {
        if (bossLevel <= StoneFreeLevel) return 0;
        long over = bossLevel - StoneFreeLevel;
        return over * over / 100;
    }

    /// <summary>
    /// An amount (damage, kill gold) with the soul-stone bonus of the current player: 2 % more per
    /// stone. The one place the bonus is applied, so whoever caches a stat knows it changes only
    /// when the stones do (a rebirth).
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static BigNum WithBonus(BigNum amount)
    {
        long stones = Global.rebirthModel.soulStone;
        if (stones <= 0) return amount;
        // Every strike comes here: the product and the division stay in longs while they fit,
        // and cut towards zero as the long division did.
        BigNum factor = stones < long.MaxValue / BonusPercentPerStone - 100 ? 100 + stones * BonusPercentPerStone : (BigNum)stones * BonusPercentPerStone + 100;
        return amount * factor / 100;
    }

    /// <summary>The bonus of the stones held, in percent (0 before any rebirth).</summary>
    public long BonusPercent => soulStone * BonusPercentPerStone;

    /// <summary>The level of the highest boss beaten: the one before the furthest unlocked.</summary>
    public static int BeatenLevel()
    {
        var bosses = Global.bossModel;
        if (bosses is null || bosses.processBossID <= 1) return 0;
        return Global.db.FindBoss(bosses.processBossID - 1)?.level ?? 0;
    }

    /// <summary>The level of the furthest boss unlocked, which the payment is counted from.</summary>
    public static int ReachedLevel()
    {
        var bosses = Global.bossModel;
        if (bosses is null || bosses.processBossID < 1) return 0;
        return Global.db.FindBoss(bosses.processBossID)?.level ?? 0;
    }

    public static bool CanRebirth() => BeatenLevel() >= UnlockLevel;

    /// <summary>Soul stones a rebirth would pay now: its level's stones, as far as they fit below <see cref="MaxSoulStones"/>.</summary>
    public static long Payout() => CanRebirth() ? Fitting(SoulStonesFor(ReachedLevel())) : 0;

    // A save from before the cap may hold more; it keeps them and is paid nothing more.
    private static long Fitting(long stones) => Math.Clamp(MaxSoulStones - Global.rebirthModel.soulStone, 0, stones);

    /// <summary>
    /// Is reborn if rebirth is open, and returns the soul stones paid (−1 when it is not open).
    /// Goes: the boss progress (back to boss 1 in progress mode), every hero's level (back to 1,
    /// with the base attack of level 1) and the gold. Stays: the heroes themselves with their own
    /// speed, crit, items and skills, the bag, diamonds, buildings, the recruit list, counters and
    /// every other record of the player.
    /// </summary>
    public long Rebirth()
    {
        if (!CanRebirth()) return -1;
        long paid = Fitting(SoulStonesFor(ReachedLevel()));
        var bosses = Global.bossModel;
        bestBossID = Math.Max(bestBossID, bosses.processBossID);
        soulStone = UserModel.SaturatingAdd(soulStone, paid);
        rebirthCount++;
        // Damage reads the stones: whatever keeps hero stats must read them anew.
        Hero.StatsChanged();

        foreach (var hero in HeroModel.heroList) hero.ResetToFirstLevel();
        Global.userModel.ForfeitMoney();

        bosses.processBossID = 1;
        bosses.chooseBossID = -1;
        bosses.challengeMode = ChallengeMode.Process;
        bosses.curBossInfo = BossModel.CloneBoss(1);
        Dispatcher.Instance.SendNotification(NoticeType.BossBorn, bosses.curBossInfo);
        return paid;
    }
}
