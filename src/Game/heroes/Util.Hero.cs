namespace Game;

public static partial class Util
{
    // Up to this (level-1) the square is below 2^53: the double power is the integer itself, so
    // the integer product gives it without the power's cost (every level bought asks it twice).
    internal const long ExactSquareEnd = 1L << 26;

    /// <summary>Base attack at a level: (level-1)^2 truncated, plus 20 per level.</summary>
    public static long QueryLevelAttack(int level)
    {
        long d = level - 1L;
        long square = d >= -ExactSquareEnd && d <= ExactSquareEnd ? d * d : (long)Math.Pow(level - 1, 2);
        return square + 20L * level;
    }

    /// <summary>
    /// Gold for going from a level to the next: (level-1)^4 plus 30. Past level 55109 the power
    /// leaves the 64-bit range and the price goes on growing in the big form.
    /// </summary>
    public static BigNum QueryUpgradeNeedMoney(int level) => BigNum.FromDouble(Math.Pow(level - 1, 4)) + 30;

    /// <summary>A speed curve of the same formula set; no screen uses it.</summary>
    public static int QueryLevelSpeed(int level)
    {
        double d = level - 1;
        return (int)(d * d / 30.0) + 1;
    }

    /// <summary>A cost curve of the same formula set, in single precision, rounded down to hundreds.</summary>
    public static long QueryUpgradeCost(int level)
    {
        float cube = MathF.Pow(level - 1, 3);
        float sum = cube + (float)(100 * level);
        float hundreds = sum / 100f;
        return (long)hundreds * 100;
    }
}
