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
    /// The level of the last boss of the data. Up to it a rebirth pays by the square of the
    /// levels past <see cref="StoneFreeLevel"/>; past it (the tower) the payment compounds by
    /// <see cref="GrowthPercentPastLastBoss"/> a level.
    /// </summary>
    public const int LastBossLevel = TowerRule.LastBossLevel;

    /// <summary>
    /// Per cent more soul stones for each level past <see cref="LastBossLevel"/>, compounded. A
    /// floor's hit points grow by 3.6 %, and the levels its gold buys cover half of that, so the
    /// stones must grow by about 1.8 % a floor for a rebirth to carry the record further: 2 % keeps
    /// each rebirth's record a little above the last one's. At 4 % every rebirth doubled the record
    /// and the stones reached the 64-bit bound within 90 days of play; a payment by a power of the
    /// level fell behind the floors, and each climb back took longer than the one before.
    /// </summary>
    public const int GrowthPercentPastLastBoss = 2;

    public int rebirthCount;
    public long soulStone;

    /// <summary>The soul-stone shop's perks: level by perk id (<see cref="SoulShop"/>); a perk never bought is absent.</summary>
    public Dictionary<int, int> perkLevels = new();

    /// <summary>The automation switches and rules (<see cref="AutoPlay"/>).</summary>
    public AutomationSettings automation = new();

    public int PerkLevel(PerkKind perk) => perkLevels.GetValueOrDefault((int)perk);

    /// <summary>The furthest boss ever unlocked, over all lives (progress itself goes back to 1).</summary>
    public int bestBossID;

    public bool HasBeenReborn => rebirthCount > 0 || soulStone > 0;

    /// <summary>
    /// The one rule of what a rebirth pays, from the level of the furthest boss unlocked:
    /// (level − 50)² / 100, rounded down, up to the last boss (nothing up to level 50; level 100
    /// pays 25, 150 pays 100, 200 pays 225); past it the last boss's 225 grows by 2 % a level,
    /// compounded and rounded down (201 pays 229, 250 pays 605, 300 pays 1,630). It never falls
    /// as the level rises, and there is no cap on the stones held, so a rebirth from further up
    /// always pays more and a later rebirth is always worth taking.
    /// </summary>
    public static long SoulStonesFor(int bossLevel)
    {
        if (bossLevel <= StoneFreeLevel) return 0;
        long over = Math.Min(bossLevel, LastBossLevel) - StoneFreeLevel;
        long stones = over * over / 100;
        if (bossLevel <= LastBossLevel) return stones;
        double grown = stones * Math.Pow(1 + GrowthPercentPastLastBoss / 100.0, bossLevel - LastBossLevel);
        return grown >= long.MaxValue ? long.MaxValue : (long)grown;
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

    /// <summary>
    /// The level of the furthest boss unlocked, which the payment is counted from: a tower floor
    /// reached in this life counts as the level past the last boss it stands for.
    /// </summary>
    public static int ReachedLevel()
    {
        var bosses = Global.bossModel;
        if (bosses is null || bosses.processBossID < 1) return 0;
        int level = Global.db.FindBoss(bosses.processBossID)?.level ?? 0;
        return bosses.ReachedFloor > 0 ? Math.Max(level, TowerRule.LevelOf(bosses.ReachedFloor)) : level;
    }

    public static bool CanRebirth() => BeatenLevel() >= UnlockLevel;

    /// <summary>Soul stones a rebirth would pay now: its level's stones.</summary>
    public static long Payout() => CanRebirth() ? SoulStonesFor(ReachedLevel()) : 0;

    /// <summary>
    /// Is reborn if rebirth is open, and returns the soul stones paid (−1 when it is not open).
    /// Goes: the boss progress (back to boss 1 in progress mode, or further with the shop's 起点 perk), every hero's level (back to 1,
    /// with the base attack of level 1) and the gold. Stays: the heroes themselves with their own
    /// speed, crit, items and skills, the bag, diamonds, buildings, the recruit list, counters and
    /// every other record of the player, the shop's perks and the automation.
    /// </summary>
    public long Rebirth()
    {
        if (!CanRebirth()) return -1;
        long paid = SoulStonesFor(ReachedLevel());
        var bosses = Global.bossModel;
        bestBossID = Math.Max(bestBossID, bosses.processBossID);
        soulStone = UserModel.SaturatingAdd(soulStone, paid);
        rebirthCount++;
        // Damage reads the stones: whatever keeps hero stats must read them anew.
        Hero.StatsChanged();

        foreach (var hero in HeroModel.heroList) hero.ResetToFirstLevel();
        Global.userModel.ForfeitMoney();

        // The tower's record stays; its climb closes until the last boss is beaten again.
        bosses.towerRecord = bosses.TowerRecordFloor;
        bosses.towerFloor = 0;
        bosses.towerEntered = false;
        bosses.processBossID = SoulShop.StartBossID(bestBossID);
        bosses.chooseBossID = -1;
        bosses.challengeMode = ChallengeMode.Process;
        bosses.curBossInfo = BossModel.CloneBoss(bosses.processBossID);
        Dispatcher.Instance.SendNotification(NoticeType.BossBorn, bosses.curBossInfo);
        return paid;
    }
}
