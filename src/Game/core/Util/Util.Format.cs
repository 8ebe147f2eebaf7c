using System.Globalization;

namespace Game;

public static partial class Util
{
    /// <summary>
    /// An amount in the Chinese large units (万, 亿, 兆 ...) so labels stay short: plain digits up to
    /// 9999 (and for every negative amount), else two decimals below 100 of the unit, none above.
    /// </summary>
    public static string ToChinaNumber(BigNum n)
    {
        if (n.IsExact) return ToChinaNumber((long)n);
        Span<char> buffer = stackalloc char[32];
        TryFormatChinaNumber(n, buffer, out int written);
        return new string(buffer[..written]);
    }

    /// <inheritdoc cref="ToChinaNumber(BigNum)"/>
    public static string ToChinaNumber(long n)
    {
        if (scientificNotation && n > 9999) return ToScientific(n);
        Span<char> buffer = stackalloc char[32];
        TryFormatChinaNumber(n, buffer, out int written);
        return new string(buffer[..written]);
    }

    /// <summary>
    /// <see cref="ToChinaNumber"/> written into <paramref name="destination"/>, for labels redrawn
    /// every blow; false when it does not fit (32 characters always do).
    /// </summary>
    public static bool TryFormatChinaNumber(BigNum n, Span<char> destination, out int written)
    {
        if (n.IsExact) return TryFormatChinaNumber((long)n, destination, out written);
        // Past the long range: the units go on to 载 (10^44), then the scientific notation.
        int k = n.Exponent / 4;
        if (scientificNotation || n.Sign < 0 || k > (int)ChinaNumberUnit.Zai) return TryFormatScientific(n, destination, out written);
        double big = n.Mantissa * Math.Pow(10, n.Exponent - 4 * k);
        return TryFormatUnit(big, k, destination, out written);
    }

    /// <inheritdoc cref="TryFormatChinaNumber(BigNum, Span{char}, out int)"/>
    public static bool TryFormatChinaNumber(long n, Span<char> destination, out int written)
    {
        if (n <= 9999) return n.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        if (scientificNotation)
        {
            // Rare and chosen by the player: the plain string form is good enough here.
            string scientific = ToScientific(n);
            written = scientific.TryCopyTo(destination) ? scientific.Length : 0;
            return written > 0;
        }

        double d = n;
        int k = 0;
        do
        {
            d /= 10000;
            k++;
        }
        while (d >= 10000);
        return TryFormatUnit(d, k, destination, out written);
    }

    // d of the unit 10^(4k), below 10000 of it.
    private static bool TryFormatUnit(double d, int k, Span<char> destination, out int written)
    {
        string unit = Define.chinaNumberMap.TryGetValue((ChinaNumberUnit)k, out var text) ? text : "未知";
        // The digit count looks at the value rounded to even; the printed text rounds half away
        // from zero, so 98.5 keeps its decimals while 99.5 prints as 100.
        string format = Math.Round(d, MidpointRounding.ToEven) >= 100 ? "0" : "0.00";
        if (!d.TryFormat(destination, out int digits, format, CultureInfo.InvariantCulture)
            || !unit.TryCopyTo(destination[digits..]))
        {
            written = 0;
            return false;
        }
        written = digits + unit.Length;
        return true;
    }
}
