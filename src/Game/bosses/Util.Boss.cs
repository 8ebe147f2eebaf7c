namespace Game;

public static partial class Util
{
    /// <summary>Hit points of a boss of a level: (level-1)^7 + 10000 per level, rounded down to ten thousands; past the last boss, the tower's rule.</summary>
    public static BigNum QueryBossHP(int level) => TowerRule.HitPoints(level);

    /// <summary>Offline reward of one defeat of a boss of a level, rounded down to thousands; past the last boss, the tower's rule.</summary>
    public static BigNum QueryBossExp(int level) => TowerRule.KillGold(level);
}
