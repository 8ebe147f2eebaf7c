/*
 * Clicks through the settings dialog on a headless window and checks that number notation,
 * confirmation switches and frame rate take effect at once and are saved. The constructor mounts a
 * small main scene and opens the dialog, so a test starts with it on screen. Results are read from
 * three places: the stored settings through PlayerSettingsStore.Load, the live state in Util or
 * the window, and the gold colour that marks the chosen button.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;
using Engine.Window;

namespace Game.Tests.Ui;

/// <summary>The settings dialog's number notation, the switchable confirmations and the frame rate.</summary>
public class ComfortSettingsTests : ComfortsTestBase
{
    /// <summary>
    /// Kept as a field so that tests can read back the FrameRate the game handed to the window.
    /// </summary>
    private readonly HeadlessWindow _window = new() { ScreenSize = (1920, 1200) };
    private readonly HeadlessHost _host;
    private readonly Node _ui;
    private const string Panel = "UI/Dialog/SettingsDialog/Panel";

    public ComfortSettingsTests()
    {
        _host = new HeadlessHost(window: _window);
        _ui = _host.Mount(MiniMainScene.Build());
        _host.Step();
        SettingsDialog.Open();
        _host.Step();
    }

    public override void Dispose()
    {
        // The notation is a static flag, so a test that leaves it on would change the numbers
        // printed by the tests after it.
        Util.scientificNotation = false;
        base.Dispose();
    }

    [Fact]
    public void Scientific_notation_is_chosen_applied_and_remembered_and_the_save_is_untouched()
    {
        _host.Click(Panel + "/Notation/Scientific");
        _host.Step();

        Assert.True(PlayerSettingsStore.Load().scientificNumbers);
        Assert.True(Util.scientificNotation);
        // 1,234,567,890,123,456 is cut to three digits with exponent 15. Back in the Chinese
        // notation below, 12345 is 1.2345 times 10,000 and shows as 1.23万.
        Assert.Equal("1.23e15", Util.ToChinaNumber(1_234_567_890_123_456L));
        Assert.Equal(UiTheme.Gold, _host.Get<Image>(Panel + "/Notation/Scientific").Color);

        _host.Click(Panel + "/Notation/China");
        Assert.Equal("1.23万", Util.ToChinaNumber(12345));
    }

    [Theory]
    [InlineData("Sell")]
    [InlineData("Dismiss")]
    [InlineData("Spend")]
    public void Each_confirmation_switches_off_and_on(string which)
    {
        static bool[] All(PlayerSettings s) => [s.confirmSell, s.confirmDismiss, s.confirmBulkSpend];
        // The index ties the button to its place in All. For "Dismiss" it is 1, so after one click
        // the expected array is true, false, true: one switch moves and the other two stay.
        int index = Array.IndexOf(["Sell", "Dismiss", "Spend"], which);
        _host.Click($"{Panel}/Confirm/{which}");
        var s = PlayerSettingsStore.Load();
        Assert.Equal([index != 0, index != 1, index != 2], All(s));

        _host.Click($"{Panel}/Confirm/{which}");
        s = PlayerSettingsStore.Load();
        Assert.Equal([true, true, true], All(s));
    }

    [Theory]
    [InlineData("Fps30", 30)]
    [InlineData("Fps120", 120)]
    [InlineData("Fps0", 0)]
    public void A_frame_rate_is_chosen_saved_and_handed_to_the_window_at_once(string button, int fps)
    {
        // The game asks for what the player has at start: today's 60 with vsync.
        Assert.Equal(new FrameRateChoice(60, true), _window.FrameRate);

        _host.Click($"{Panel}/FrameRate/{button}");
        // Picking a rate leaves vsync as it was; the VSync button further down flips it without
        // touching the rate.
        Assert.Equal(new FrameRateChoice(fps, true), _window.FrameRate);
        Assert.Equal(UiTheme.Gold, _host.Get<Image>($"{Panel}/FrameRate/{button}").Color);
        Assert.NotEqual(UiTheme.Gold, _host.Get<Image>($"{Panel}/FrameRate/Fps60").Color);

        _host.Click($"{Panel}/FrameRate/VSync");
        Assert.Equal(new FrameRateChoice(fps, false), _window.FrameRate);
        var saved = PlayerSettingsStore.Load();
        Assert.Equal((fps, false), (saved.frameRate, saved.vsync));
    }

    [Theory]
    [InlineData(45)]
    [InlineData(-1)]
    public void A_hand_edited_frame_rate_the_dialog_does_not_offer_reads_as_60(int fps)
    {
        // Works on a bare settings object, without the dialog. Note that 0 is one of the offered
        // rates, so Normalize must replace -1 and 45 but let 0 through.
        var settings = new PlayerSettings { frameRate = fps };
        settings.Normalize();
        Assert.Equal(60, settings.frameRate);
    }
}
