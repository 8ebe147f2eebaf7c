namespace Game.Tests.Core;

/// <summary>Scientific notation, the player's alternative to 万/亿, and that the default stays the Chinese units.</summary>
public sealed class ScientificFormatTests : IDisposable
{
    public void Dispose() => Util.scientificNotation = false;

    [Theory]
    [InlineData(9999L, "9999")]
    [InlineData(-123456L, "-123456")]
    [InlineData(10000L, "1.00e4")]
    [InlineData(12345L, "1.23e4")]
    [InlineData(99950L, "1.00e5")]      // 9.995 rounds up into the next power
    [InlineData(99949L, "9.99e4")]
    [InlineData(1_000_000_000_000_000L, "1.00e15")]
    [InlineData(1_234_567_890_123_456L, "1.23e15")]
    [InlineData(long.MaxValue, "9.22e18")]
    public void Amounts_read_as_mantissa_and_power_of_ten(long n, string expected)
    {
        Assert.Equal(expected, Util.ToScientific(n));
        Util.scientificNotation = true;
        Assert.Equal(expected, Util.ToChinaNumber(n));
    }

    [Fact]
    public void Without_the_choice_every_amount_keeps_the_chinese_units()
    {
        Assert.False(Util.scientificNotation);
        Assert.Equal("1235亿", Util.ToChinaNumber(123456789012L));
    }
}
