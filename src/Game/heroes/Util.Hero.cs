namespace Game;

public static partial class Util
{
    /// <summary>Base attack at a level: (level-1)^2 truncated, plus 20 per level.</summary>
    public static long QueryLevelAttack(int level) => (long)Math.Pow(level - 1, 2) + 20L * level;
}
