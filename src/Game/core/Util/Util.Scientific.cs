using System.Globalization;

namespace Game;

public static partial class Util
{
    /// <summary>
    /// True while the player has chosen scientific notation: every amount that
    /// <see cref="ToChinaNumber"/> prints then reads 1.23e15 instead of 1235兆. Only the screen changes.
    /// </summary>
    public static bool scientificNotation
    {
        get => GameState.Scientific.Value;
        set => GameState.Scientific.Value = value;
    }

    /// <summary>
    /// An amount in scientific notation for the screen: plain digits up to 9999 and for negative
    /// amounts (as the Chinese units print them), else the mantissa with two decimals and the
    /// power of ten ("1.23e15").
    /// </summary>
    public static string ToScientific(BigNum n)
    {
        if (n.IsExact) return ToScientific((long)n);
        Span<char> buffer = stackalloc char[32];
        TryFormatScientific(n, buffer, out int written);
        return new string(buffer[..written]);
    }

    // An amount past the long range: its mantissa already holds the digits; a negative one keeps its sign.
    private static bool TryFormatScientific(BigNum n, Span<char> destination, out int written)
    {
        double mantissa = Math.Round(n.Mantissa, 2, MidpointRounding.AwayFromZero);
        int exponent = n.Exponent;
        if (Math.Abs(mantissa) >= 10)
        {
            mantissa /= 10;
            exponent++;
        }
        written = 0;
        if (!mantissa.TryFormat(destination, out int digits, "0.00", CultureInfo.InvariantCulture) || destination.Length <= digits) return false;
        destination[digits] = 'e';
        if (!exponent.TryFormat(destination[(digits + 1)..], out int power, default, CultureInfo.InvariantCulture)) return false;
        written = digits + 1 + power;
        return true;
    }

    /// <inheritdoc cref="ToScientific(BigNum)"/>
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
