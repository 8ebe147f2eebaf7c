namespace Game.Tests.Core;

/// <summary>The naming field's rule wherever a name comes in.</summary>
public class NameRuleTests
{
    [Theory]
    [InlineData("逍遥", "逍遥", false)]
    [InlineData(" ", " ", false)]                              // a blank is visible: the player's choice
    [InlineData("a\u0007b\tc\nd\u009Be", "abcde", false)]      // C0, tab, line break and C1 controls left out
    [InlineData("一二三四五六七八九十壹贰叁", "一二三四五六七八九十壹贰", false)] // 13 -> the cap of 12
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀", false)] // the cap counts characters, never splits one
    [InlineData("\u200B\u200B\u200B", "\u200B\u200B\u200B", true)] // zero-width spaces only: no name
    [InlineData("\u202E\u2066\uFEFF\u200D", "\u202E\u2066\uFEFF\u200D", true)]
    [InlineData("\u3164\u3164", "\u3164\u3164", true)]          // Hangul fillers draw as nothing
    [InlineData("\u0001\u0002", "", true)]
    [InlineData("", "", true)]
    [InlineData("\u200B勇", "\u200B勇", false)]
    public void Clean_and_empty(string raw, string kept, bool empty)
    {
        Assert.Equal(kept, NameRule.Clean(raw));
        Assert.Equal(empty, NameRule.IsEmpty(NameRule.Clean(raw)));
    }
}
