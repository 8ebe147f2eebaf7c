namespace Game;

public static partial class Util
{
    /// <summary>Hit points of a boss level: (level-1)^7 + 10000 per level, rounded down to 10000.</summary>
    public static long QueryBossHP(int level)
    {
        long h = (long)(Math.Pow(level - 1, 7) + 10000 * level);
        return h - h % 10000;
    }

    /// <summary>Reward value of a boss level: 5000 per level + 10 (level-1)^3, rounded down to 1000.</summary>
    public static long QueryBossExp(int level)
    {
        long e = (long)(5000 * level + Math.Pow(level - 1, 3) * 10.0);
        return e - e % 1000;
    }
}
