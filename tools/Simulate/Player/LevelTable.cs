using System.Runtime.CompilerServices;
using Game;

namespace Simulate;

/// <summary>
/// The price of a hero's next level and the attack it adds, by level, made once: the spending
/// habit weighs every hero's next level at every look, and each is a power of the level.
/// </summary>
internal static class LevelTable
{
    // Past this the levels are asked too rarely to keep.
    private const int Kept = 1 << 17;

    private static BigNum[] _price = new BigNum[256];
    private static long[] _attackStep = new long[256];
    private static int _made;

    /// <summary>What the next level costs (<see cref="Util.QueryUpgradeNeedMoney"/>).</summary>
    public static BigNum Price(int level) => Made(level) ? _price[level] : Util.QueryUpgradeNeedMoney(level);

    /// <summary>The base attack the next level adds.</summary>
    public static long AttackStep(int level) => Made(level) ? _attackStep[level] : Util.QueryLevelAttack(level + 1) - Util.QueryLevelAttack(level);

    // Asked several times for every level bought: the common answer is one comparison.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Made(int level) => (uint)level < (uint)_made || Make(level);

    private static bool Make(int level)
    {
        if (level < 0 || level >= Kept) return false;
        if (level >= _made)
        {
            int size = _price.Length;
            while (size <= level) size *= 2;
            if (size != _price.Length)
            {
                Array.Resize(ref _price, size);
                Array.Resize(ref _attackStep, size);
            }
            for (int l = _made; l <= level; l++)
            {
                _price[l] = Util.QueryUpgradeNeedMoney(l);
                _attackStep[l] = Util.QueryLevelAttack(l + 1) - Util.QueryLevelAttack(l);
            }
            _made = level + 1;
        }
        return true;
    }
}
