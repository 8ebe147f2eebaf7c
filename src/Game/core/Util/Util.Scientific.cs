using System.Globalization;

namespace Game;

public static partial class Util
{
    /// <summary>
    /// True while the player has chosen scientific notation: every amount that
    /// <see cref="ToChinaNumber"/> prints then reads 1.23e15 instead of 1235兆. Only the screen changes.
    /// </summary>
    public static bool scientificNotation;

    /// <summary>
    /// An amount in scientific notation for the screen: plain digits up to 9999 and for negative
    /// amounts (as the Chinese units print them), else the mantissa with two decimals and the
    /// power of ten ("1.23e15").
    /// </summary>
    public static string ToScientific(long n)
    {
        if (n <= 9999) return n.ToString(CultureInfo.InvariantCulture);
        // In decimal, so the mantissa is the amount's own digits: 99950 is 9.995, which rounds up.
        int exponent = n.ToString(CultureInfo.InvariantCulture).Length - 1;
        decimal mantissa = Math.Round(n / Pow10(exponent), 2, MidpointRounding.AwayFromZero);
        if (mantissa >= 10)
        {
            mantissa /= 10;
            exponent++;
        }
        return mantissa.ToString("0.00", CultureInfo.InvariantCulture) + "e" + exponent.ToString(CultureInfo.InvariantCulture);
    }

    private static decimal Pow10(int exponent)
    {
        decimal p = 1;
        for (int i = 0; i < exponent; i++) p *= 10;
        return p;
    }
}
