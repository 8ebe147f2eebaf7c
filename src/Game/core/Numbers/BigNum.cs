using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// An amount of gold, damage or hit points that never saturates. While it fits in 64 bits it is
/// that exact integer, so everything the given progression computes stays to the unit what it was;
/// past that it is a mantissa in [1, 10) (signed) and a power of ten, about fifteen significant
/// digits, with no ceiling. The long form is tried first in every operator and stays inlined.
/// </summary>
/// <remarks>
/// Representation: <c>exp == 0</c> means the exact integer <c>bits</c>; otherwise <c>bits</c> holds
/// the mantissa's double and the value is mantissa * 10^exp with exp >= 18. A value is in the big form
/// only when it does not fit in a long, so every value has one form and equality compares fields.
/// </remarks>
public readonly struct BigNum : IEquatable<BigNum>, IComparable<BigNum>, IComparable
{
    // 2^63, the first value past the long range; every double below it (and from -2^63) casts exactly.
    private const double TwoTo63 = 9223372036854775808.0;

    private readonly long bits;
    private readonly int exp;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private BigNum(long value)
    {
        bits = value;
        exp = 0;
    }

    private BigNum(double mantissa, int exponent)
    {
        bits = BitConverter.DoubleToInt64Bits(mantissa);
        exp = exponent;
    }

    // The fields as they are, for the save's change snapshot.
    internal long RawBits => bits;
    internal int RawExponent => exp;

    /// <summary>The largest power of ten the text form reads; past it a text is not an amount.</summary>
    public const int MaxPowerOfTen = 1_000_000_000;

    public static readonly BigNum Zero;
    public static readonly BigNum One = new(1L);

    /// <summary>True while the value is an exact 64-bit integer.</summary>
    public bool IsExact
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => exp == 0;
    }

    /// <summary>The signed mantissa in [1, 10) of the value's scientific form (0 for zero).</summary>
    public double Mantissa => exp == 0 ? Split(bits).m : BitConverter.Int64BitsToDouble(bits);

    /// <summary>The power of ten of the value's scientific form (0 for zero).</summary>
    public int Exponent => exp == 0 ? Split(bits).e : exp;

    public int Sign => exp == 0 ? Math.Sign(bits) : Math.Sign(BitConverter.Int64BitsToDouble(bits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator BigNum(long value) => new(value);

    /// <summary>
    /// The value as a long, checked: a value past the 64-bit range throws instead of being cut to a
    /// bound, since a silent bound is the very fault this type removes. Only counts that cannot grow
    /// past a long (a share of a total, an index) are taken out this way.
    /// </summary>
    public static explicit operator long(BigNum value) =>
        value.exp == 0 ? value.bits : throw new OverflowException("金额超出 64 位整数: " + value.ToString());

    /// <summary>
    /// The value as a double, clamped to the largest finite double past about 1.8e308, so a ratio or
    /// a chart never meets an infinity. Ratios of two huge amounts go through <see cref="Ratio"/>.
    /// </summary>
    public static explicit operator double(BigNum value)
    {
        if (value.exp == 0) return value.bits;
        double m = BitConverter.Int64BitsToDouble(value.bits);
        if (value.exp > 308) return m < 0 ? -double.MaxValue : double.MaxValue;
        double d = m * Math.Pow(10, value.exp);
        return double.IsInfinity(d) ? (m < 0 ? -double.MaxValue : double.MaxValue) : d;
    }

    /// <summary>The value as a single, for the figures the game always took in single precision.</summary>
    public static explicit operator float(BigNum value) => value.exp == 0 ? value.bits : (float)(double)value;

    /// <summary>
    /// <paramref name="f"/> times the value in single precision, cut towards zero, as
    /// <c>(long)(f * (float)amount)</c> was while it fitted; past a single's range in doubles.
    /// </summary>
    public static BigNum TimesSingle(float f, BigNum value)
    {
        if (value.exp == 0)
        {
            float p = f * (float)value.bits;
            if (p < TwoTo63 && p >= -TwoTo63) return new BigNum((long)p);
        }
        return value * (double)f;
    }

    /// <summary>
    /// A double's value cut towards zero, as a cast to long cuts it, with no bound: the form every
    /// figure computed in doubles (a multiplier, a rate) takes on its way back into an amount.
    /// </summary>
    public static BigNum FromDouble(double value)
    {
        if (double.IsNaN(value) || double.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "金额不是有限数");
        if (value < TwoTo63 && value >= -TwoTo63) return new BigNum((long)value);
        return Normal(value, 0);
    }

    /// <summary>The largest integer not above <paramref name="value"/>, with no bound.</summary>
    public static BigNum Floor(double value) => FromDouble(Math.Floor(value));

    /// <summary>The value itself: every amount is an integer (past 2^63 the unit is below the precision).</summary>
    public static BigNum Floor(BigNum value) => value;

    /// <summary>An exact 128-bit integer: the long while it fits, else its nearest double's value.</summary>
    public static BigNum From(Int128 value) =>
        value >= long.MinValue && value <= long.MaxValue ? new BigNum((long)value) : FromDouble((double)value);

    public static BigNum Abs(BigNum value) => value.Sign < 0 ? -value : value;

    public static BigNum Min(BigNum a, BigNum b) => a <= b ? a : b;

    public static BigNum Max(BigNum a, BigNum b) => a >= b ? a : b;

    /// <summary>The value to the power <paramref name="n"/>, exact while the result fits in a long.</summary>
    public static BigNum Pow(BigNum value, int n)
    {
        if (n < 0) throw new ArgumentOutOfRangeException(nameof(n), n, "负的幂不是整数");
        BigNum result = One, b = value;
        while (n > 0)
        {
            if ((n & 1) != 0) result *= b;
            n >>= 1;
            if (n > 0) b *= b;
        }
        return result;
    }

    /// <summary>
    /// The value to a real power through logarithms, for growth rules (a rate per level): cut
    /// towards zero like <see cref="FromDouble"/> while the result fits a double's exact range.
    /// </summary>
    public static BigNum Pow(BigNum value, double p)
    {
        if (value.Sign < 0) throw new ArgumentOutOfRangeException(nameof(value), "负数的实数幂");
        if (value.Sign == 0) return p == 0 ? One : Zero;
        if (value.exp == 0)
        {
            // Straight in doubles while that is finite, so 4^1.5 is 8 and not a logarithm's 7.999.
            double direct = Math.Pow(value.bits, p);
            if (double.IsFinite(direct)) return FromDouble(direct);
        }
        double log = Log10(value) * p;
        if (log < 18) return FromDouble(Math.Pow(10, log));
        return FromLog10(log);
    }

    /// <summary>The base-10 logarithm of a positive value.</summary>
    public static double Log10(BigNum value)
    {
        if (value.exp == 0) return Math.Log10(value.bits);
        return Math.Log10(BitConverter.Int64BitsToDouble(value.bits)) + value.exp;
    }

    /// <summary>10 to the power <paramref name="log"/>, with no bound.</summary>
    public static BigNum FromLog10(double log)
    {
        if (double.IsNaN(log) || double.IsInfinity(log)) throw new ArgumentOutOfRangeException(nameof(log), log, "对数不是有限数");
        if (log < 18) return FromDouble(Math.Pow(10, log));
        int e = (int)Math.Floor(log);
        return Normal(Math.Pow(10, log - e), e);
    }

    /// <summary><paramref name="a"/> / <paramref name="b"/> as a double, exact in its scale for any two amounts.</summary>
    public static double Ratio(BigNum a, BigNum b)
    {
        if (a.exp == 0 && b.exp == 0) return (double)a.bits / b.bits;
        var (am, ae) = Parts(a);
        var (bm, be) = Parts(b);
        if (bm == 0) return am == 0 ? double.NaN : am > 0 ? double.PositiveInfinity : double.NegativeInfinity;
        int d = ae - be;
        if (d > 308) return (am > 0) == (bm > 0) ? double.MaxValue : -double.MaxValue;
        if (d < -330) return 0;
        return am / bm * Math.Pow(10, d);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator +(BigNum a, BigNum b)
    {
        if ((a.exp | b.exp) == 0)
        {
            long sum = unchecked(a.bits + b.bits);
            if (((a.bits ^ sum) & (b.bits ^ sum)) >= 0) return new BigNum(sum);
        }
        return AddSlow(a, b);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator -(BigNum a, BigNum b)
    {
        if ((a.exp | b.exp) == 0)
        {
            long diff = unchecked(a.bits - b.bits);
            if (((a.bits ^ b.bits) & (a.bits ^ diff)) >= 0) return new BigNum(diff);
        }
        return AddSlow(a, -b);
    }

    public static BigNum operator -(BigNum a)
    {
        if (a.exp == 0 && a.bits != long.MinValue) return new BigNum(-a.bits);
        var (m, e) = Parts(a);
        return Normal(-m, e);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator *(BigNum a, BigNum b)
    {
        if ((a.exp | b.exp) == 0)
        {
            long high = Math.BigMul(a.bits, b.bits, out long low);
            if (high == (low >> 63)) return new BigNum(low);
        }
        return MulSlow(a, b);
    }

    /// <summary>
    /// The product cut towards zero, as <c>(long)(a * d)</c> cut it while it fitted: a long amount
    /// times a multiplier gives exactly the figure it gave before.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator *(BigNum a, double d)
    {
        if (a.exp == 0)
        {
            double p = a.bits * d;
            if (p < TwoTo63 && p >= -TwoTo63) return new BigNum((long)p);
        }
        return MulDoubleSlow(a, d);
    }

    public static BigNum operator *(double d, BigNum a) => a * d;

    // Whole-number factors stay whole: without these an int would be as close to the double form.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator *(BigNum a, long b) => a * new BigNum(b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator *(long a, BigNum b) => new BigNum(a) * b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator /(BigNum a, long b) => a / new BigNum(b);

    public static BigNum operator /(long a, BigNum b) => new BigNum(a) / b;

    /// <summary>
    /// The remainder of the long division while the value fits; past that the unit is below the
    /// mantissa's precision and nothing remains.
    /// </summary>
    public static BigNum operator %(BigNum a, long b) => a.exp == 0 ? new BigNum(a.bits % b) : Zero;

    /// <summary>Integer division while both fit in a long (as long division was); else the quotient.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigNum operator /(BigNum a, BigNum b)
    {
        if ((a.exp | b.exp) == 0 && !(a.bits == long.MinValue && b.bits == -1)) return new BigNum(a.bits / b.bits);
        if (b.Sign == 0) throw new DivideByZeroException();
        var (am, ae) = Parts(a);
        var (bm, be) = Parts(b);
        return Normal(am / bm, ae - be, truncate: true);
    }

    /// <summary>The quotient cut towards zero, as <c>(long)(a / d)</c> cut it.</summary>
    public static BigNum operator /(BigNum a, double d)
    {
        if (a.exp == 0)
        {
            double q = a.bits / d;
            if (q < TwoTo63 && q >= -TwoTo63) return new BigNum((long)q);
        }
        return MulDoubleSlow(a, 1 / d);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(BigNum a, BigNum b) => a.bits == b.bits && a.exp == b.exp;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(BigNum a, BigNum b) => a.bits != b.bits || a.exp != b.exp;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(BigNum a, BigNum b) => (a.exp | b.exp) == 0 ? a.bits < b.bits : CompareSlow(a, b) < 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >(BigNum a, BigNum b) => (a.exp | b.exp) == 0 ? a.bits > b.bits : CompareSlow(a, b) > 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <=(BigNum a, BigNum b) => (a.exp | b.exp) == 0 ? a.bits <= b.bits : CompareSlow(a, b) <= 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >=(BigNum a, BigNum b) => (a.exp | b.exp) == 0 ? a.bits >= b.bits : CompareSlow(a, b) >= 0;

    public int CompareTo(BigNum other) => (exp | other.exp) == 0 ? bits.CompareTo(other.bits) : CompareSlow(this, other);

    public int CompareTo(object? obj) => obj is BigNum other ? CompareTo(other) : throw new ArgumentException("不是 BigNum", nameof(obj));

    public bool Equals(BigNum other) => this == other;

    public override bool Equals(object? obj) => obj is BigNum other && this == other;

    public override int GetHashCode() => HashCode.Combine(bits, exp);

    /// <summary>
    /// The save's and the log's form: the plain integer while it fits, else the mantissa with every
    /// digit a double keeps, "e" and the power of ten ("1.2345678901234567e400").
    /// </summary>
    public override string ToString()
    {
        if (exp == 0) return bits.ToString(CultureInfo.InvariantCulture);
        return BitConverter.Int64BitsToDouble(bits).ToString("R", CultureInfo.InvariantCulture) + "e" + exp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads <see cref="ToString"/>'s form (and any integer or number with an exponent); false for
    /// anything else, NaN and infinities included.
    /// </summary>
    public static bool TryParse(string? text, out BigNum value)
    {
        value = default;
        if (string.IsNullOrEmpty(text) || text.Length > 64) return false;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n))
        {
            value = n;
            return true;
        }
        int e = text.IndexOfAny(['e', 'E']);
        string head = e < 0 ? text : text[..e];
        if (!double.TryParse(head, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double m)
            || !double.IsFinite(m))
            return false;
        int power = 0;
        if (e >= 0 && !int.TryParse(text.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out power)) return false;
        if (power > MaxPowerOfTen || power < -MaxPowerOfTen) return false;
        if (m == 0)
        {
            value = Zero;
            return true;
        }
        value = Normal(m, power, truncate: true);
        return true;
    }

    public static BigNum Parse(string text) =>
        TryParse(text, out var value) ? value : throw new FormatException("不是金额: " + text);

    // Mantissa and exponent of any value; a long goes through its double.
    private static (double m, int e) Parts(BigNum v) =>
        v.exp == 0 ? Split(v.bits) : (BitConverter.Int64BitsToDouble(v.bits), v.exp);

    private static (double m, int e) Split(long n)
    {
        if (n == 0) return (0, 0);
        double d = n;
        int e = (int)Math.Floor(Math.Log10(Math.Abs(d)));
        double m = d / Math.Pow(10, e);
        Settle(ref m, ref e);
        return (m, e);
    }

    // The logarithm's floor may be one off either way at a power of ten: one step brings the mantissa into [1, 10).
    private static void Settle(ref double m, ref int e)
    {
        if (Math.Abs(m) >= 10)
        {
            m /= 10;
            e++;
        }
        else if (Math.Abs(m) < 1)
        {
            m *= 10;
            e--;
        }
    }

    // m * 10^e brought to its one form: a long while it fits (cut towards zero), else the mantissa
    // in [1, 10). Only results of the slow paths come here, so -2^63 itself is one past the range.
    private static BigNum Normal(double m, int e, bool truncate = true)
    {
        if (m == 0 || double.IsNaN(m)) return Zero;
        if (e < 20)
        {
            if (e < -400) return Zero;
            double d = e == 0 ? m : Scaled(m, e);
            if (d < TwoTo63 && d > -TwoTo63) return new BigNum(truncate ? (long)d : (long)Math.Round(d));
        }
        double a = Math.Abs(m);
        if (double.IsInfinity(a)) throw new OverflowException("金额不是有限数");
        int shift = (int)Math.Floor(Math.Log10(a));
        if (shift != 0) m /= Math.Pow(10, shift);
        e += shift;
        Settle(ref m, ref e);
        // A difference of two big values may have come back into the long range.
        if (e < 20)
        {
            double d = m * Math.Pow(10, e);
            if (d < TwoTo63 && d > -TwoTo63) return new BigNum(truncate ? (long)d : (long)Math.Round(d));
        }
        return new BigNum(m, e);
    }

    // Powers of ten up to where a long stops mattering next to a big value: 10^0 .. 10^40 and their inverses.
    private static readonly double[] Pow10 = MakePowers(1);
    private static readonly double[] InversePow10 = MakePowers(-1);

    // m * 10^e, from the table where it reaches.
    private static double Scaled(double m, int e) => (uint)e < (uint)Pow10.Length ? m * Pow10[e] : m * Math.Pow(10, e);

    private static double[] MakePowers(int sign)
    {
        var table = new double[41];
        for (int i = 0; i < table.Length; i++) table[i] = Math.Pow(10, sign * i);
        return table;
    }

    // A big value plus a long: the sum of every blow's gold onto a balance past 2^63, so it keeps
    // to one multiplication and the mantissa's range check.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static BigNum AddToBig(BigNum big, long small)
    {
        int e = big.exp;
        // A long is below 10^19: past 10^35 it is under the mantissa's last bit.
        if (e >= 35 || small == 0) return big;
        double m = BitConverter.Int64BitsToDouble(big.bits);
        double r = m + small * InversePow10[e];
        double size = Math.Abs(r);
        if (size >= 1 && size < 10 && (e >= 20 || size * Pow10[e] >= TwoTo63)) return new BigNum(r, e);
        if (e < 20)
        {
            // Back into the long range just past 2^63: the sum of the two doubles keeps every
            // unit a long can hold.
            double v = m * Pow10[e] + small;
            if (v < TwoTo63 && v > -TwoTo63) return new BigNum((long)v);
        }
        return Normal(r, e);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static BigNum AddSlow(BigNum a, BigNum b)
    {
        if (b.exp == 0)
        {
            if (a.exp != 0) return AddToBig(a, b.bits);
        }
        else if (a.exp == 0)
        {
            return AddToBig(b, a.bits);
        }
        // Two longs whose sum left the range, or two big values.
        return AddBig(a, b);
    }

    private static BigNum AddBig(BigNum a, BigNum b)
    {
        if (a.exp == 0 && b.exp == 0)
        {
            // Two longs whose sum left the range: the sum of their halves is exact in 128 bits.
            Int128 sum = (Int128)a.bits + b.bits;
            return Normal((double)sum, 0);
        }
        var (am, ae) = Parts(a);
        var (bm, be) = Parts(b);
        if (am == 0) return b;
        if (bm == 0) return a;
        if (ae < be)
        {
            (am, bm) = (bm, am);
            (ae, be) = (be, ae);
        }
        int d = ae - be;
        if (d > 17) return Normal(am, ae);
        double r = am + bm * InversePow10[d];
        double size = Math.Abs(r);
        if (size >= 1 && size < 10 && ae >= 20) return new BigNum(r, ae);
        // Near the long range the sum of the two doubles keeps the units a long can hold again.
        if (ae < 300) return Normal(Scaled(am, ae) + Scaled(bm, be), 0);
        return Normal(r, ae);
    }

    private static BigNum MulSlow(BigNum a, BigNum b)
    {
        if (a.exp == 0 && b.exp == 0)
        {
            Int128 product = (Int128)a.bits * b.bits;
            return Normal((double)product, 0);
        }
        var (am, ae) = Parts(a);
        var (bm, be) = Parts(b);
        return Normal(am * bm, ae + be);
    }

    private static BigNum MulDoubleSlow(BigNum a, double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d)) throw new ArgumentOutOfRangeException(nameof(d), d, "倍数不是有限数");
        var (am, ae) = Parts(a);
        return Normal(am * d, ae);
    }

    private static int CompareSlow(BigNum a, BigNum b)
    {
        int sa = a.Sign, sb = b.Sign;
        if (sa != sb) return sa.CompareTo(sb);
        if (sa == 0) return 0;
        // Same sign and at least one past the long range: a long is always the smaller one;
        // else the exponent decides, then the mantissa.
        int byMagnitude;
        if (a.exp == 0 || b.exp == 0) byMagnitude = a.exp == 0 ? -1 : 1;
        else if (a.exp != b.exp) byMagnitude = a.exp.CompareTo(b.exp);
        else byMagnitude = Math.Abs(BitConverter.Int64BitsToDouble(a.bits)).CompareTo(Math.Abs(BitConverter.Int64BitsToDouble(b.bits)));
        return sa > 0 ? byMagnitude : -byMagnitude;
    }
}
