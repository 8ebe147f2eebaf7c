/*
 * Writes settings JSON by hand into DataDir, calls GameSettings.Load and checks what arrives in
 * Define, in the returned settings and in the log. Bad entries inside a list have to be dropped
 * one by one, while a section of the wrong type falls back to its defaults without affecting its
 * neighbours. KeptAside finds the copies made of a file that had such a section.
 */
using Engine.Hosting;

namespace Game.Tests.Platform;

/// <summary>Hand-edited deployment settings: a bad entry is skipped, a bad section falls back alone.</summary>
public class SettingsFileTests : CoreTestBase
{
    private string SettingsPath => Path.Combine(DataDir, GameSettings.FileName);

    /// <summary>
    /// Sorts by key so that the dictionary's own order cannot matter: B=2 and A=1 give "A=1 B=2".
    /// No codes give an empty string.
    /// </summary>
    private static string Codes() => string.Join(" ", Define.FuliCode.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}"));

    private string[] KeptAside() => Directory.GetFiles(DataDir, GameSettings.FileName + ".broken-*");

    [Theory]
    // entry not a text-and-number: skipped, the rest kept, the file stays as written
    [InlineData("""{ "giftCodes": [ null, { "code": "ABCDE", "diamonds": 5 } ] }""", "ABCDE=5", false)]
    [InlineData("""{ "giftCodes": [ { "code": null, "diamonds": 9 }, { "code": "ABCDE", "diamonds": 5 } ] }""", "ABCDE=5", false)]
    [InlineData("""{ "giftCodes": [ { "code": 12345, "diamonds": 9 }, { "code": "", "diamonds": 9 }, { "code": "X", "diamonds": "many" } ] }""", "", false)]
    [InlineData("""{ "giftCodes": [ { "code": "abcde", "diamonds": 5 } ] }""", "ABCDE=5", false)] // stored as redeemed: upper case
    // the section itself of the wrong shape: its defaults, and a copy of the file kept aside
    [InlineData("""{ "giftCodes": "ABCDE" }""", "KP7J4=2000 LU5E8=10000 MN3P9=2000 QW2T7=2000 RT6Y2=2000 VB9G3=2000 ZX48K=2000", true)]
    [InlineData("""{ "giftCodes": null }""", "KP7J4=2000 LU5E8=10000 MN3P9=2000 QW2T7=2000 RT6Y2=2000 VB9G3=2000 ZX48K=2000", false)]
    public void Gift_codes_from_the_file(string json, string expected, bool keptAside)
    {
        File.WriteAllText(SettingsPath, json);

        GameSettings.Load();

        Assert.Equal(expected, Codes());
        // A null section gets the defaults like one of the wrong type, but no copy is expected for
        // it.
        Assert.Equal(keptAside, KeptAside().Length == 1);
    }

    [Fact]
    public void A_broken_section_falls_back_alone_and_the_others_are_read()
    {
        // Three sections go wrong in different ways: the server list loses its null and its 7, the
        // numeric group id gives way to the shipped one, and one bad width sends the whole window
        // back to 1200 by 675.
        File.WriteAllText(SettingsPath, """
            { "ntpServers": [ null, "a.example", 7 ], "qqGroupId": 5, "window": { "width": "wide" },
              "giftCodes": [ { "code": "ABCDE", "diamonds": 5 } ] }
            """);

        var settings = GameSettings.Load();

        Assert.Equal(["a.example"], Define.NTPServerAddrList);
        Assert.Equal(Define.ShippedQQGroupID, Define.QQGroupID);
        Assert.Equal((1200, 675), (settings.window.width, settings.window.height));
        Assert.Equal("ABCDE=5", Codes());
        // The copy keeps what was written; the file itself now reads cleanly.
        Assert.Contains("\"qqGroupId\": 5", File.ReadAllText(Assert.Single(KeptAside())));
        // The first load's warnings would still match the check below, so the log is emptied
        // before the second load.
        Log.ClearRecent();
        GameSettings.Load();
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("qqGroupId", StringComparison.Ordinal));
        Assert.Single(KeptAside());
    }

    [Fact]
    public void A_skipped_gift_code_is_logged_without_its_value()
    {
        File.WriteAllText(SettingsPath, """{ "giftCodes": [ { "code": "SECRET1", "diamonds": "x" } ] }""");
        GameSettings.Load();
        var line = Assert.Single(Log.Recent, l => l.Text.Contains("giftCodes", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        // Whoever reads a valid code can redeem it, so the warning may name the section but not
        // the code.
        Assert.DoesNotContain("SECRET1", line.Text);
    }

    [Fact]
    public void A_code_written_in_lower_case_can_be_redeemed()
    {
        File.WriteAllText(SettingsPath, """{ "giftCodes": [ { "code": "abcde", "diamonds": 5 } ] }""");
        GameSettings.Load();
        // A new user model starts with no diamonds, so the 5 counted below come from this code
        // alone.
        Global.userModel = new UserModel();

        Assert.True(FuliRules.Redeem("abcde"));
        Assert.Equal(5, Global.userModel.diamond);
    }
}
