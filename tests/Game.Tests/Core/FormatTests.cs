namespace Game.Tests.Core;

public class FormatTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(9999L, "9999")]
    [InlineData(10000L, "1.00万")]
    [InlineData(12345L, "1.23万")]
    [InlineData(-1L, "-1")]
    [InlineData(-123456L, "-123456")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(985000L, "98.50万")] // 98.5 rounds to the even 98: two digits, decimals kept
    [InlineData(995000L, "100万")] // 99.5 rounds to 100: three digits, no decimals
    [InlineData(999999L, "100万")]
    [InlineData(1000000L, "100万")]
    [InlineData(99999999L, "10000万")] // one division leaves 9999.9999, still below 10000
    [InlineData(100000000L, "1.00亿")]
    [InlineData(123456789012L, "1235亿")]
    [InlineData(999999999999L, "10000亿")]
    [InlineData(1000000000000L, "1.00兆")]
    [InlineData(9999999999999999L, "1.00京")] // the 64-bit float of this amount is already 10^16
    [InlineData(10000000000000000L, "1.00京")]
    [InlineData(long.MaxValue, "922京")]
    public void ToChinaNumber_at_every_unit_boundary(long n, string expected) =>
        Assert.Equal(expected, Util.ToChinaNumber(n));
}
