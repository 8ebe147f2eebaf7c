namespace Game;

public static partial class Util
{
    /// <summary>Hit points of a boss of a level: (level-1)^7 + 10000 per level, rounded down to ten thousands.</summary>
    public static BigNum QueryBossHP(int level)
    {
        BigNum h = BigNum.FromDouble(Math.Pow(level - 1, 7) + 10000 * level);
        return h - h % 10000;
    }

    /// <summary>Offline reward of one defeat of a boss of a level, rounded down to thousands.</summary>
    public static BigNum QueryBossExp(int level)
    {
        BigNum e = BigNum.FromDouble(5000 * level + Math.Pow(level - 1, 3) * 10.0);
        return e - e % 1000;
    }
}
