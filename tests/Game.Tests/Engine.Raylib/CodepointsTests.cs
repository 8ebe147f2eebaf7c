/*
 * Checks how Codepoints turns strings into code points: Decode fills a caller's buffer and returns
 * how many slots it used, and Of gathers the distinct ones of several texts.
 */
using Engine.Raylib.Text;

namespace Game.Tests.Engine.Raylib;

public class CodepointsTests
{
    [Theory]
    [InlineData("放置勇者传", new[] { 0x653E, 0x7F6E, 0x52C7, 0x8005, 0x4F20 })]
    [InlineData("a\tb\r\nc", new[] { 97, 98, 99 })]
    [InlineData("\U00020000x", new[] { 0x20000, 120 })]       // a pair becomes one code point
    [InlineData("", new int[0])]
    public void Lines_decode_to_drawable_code_points(string text, int[] expected)
    {
        // Each code point takes at least one char, so text.Length slots are enough: the surrogate
        // pair case has 3 chars and fills 2.
        var into = new int[text.Length];
        int count = Codepoints.Decode(text, into);
        Assert.Equal(expected, into[..count]);
    }

    [Fact]
    public void Lone_surrogate_halves_are_dropped_not_drawn_as_boxes()
    {
        // Built in code: attribute strings cannot carry a lone surrogate.
        string text = new(['\uD800', 'x', '\uDC00', '\uDBFF']);
        var into = new int[text.Length];
        int count = Codepoints.Decode(text, into);
        Assert.Equal(new[] { 120 }, into[..count]);
    }

    [Fact]
    public void Texts_give_their_distinct_code_points_in_order_of_first_use()
    {
        // Nine chars give six entries: the second 升级 repeats the first and the newline is dropped.
        var cps = Codepoints.Of(["升级 升级", "攻击\n1"]);
        Assert.Equal(new[] { '升', '级', ' ', '攻', '击', '1' }.Select(c => (int)c), cps);
    }
}
