namespace Game;

/// <summary>
/// How the tower (无尽之塔) past the last boss grows, in one place. Floor f is the boss level
/// <see cref="LastBossLevel"/> + f, and every level past the last boss repeats the last step of
/// the given bosses: its hit points and its kill gold are the last boss's times the ratio of the
/// last level to the one before it, once per floor, so the last boss to floor 1 is exactly as
/// steep as the level before it to the last, and the climb never flattens nor stops. The drop
/// level goes on as the levels do, one a floor: the grades of what drops keep rising with it, and
/// the items themselves come from the top of the catalogue once the floor is past it.
/// </summary>
public static class TowerRule
{
    /// <summary>The level of the last boss of the data; floor 1 is one level above it.</summary>
    public const int LastBossLevel = 200;

    /// <summary>The highest floor whose level is still a number: the climb stops there, two billion floors up.</summary>
    public const int MaxFloor = int.MaxValue - LastBossLevel;

    /// <summary>Shown after a boss's name on a floor: "太古神龙·塔3层".</summary>
    public const string FloorMarkFormat = "·塔{0}层";

    // The last step of the given bosses, as the power of ten each floor adds.
    private static readonly double HpStepLog10 =
        BigNum.Log10(GivenHP(LastBossLevel)) - BigNum.Log10(GivenHP(LastBossLevel - 1));
    private static readonly double GoldStepLog10 =
        BigNum.Log10(GivenExp(LastBossLevel)) - BigNum.Log10(GivenExp(LastBossLevel - 1));
    private static readonly double LastHpLog10 = BigNum.Log10(GivenHP(LastBossLevel));
    private static readonly double LastGoldLog10 = BigNum.Log10(GivenExp(LastBossLevel));

    /// <summary>The boss level of a floor.</summary>
    public static int LevelOf(int floor) => LastBossLevel + floor;

    /// <summary>The floor of a boss level past the last boss; 0 for a level of the given bosses.</summary>
    public static int FloorOf(int level) => Math.Max(0, level - LastBossLevel);

    /// <summary>Hit points of a boss of any level: the given formula up to the last boss, then its last step again a floor.</summary>
    public static BigNum HitPoints(int level)
    {
        if (level <= LastBossLevel) return GivenHP(level);
        BigNum h = BigNum.FromLog10(LastHpLog10 + HpStepLog10 * (level - LastBossLevel));
        return h - h % 10000;
    }

    /// <summary>The kill gold a defeat of a boss of any level is worth away from the game, continued as the hit points are.</summary>
    public static BigNum KillGold(int level)
    {
        if (level <= LastBossLevel) return GivenExp(level);
        BigNum e = BigNum.FromLog10(LastGoldLog10 + GoldStepLog10 * (level - LastBossLevel));
        return e - e % 1000;
    }

    /// <summary>The level drops are rolled at: the boss level, one more a floor, without end.</summary>
    public static int DropLevel(int level) => level;

    /// <summary>The level the drop window starts at: the drop level, held at the catalogue's top item level once past it.</summary>
    public static int DropWindowLevel(int level, int topItemLevel) => Math.Min(DropLevel(level), topItemLevel);

    /// <summary>The boss of the data a floor takes its name and picture from: the given bosses in turn.</summary>
    public static int LooksOf(int floor, int bossCount) => (floor - 1) % bossCount + 1;

    // (level−1)^7 + 10000 per level, rounded down to ten thousands.
    internal static BigNum GivenHP(int level)
    {
        BigNum h = BigNum.FromDouble(Math.Pow(level - 1, 7) + 10000 * level);
        return h - h % 10000;
    }

    // 5000 per level + 10 (level−1)^3, rounded down to thousands.
    internal static BigNum GivenExp(int level)
    {
        BigNum e = BigNum.FromDouble(5000 * level + Math.Pow(level - 1, 3) * 10.0);
        return e - e % 1000;
    }
}
