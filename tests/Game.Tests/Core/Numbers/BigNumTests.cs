/*
 * Exercises the game's amount type in three stages: arithmetic and ordering, conversion to and
 * from long and double, and finally the text shown to the player and the form kept in the save.
 * Rows sit on both sides of the long limits, because a value there changes between an exact
 * integer (IsExact) and a mantissa with a power of ten. Exact results are checked by casting to
 * long, the others through AssertValue. The tests are independent except for the static
 * Util.scientificNotation, which the unit format rows need switched off.
 */
using System.Text;
using System.Text.Json;

namespace Game.Tests.Core.Numbers;

/// <summary>
/// The amount type from 1 to past 1e300. Inputs are read from text; every expected value is written
/// out by hand, as an exact long or as a mantissa and a power of ten.
/// </summary>
public class BigNumTests
{
    private static BigNum N(string text) => BigNum.Parse(text);

    // Past the long range a result is a double mantissa: equal to about 14 digits.
    private static void AssertValue(BigNum actual, double mantissa, int exponent)
    {
        // Compared without tolerance, so results must be normalised: 9.99e999 + 1e997 has to
        // arrive as 1.0e1000, and 10.0e999 would fail here.
        Assert.Equal(exponent, actual.Exponent);
        // The third argument is an absolute tolerance, so it is scaled by the mantissa to make it
        // relative. Math.Abs keeps it from going negative for amounts below zero.
        Assert.Equal(mantissa, actual.Mantissa, Math.Abs(mantissa) * 1e-13);
    }

    [Theory]
    [InlineData("1", "2", 3L)]
    [InlineData("9223372036854775806", "1", 9223372036854775807L)]
    [InlineData("-9223372036854775807", "-1", -9223372036854775808L)]
    [InlineData("1e19", "-9000000000000000000", 1000000000000000000L)] // back into the long range
    [InlineData("123456789012345678", "876543210987654322", 1000000000000000000L)]
    public void Addition_is_exact_while_the_sum_fits_a_long(string a, string b, long expected)
    {
        var sum = N(a) + N(b);
        // The value alone would not show which form the sum is in: 1e19 starts past the long
        // range, yet 1e19 - 9e18 = 1e18 must return to the exact form.
        Assert.True(sum.IsExact);
        Assert.Equal(expected, (long)sum);
    }

    [Theory]
    [InlineData("9223372036854775807", "1", 9.223372036854775808, 18)]
    [InlineData("9223372036854775807", "9223372036854775807", 1.8446744073709551614, 19)]
    [InlineData("-9223372036854775808", "-1", -9.223372036854775809, 18)]
    [InlineData("1e300", "1e300", 2.0, 300)]
    [InlineData("1e300", "1", 1.0, 300)] // far below the mantissa's last digit
    [InlineData("5e19", "-3e19", 2.0, 19)]
    [InlineData("1.5e400", "2.5e399", 1.75, 400)]
    [InlineData("9.99e999", "1e997", 1.0, 1000)]
    public void Addition_past_the_long_range(string a, string b, double mantissa, int exponent)
    {
        var sum = N(a) + N(b);
        Assert.False(sum.IsExact);
        AssertValue(sum, mantissa, exponent);
        // Swapping the operands must not matter, even when one vanishes beside the other, as in 1
        // + 1e300.
        AssertValue(N(b) + N(a), mantissa, exponent);
    }

    /// <summary>
    /// The range is not symmetric: -2^62 * 2 is exactly long.MinValue and stays exact, while +2^62
    /// * 2 is 2^63 and belongs to the rows past the range. Zero times 1e300 must come back as an
    /// exact 0.
    /// </summary>
    [Theory]
    [InlineData("3000000000", "3000000000", 9000000000000000000L)]
    [InlineData("-4611686018427387904", "2", -9223372036854775808L)]
    [InlineData("123456789", "1000", 123456789000L)]
    [InlineData("1e300", "0", 0L)]
    public void Multiplication_is_exact_while_the_product_fits_a_long(string a, string b, long expected)
    {
        var product = N(a) * N(b);
        Assert.True(product.IsExact);
        Assert.Equal(expected, (long)product);
    }

    /// <summary>
    /// Mantissas multiply and exponents add, then the result is normalised: 2e200 * 5e200 = 10e400,
    /// expected as 1.0e401.
    /// </summary>
    [Theory]
    [InlineData("3000000000", "4000000000", 1.2, 19)]
    [InlineData("4611686018427387904", "2", 9.223372036854775808, 18)]
    [InlineData("1e150", "1e150", 1.0, 300)]
    [InlineData("2e200", "5e200", 1.0, 401)]
    [InlineData("-2e20", "3", -6.0, 20)]
    [InlineData("9223372036854775807", "9223372036854775807", 8.5070591730234615847, 37)]
    public void Multiplication_past_the_long_range(string a, string b, double mantissa, int exponent)
    {
        AssertValue(N(a) * N(b), mantissa, exponent);
    }

    /// <summary>
    /// The negative row tells a cut from a floor: -7 * 0.5 = -3.5 gives -3, where BigNum.Floor
    /// would give -4.
    /// </summary>
    [Theory]
    [InlineData(1000L, 1.5, 1500L)]
    [InlineData(999L, 1.02, 1018L)] // 1018.98 cut towards zero, as a cast to long cut it
    [InlineData(-7L, 0.5, -3L)]
    public void A_multiplier_cuts_towards_zero_like_the_cast_it_replaces(long a, double d, long expected)
    {
        Assert.Equal(expected, (long)((BigNum)a * d));
    }

    /// <summary>
    /// Normalising has to work both ways: 0.5e300 becomes 5.0e299, and 10e30 becomes 1.0e31.
    /// </summary>
    [Theory]
    [InlineData("1e300", 0.5, 5.0, 299)]
    [InlineData("9223372036854775807", 3.0, 2.7670116110564327, 19)]
    [InlineData("4e30", 2.5, 1.0, 31)]
    public void A_multiplier_past_the_long_range(string a, double d, double mantissa, int exponent)
    {
        AssertValue(N(a) * d, mantissa, exponent);
    }

    [Theory]
    [InlineData("7", "2", 3L)]
    [InlineData("-7", "2", -3L)]
    [InlineData("1e30", "1e20", 10000000000L)]
    public void Division(string a, string b, long expected)
    {
        // The quotient is whole and cut towards zero, so -7 / 2 is -3. Two operands past the long
        // range may still give one that casts: 1e30 / 1e20 = 1e10.
        Assert.Equal(expected, (long)(N(a) / N(b)));
    }

    /// <summary>
    /// 2^62 and 3^39 are the last powers of their bases that fit a long. 3^39 is odd and above
    /// 2^53, so no double holds it and a result computed in doubles would miss the expected digits.
    /// </summary>
    [Theory]
    [InlineData("2", 10, 1024L)]
    [InlineData("2", 62, 4611686018427387904L)]
    [InlineData("3", 39, 4052555153018976267L)]
    [InlineData("7", 0, 1L)]
    public void Integer_powers_are_exact_while_they_fit(string b, int n, long expected)
    {
        var p = BigNum.Pow(N(b), n);
        Assert.True(p.IsExact);
        Assert.Equal(expected, (long)p);
    }

    [Theory]
    [InlineData("2", 63, 9.223372036854775808, 18)]
    [InlineData("10", 300, 1.0, 300)]
    [InlineData("1.5e100", 4, 5.0625, 400)]
    [InlineData("2", 1000, 1.0715086071862673, 301)]
    public void Integer_powers_past_the_long_range(string b, int n, double mantissa, int exponent)
    {
        AssertValue(BigNum.Pow(N(b), n), mantissa, exponent);
    }

    [Theory]
    [InlineData("1e100", 3.5, 1.0, 350)]
    [InlineData("1.21e20", 0.5, 1.1, 10)]
    [InlineData("4", 1.5, 8.0, 0)]
    public void Real_powers(string b, double p, double mantissa, int exponent)
    {
        // The double exponent selects the real-power overload, unlike the int one above. 1.21e20
        // to the 0.5 is 1.1e10.
        AssertValue(BigNum.Pow(N(b), p), mantissa, exponent);
    }

    [Theory]
    [InlineData("1", "2", -1)]
    [InlineData("9223372036854775807", "9.3e18", -1)]
    [InlineData("9.3e18", "9223372036854775807", 1)]
    [InlineData("1e300", "9e299", 1)]
    [InlineData("1e300", "2e300", -1)]
    [InlineData("-1e300", "1", -1)]
    [InlineData("-1e300", "-1e299", -1)]
    [InlineData("-9223372036854775808", "-1e19", 1)]
    [InlineData("1e400", "1e400", 0)]
    [InlineData("0", "-1e-5", 0)] // below one unit reads as nothing
    public void Comparison(string a, string b, int expected)
    {
        BigNum x = N(a), y = N(b);
        // Only the sign of CompareTo counts. The operators, Equals, Min and Max below are held to
        // that same sign, so none can disagree with the order.
        Assert.Equal(expected, Math.Sign(x.CompareTo(y)));
        Assert.Equal(expected < 0, x < y);
        Assert.Equal(expected > 0, x > y);
        Assert.Equal(expected <= 0, x <= y);
        Assert.Equal(expected >= 0, x >= y);
        Assert.Equal(expected == 0, x == y);
        Assert.Equal(expected == 0, x.Equals(y));
        // For equal amounts either operand satisfies this, so the rows do not fix which one is
        // returned.
        Assert.Equal(expected < 0 ? x : y, BigNum.Min(x, y));
        Assert.Equal(expected < 0 ? y : x, BigNum.Max(x, y));
    }

    [Theory]
    [InlineData(2.7, 2L)]
    [InlineData(-2.5, -3L)]
    [InlineData(0.999, 0L)]
    [InlineData(9.2233720368547748E18, 9223372036854774784L)] // the largest double below 2^63 still fits
    public void Floor_of_a_double_that_fits(double d, long expected)
    {
        // Rounds down, not towards zero: -2.5 gives -3. Doubles just under 2^63 are 1024 apart,
        // hence 9223372036854774784 in the last row.
        Assert.Equal(expected, (long)BigNum.Floor(d));
    }

    [Theory]
    [InlineData(9.2233720368547758E18, 9.223372036854775808, 18)] // 2^63 itself no longer fits
    [InlineData(1.7e300, 1.7, 300)]
    [InlineData(-3.25e40, -3.25, 40)]
    public void Floor_of_a_double_past_the_long_range(double d, double mantissa, int exponent)
    {
        AssertValue(BigNum.Floor(d), mantissa, exponent);
        // Flooring again must change nothing, and this is checked by equality, without the
        // tolerance of AssertValue.
        Assert.Equal(BigNum.Floor(d), BigNum.Floor(BigNum.Floor(d)));
    }

    [Fact]
    public void The_crossing_of_2_to_the_63_is_larger_and_not_clipped()
    {
        // Held as a BigNum so that + 1 uses its operator; in plain long arithmetic the sum would
        // overflow.
        BigNum max = long.MaxValue;
        var next = max + 1;
        Assert.True(next > max);
        Assert.False(next.IsExact);
        // The cast throws instead of wrapping or clamping, so code that needs a long has to know
        // that the amount fits.
        Assert.Throws<OverflowException>(() => (long)next);
        Assert.True(max * 2 > next);
        Assert.True(max + max + max > max * 2);
        Assert.True((BigNum)long.MinValue - 1 < long.MinValue);
        Assert.Equal(1, (max + 1).Sign);
        Assert.Equal(-1, (-(max + 1)).Sign);
        // Taking the step back gives the long again, up to the mantissa's precision.
        Assert.True(next - 1000000000000L < max);
        // The step is 1e12 because near 9.2e18 neighbouring double mantissas lie roughly 1800
        // units apart, so taking off 1 might not show.
        Assert.True((next - 1000000000000L).IsExact);
    }

    [Theory]
    [InlineData("9223372036854775807", 9.223372036854775807e18)]
    [InlineData("1e300", 1e300)]
    [InlineData("1e400", double.MaxValue)] // clamped to the largest finite double
    [InlineData("-1e400", -double.MaxValue)]
    public void The_double_of_an_amount_is_clamped(string a, double expected)
    {
        Assert.Equal(expected, (double)N(a));
    }

    [Theory]
    [InlineData("9.2e25", "3.1e25", 2.967741935483871)]
    [InlineData("1e400", "1e399", 10.0)]
    [InlineData("1", "4", 0.25)]
    public void Ratio_of_two_amounts(string a, string b, double expected)
    {
        // Dividing the clamped doubles would make 1e400 / 1e399 equal 1, and the / operator would
        // cut 1 / 4 to 0; the ratio must keep both 10 and 0.25.
        Assert.Equal(expected, BigNum.Ratio(N(a), N(b)), 1e-12);
    }

    /// <summary>
    /// The rows fix the rounding too: two decimals below 100 of a unit and none from 100 up, while
    /// 9.996e300 rounds to 10.00 and must carry into 1.00e301.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("9999", "9999")]
    [InlineData("10000", "1.00万")]
    [InlineData("9223372036854775807", "922京")]
    [InlineData("9223372036854775808", "922京")]
    [InlineData("1e20", "1.00垓")]
    [InlineData("1.2346e25", "12.35秭")]
    [InlineData("1e28", "1.00穰")]
    [InlineData("5e33", "50.00沟")]
    [InlineData("1.234e38", "123涧")]
    [InlineData("3e40", "3.00正")]
    [InlineData("9.999e47", "9999载")]
    [InlineData("1e48", "1.00e48")] // past 载 the scientific notation
    [InlineData("1.5e300", "1.50e300")]
    [InlineData("9.996e300", "1.00e301")]
    [InlineData("2.5e12345", "2.50e12345")]
    [InlineData("-1e30", "-1.00e30")]
    public void Format_in_the_Chinese_units_then_scientific(string a, string expected)
    {
        var n = N(a);
        Assert.Equal(expected, Util.ToChinaNumber(n));
        Span<char> buffer = stackalloc char[32];
        // The string and the buffer formatter must give the same text; only the first written
        // characters of the buffer belong to it.
        Assert.True(Util.TryFormatChinaNumber(n, buffer, out int written));
        Assert.Equal(expected, buffer[..written].ToString());
    }

    [Theory]
    [InlineData("12345", "1.23e4")]
    [InlineData("1e20", "1.00e20")]
    [InlineData("5e33", "5.00e33")]
    [InlineData("1.5e300", "1.50e300")]
    public void The_scientific_option_applies_past_the_long_range_too(string a, string expected)
    {
        // The flag is static, so the finally block puts it back even when an assertion fails; left
        // on, it would break the rows expecting Chinese units.
        bool was = Util.scientificNotation;
        try
        {
            Util.scientificNotation = true;
            Assert.Equal(expected, Util.ToChinaNumber(N(a)));
            Span<char> buffer = stackalloc char[32];
            Assert.True(Util.TryFormatChinaNumber(N(a), buffer, out int written));
            Assert.Equal(expected, buffer[..written].ToString());
        }
        finally
        {
            Util.scientificNotation = was;
        }
    }

    [Theory]
    [InlineData("0", "0")]
    [InlineData("9223372036854775807", "9223372036854775807")]
    [InlineData("-9223372036854775808", "-9223372036854775808")]
    [InlineData("9223372036854775808", "\"9.223372036854776e18\"")]
    [InlineData("1.2345678901234e400", "\"1.2345678901234e400\"")]
    [InlineData("-7e30", "\"-7e30\"")]
    public void The_save_writes_a_plain_integer_while_it_fits_and_a_text_past_that(string a, string json)
    {
        var value = N(a);
        var stream = new MemoryStream();
        // Disposing the writer flushes it; read earlier, the stream could still lack the value.
        using (var writer = new Utf8JsonWriter(stream)) SaveValues.Big.Write(writer, value);
        Assert.Equal(json, Encoding.UTF8.GetString(stream.ToArray()));
        using var doc = JsonDocument.Parse(json);
        // Equality without tolerance: the digits written have to restore the very same amount,
        // 9.223372036854776e18 included.
        Assert.Equal(value, SaveValues.Big.Read(doc.RootElement));
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("\"1e\"")]
    [InlineData("\"e5\"")]
    [InlineData("\"abc\"")]
    [InlineData("\"\"")]
    [InlineData("\"12\"")] // a value that fits is written as a number, never as a text
    [InlineData("1e400")]
    [InlineData("1.5")]
    [InlineData("true")]
    public void The_save_refuses_anything_else(string json)
    {
        // Each row is well-formed JSON and parses here, outside the assertion, so the exception
        // must come from Read.
        using var doc = JsonDocument.Parse(json);
        Assert.ThrowsAny<Exception>(() => SaveValues.Big.Read(doc.RootElement));
    }

    [Fact]
    public void Not_a_number_is_refused_on_the_way_in()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BigNum.FromDouble(double.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => BigNum.FromDouble(double.PositiveInfinity));
        Assert.Throws<ArgumentOutOfRangeException>(() => (BigNum)5 * double.NaN);
        // TryParse reports an exponent this large with false rather than an exception, though
        // 2.5e12345 in the format rows is accepted.
        Assert.False(BigNum.TryParse("1e99999999999", out _));
    }
}
