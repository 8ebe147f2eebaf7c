/*
 * Sends key presses through a headless host and window to a small main scene, then reads the
 * result from node visibility, the fake boss's taps, the close counters and the window state. The
 * constructor installs the window, mounts the scene and steps once, so each test begins with a
 * running scene. Only the save manager test starts a game session as well.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Window;

namespace Game.Tests.Comforts;

public class HotkeyTests : ComfortsTestBase
{
    private readonly HeadlessHost _host;
    private readonly HeadlessWindow _window = new();
    private readonly Node _ui;

    public HotkeyTests()
    {
        GameWindow.Current = _window;
        _host = new HeadlessHost();
        _ui = _host.Mount(MiniMainScene.Build());
        _host.Step();
    }

    private FakeBoss Boss => _ui.Get("Layout/Boss").RequireComponent<FakeBoss>();

    [Fact]
    public void Space_strikes_the_boss_at_the_centre_of_its_click_area()
    {
        _host.PressKey(Key.Space);
        _host.PressKey(Key.Space);

        Assert.Equal(2, Boss.Taps.Count);
        // Boss panel 20..700 x 110..760: centre (360, 435) on the canvas, (0, 2.05) in world units.
        Assert.Equal(new Vector2(0, 2.05f), Boss.Taps[0]);
    }

    [Fact]
    public void Space_does_not_reach_the_boss_through_an_open_dialog()
    {
        _ui.Get("Dialog/Qiandao").SetActive(true);
        _host.Step();
        _host.PressKey(Key.Space);
        Assert.Empty(Boss.Taps);
    }

    [Fact]
    public void Escape_closes_the_top_most_dialog_through_its_own_close_button_then_the_next_then_nothing()
    {
        var sign = _ui.Get("Dialog/Qiandao");
        var confirm = _ui.Get("Dialog/ConfirmDialog");
        sign.SetActive(true);
        confirm.SetActive(true);

        // Both dialogs are open and the pair reads (sign, confirm), so (true, false) means that
        // only the confirm went away. The counter shows that its close button was used and that
        // the node was not just switched off.
        _host.PressKey(Key.Escape);
        Assert.Equal((true, false), (sign.ActiveSelf, confirm.ActiveSelf));
        Assert.Equal(1, confirm.RequireComponent<CloseCounter>().Count);

        _host.PressKey(Key.Escape);
        Assert.False(sign.ActiveSelf);
        Assert.Equal(1, sign.RequireComponent<CloseCounter>().Count);

        _host.PressKey(Key.Escape);
        Assert.False(sign.ActiveSelf || confirm.ActiveSelf);
        // With no dialog left, Escape must not turn into a request to quit.
        Assert.Equal(0, _host.Platform.QuitRequests);
    }

    [Theory]
    [InlineData(Key.D1, "Hero")]
    [InlineData(Key.D2, "Bag")]
    [InlineData(Key.D3, "Recruit")]
    [InlineData(Key.D4, "Shop")]
    [InlineData(Key.D5, "Building")]
    public void Number_keys_press_the_bottom_menu_buttons_in_order(Key key, string panel)
    {
        // Leaves the Hero tab first, so the D1 case cannot pass merely because that panel was
        // already showing.
        if (panel == "Hero") _host.PressKey(Key.D2);
        _host.PressKey(key);

        // Collects every active panel, so the one-name comparison also fails if the former panel
        // stays visible.
        var shown = _ui.Get("Layout/TabContent").Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        Assert.Equal(new[] { panel }, shown);
    }

    [Fact]
    public void F11_switches_full_screen_and_the_setting_is_kept()
    {
        _host.PressKey(Key.F11);
        Assert.True(_window.IsFullScreen);
        Assert.True(PlayerSettingsStore.Current.fullScreen);
        // Reads the file on disk, because the check on the store would pass even if the setting
        // lived only in memory.
        Assert.True((bool)System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(SettingsPath))!["player"]!["fullScreen"]!);

        _host.PressKey(Key.F11);
        Assert.False(_window.IsFullScreen);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.D2)]
    [InlineData(Key.F11)]
    public void No_hotkey_acts_while_an_input_field_has_the_keyboard(Key key)
    {
        // Escape is tried with a dialog open (the field typed in sits beside it, as a gift code field would).
        _ui.Get("Layout/TabContent/Menu").SetActive(true);
        _ui.Get("Dialog/Qiandao").SetActive(key == Key.Escape);
        _host.Step();
        _ui.Get<global::Engine.Widgets.InputField>("Layout/TabContent/Menu/Field").Focus();
        // Confirms that the field took the focus, so a later failure points to the hotkeys and not
        // to the set-up.
        Assert.True(Keyboard.IsTextFocused);
        var before = Describe();

        _host.PressKey(key);

        Assert.Equal(before, Describe());
        Assert.Empty(Boss.Taps);
        Assert.False(_window.IsFullScreen);
    }

    [Fact]
    public void Escape_closes_the_save_managers_confirm_before_the_save_manager()
    {
        Start();
        Util.writeSave();
        // The backup has to exist before the manager opens, so that the list has a Row0 to click.
        Backups.Create(BackupKind.Auto);
        var manager = SaveManagerDialog.Open()!;
        _host.Step();
        _host.Click("UI/Dialog/SaveManager/Panel/List/Row0/Restore");
        Assert.True(manager.Node.Get("Confirm").ActiveSelf);

        _host.PressKey(Key.Escape);
        Assert.Equal((true, false), (manager.Node.ActiveSelf, manager.Node.Get("Confirm").ActiveSelf));
        _host.PressKey(Key.Escape);
        Assert.False(manager.Node.ActiveSelf);
        // The counter from the base class stays at zero: leaving the confirm with Escape must not
        // carry out the restore.
        Assert.Equal(0, Restarts);
    }

    /// <summary>
    /// Builds text such as "HeroTrue,BagFalse" from the direct children of the tab area and the
    /// dialog layer. Comparing it before and after a key reveals any panel or dialog that was
    /// toggled; changes deeper in the tree do not show.
    /// </summary>
    private string Describe() =>
        string.Join(",", _ui.Get("Layout/TabContent").Children.Select(c => c.Name + c.ActiveSelf)) +
        string.Join(",", _ui.Get("Dialog").Children.Select(c => c.Name + c.ActiveSelf));

    public override void Dispose()
    {
        // The current window is static, so it has to be given back or the next test would inherit
        // this one.
        GameWindow.Reset();
        base.Dispose();
    }
}
