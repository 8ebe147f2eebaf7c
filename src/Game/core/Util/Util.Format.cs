using System.Globalization;

namespace Game;

public static partial class Util
{
    /// <summary>
    /// An amount in the Chinese large units (万, 亿, 兆 ...) so labels stay short: plain digits up to
    /// 9999 (and for every negative amount), else two decimals below 100 of the unit, none above.
    /// </summary>
    public static string ToChinaNumber(long n)
    {
        if (n <= 9999) return n.ToString(CultureInfo.InvariantCulture);
        if (scientificNotation) return ToScientific(n);

        double d = n;
        int k = 0;
        do
        {
            d /= 10000;
            k++;
        }
        while (d >= 10000);

        string unit = Define.chinaNumberMap.TryGetValue((ChinaNumberUnit)k, out var text) ? text : "未知";
        // The digit count looks at the value rounded to even; the printed text rounds half away
        // from zero, so 98.5 keeps its decimals while 99.5 prints as 100.
        string format = Math.Round(d, MidpointRounding.ToEven) >= 100 ? "0" : "0.00";
        return d.ToString(format, CultureInfo.InvariantCulture) + unit;
    }
}
