/*
 * Pins how amounts are shortened to units of ten thousand, and how the pieces that avoid
 * allocating strings behave at their limits. The string and the span formatter must give the same
 * text, a text buffer must report a piece that did not fit, and the cache of recent texts must
 * return the same string until it is full.
 */
namespace Game.Tests.Core;

public class FormatTests
{
    /// <summary>
    /// 12345 is divided once to 1.2345 and shows as "1.23万"; 123456789012 is divided twice to about
    /// 1234.57 and shows as "1235亿". Negative amounts keep all their digits and get no unit.
    /// </summary>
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
    public void ToChinaNumber_at_every_unit_boundary(long n, string expected)
    {
        Assert.Equal(expected, Util.ToChinaNumber(n));
        // The longest expected text, that of long.MinValue, has 20 characters, so 32 leave room
        // for every case.
        Span<char> buffer = stackalloc char[32];
        Assert.True(Util.TryFormatChinaNumber(n, buffer, out int written));
        Assert.Equal(expected, buffer[..written].ToString());
    }

    [Theory]
    [InlineData(9999L, 3)]
    [InlineData(12345L, 4)] // "1.23" fits, its unit does not
    [InlineData(long.MaxValue, 3)]
    public void An_amount_that_does_not_fit_its_buffer_is_refused(long n, int room)
    {
        Span<char> buffer = stackalloc char[room];
        Assert.False(Util.TryFormatChinaNumber(n, buffer, out _));
        var text = new TextBuffer(buffer);
        text.AppendChinaNumber(n);
        Assert.False(text.Fits);
    }

    [Fact]
    public void A_text_buffer_puts_its_pieces_together_and_says_when_one_did_not_fit()
    {
        // Exactly the length of "12.35万(61.7%)", so the text fits with nothing to spare and one
        // more character overflows.
        Span<char> buffer = stackalloc char[13];
        var text = new TextBuffer(buffer);
        text.AppendChinaNumber(123456);
        text.Append("(");
        text.Append(61.73f, "0.0");
        text.Append("%)");
        Assert.True(text.Fits);
        Assert.Equal("12.35万(61.7%)", text.Text.ToString());
        text.Append("!");
        Assert.False(text.Fits);
    }

    [Fact]
    public void Recent_texts_hand_back_the_string_made_before_and_forget_all_when_full()
    {
        var texts = new RecentTexts(capacity: 2);
        string first = texts.Get("自己:20".AsSpan());
        Assert.Same(first, texts.Get("自己:20".AsSpan()));
        texts.Get("自己:40".AsSpan());
        Assert.Equal(2, texts.Count);
        // The third distinct text finds both places taken, so all entries are dropped and it is
        // stored alone, giving a count of 1. The first text then has to be made anew as another
        // object.
        string again = texts.Get("英雄1:20".AsSpan());
        Assert.Equal(1, texts.Count);
        Assert.NotSame(first, texts.Get("自己:20".AsSpan()));
        Assert.Equal("英雄1:20", again);
    }
}
