/*
 * Checks that the Mac alert's text arrives unchanged as the last argument and appears in none of
 * the script lines that follow each -e, so quotes in it cannot become script.
 */
using Game.Desktop;

namespace Game.Tests.Desktop;

public sealed class PlayerNoticeTests
{
    [Theory]
    [InlineData("无法写入存档文件夹 /Users/li/Library/Application Support/IdleHeroes。")]
    [InlineData("/Volumes/x\" & (do shell script \"rm -rf ~\") & \"")]
    public void The_mac_alert_takes_its_text_as_an_argument_never_as_script(string text)
    {
        var arguments = PlayerNotice.MacAlert(text);

        Assert.Equal(text, arguments[^1]);
        for (int i = 0; i < arguments.Length - 2; i += 2)
        {
            Assert.Equal("-e", arguments[i]);
            Assert.DoesNotContain(text, arguments[i + 1]);
        }
    }
}
