namespace Game;

public static partial class Util
{
    /// <summary>Base attack of a new weapon of a level, before its random bonus.</summary>
    public static long QueryBaseEquipProp(int level) => (long)(Math.Pow(level - 1, 3) * 0.5) + level + 5;

    /// <summary>Diamonds one enhancement costs at an enhancement level: 100 more every ten levels.</summary>
    public static int QueryEnhanceCost(int level) => level / 10 * 100 + 100;

    /// <summary>Highest enhancement of an item: its level rounded down to ten, plus 5.</summary>
    public static int QueryMaxEnhanceLevel(int equipLevel) => (int)(equipLevel * 0.1) * 10 + 5;

    /// <summary>Fraction by which an enhancement level raises a property; only attack and speed grow.</summary>
    public static double QueryEnhanceProp(PropType type, int level)
    {
        float s;
        switch (type)
        {
            case PropType.Attack:
                // Single-precision on purpose: the published tables carry its rounding.
                float linear = level * 5;
                // The cube of a whole number is exact in a double, as Math.Pow's would be, at a
                // fraction of its cost: every strike reads this for every worn item.
                double k = level - 1;
                float cubic = (float)(k * k * k / 10 * level);
                s = linear + cubic + 5f;
                break;
            case PropType.SpeedLevel:
                s = level * 5 + 5;
                break;
            default:
                s = 0f;
                break;
        }
        return s * 0.01;
    }

    /// <summary>
    /// Gold for selling an item: 3^enhancement plus 80000 per level. High enhancements leave the
    /// 64-bit range (from 40 on) and the price goes on in the big form.
    /// </summary>
    public static BigNum QueryItemPrice(Equipment equip)
    {
        double power = Math.Pow(3, equip.enhanceLevel);
        // Past a double's range (enhancement 647 and more, a damaged save) through the logarithm.
        BigNum enhancePart = double.IsFinite(power) ? BigNum.FromDouble(power) : BigNum.FromLog10(equip.enhanceLevel * Math.Log10(3));
        return enhancePart + equip.level * 80000L;
    }

    /// <summary>What selling an item pays the player: its price raised by the 市场.</summary>
    public static BigNum QuerySalePrice(Equipment equip) => BuildingEffects.ScaleSale(QueryItemPrice(equip));

    /// <summary>Diamond value of an item (shown nowhere yet; selling pays <see cref="QueryEnhanceRecycle"/>).</summary>
    public static int QueryItemDiamondValue(Equipment equip) => (equip.level + equip.enhanceLevel) * 10;

    /// <summary>
    /// Diamonds given back for an item of an enhancement level when it is sold or consumed:
    /// 80 % of the costs of the levels 1 to <paramref name="level"/>.
    /// </summary>
    public static long QueryEnhanceRecycle(int level)
    {
        if (level <= 0) return 0;
        // The sum of the costs in closed form, so a damaged save with an absurd level costs no
        // time: each full ten levels add 100 more per level.
        long tens = level / 10;
        long rest = level % 10;
        Int128 steps = 5 * (Int128)tens * (tens - 1) + tens * (rest + 1);
        Int128 exact = 100 * (Int128)level + 100 * steps;
        long sum = exact > long.MaxValue ? long.MaxValue : (long)exact;
        return (long)(sum * 0.8);
    }

    /// <summary>Two counts (diamonds) added, stopping at the 64-bit bounds instead of wrapping.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static long AddPrice(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow happened exactly when both operands share a sign that the sum does not.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>What selling all these items pays.</summary>
    public static BigNum QueryTotalPrice(IReadOnlyList<Equipment> items)
    {
        BigNum total = 0;
        for (int i = 0; i < items.Count; i++) total += QuerySalePrice(items[i]);
        return total;
    }
}
