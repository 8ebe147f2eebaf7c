/*
 * Presses keys on the main scene in a headless host and checks what they do to the boss, the tabs,
 * the dialogs and the window. The constructor starts the host with a window the tests keep hold
 * of, so full screen can be read back. PressKey is used for a single press, while QueueKey
 * followed by Step puts several presses into one frame. Which effect a key has depends on what is
 * open: a dialog shields the boss and the menu, and a focused text field keeps the hotkeys from
 * acting.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;
using Engine.Window;

namespace Game.Tests.Ui;

/// <summary>Each key on the real main screen, through the headless host.</summary>
public class HotkeyTests : ComfortsTestBase
{
    private readonly HeadlessHost _host;
    private readonly HeadlessWindow _window = new();

    public HotkeyTests()
    {
        _host = MainSceneHost.Start(window: _window);
    }

    private BigNum BossHp => Global.bossModel.curBossInfo!.hp;

    private Node Dialog(string name) => MainSceneHost.Dialog(_host, name);

    [Fact]
    public void Space_strikes_the_boss_as_a_click_at_its_centre_would()
    {
        // Both values are taken before the key, so the gold gained can be compared with the health
        // lost: each point of damage pays one gold.
        BigNum hp = BossHp, gold = Global.userModel.money;

        _host.PressKey(Key.Space);

        Assert.True(BossHp < hp);
        Assert.Equal(hp - BossHp, Global.userModel.money - gold);
        // The damage floats from the centre of the boss's click area, as from a tap there.
        var text = Assert.Single(_host.Get("UI/Layout/Boss/ClickArea").Children);
        var area = _host.Get("UI/Layout/Boss/ClickArea").Transform.CanvasRect;
        // The text's world position is turned into screen coordinates to compare it with the
        // middle of the click area, with one unit of tolerance.
        var at = Pointer.WorldToScreen(text.Transform.WorldPosition);
        Assert.Equal(area.X + area.Width / 2, at.X, 1f);
    }

    [Fact]
    public void Thirty_quick_space_taps_in_ten_frames_strike_thirty_times()
    {
        var boss = Global.bossModel.curBossInfo!;
        // A quarter of long.MaxValue leaves far more health than thirty strikes can take.
        boss.maxHP = boss.hp = long.MaxValue / 4; // no kill in between: a dead boss ignores taps
        int strikes = 0;
        Dispatcher.Instance.RegisterObserver(NoticeType.BossHurt, _ => strikes++);

        for (int frame = 0; frame < 10; frame++)
        {
            // Three presses in each of ten frames make 30. Code that only asked whether the key
            // went down in a frame would count 10.
            _host.QueueKey(Key.Space, 3);
            _host.Step();
        }

        Assert.Equal(30, strikes);
    }

    [Fact]
    public void Two_quick_escapes_close_two_dialogs()
    {
        MainSceneHost.Open(_host, DialogType.Qiandao);
        DialogView.OpenConfirmDialog("提示", "确定吗？", () => { });
        _host.Step();

        // Both presses fall in one frame, so the second must already see the confirm dialog closed
        // and go on to the one beneath it.
        _host.QueueKey(Key.Escape, 2);
        _host.Step();

        Assert.False(Dialog("ConfirmDialog").ActiveSelf);
        Assert.False(Dialog("Qiandao").ActiveSelf);
    }

    [Fact]
    public void Space_does_not_reach_the_boss_through_an_open_dialog()
    {
        MainSceneHost.Open(_host, DialogType.Qiandao);
        // Read after the dialog is open and just before the key, so only the press could make a
        // difference.
        BigNum hp = BossHp;
        _host.PressKey(Key.Space);
        Assert.Equal(hp, BossHp);
    }

    [Theory]
    [InlineData(DialogType.Qiandao, "Qiandao")]
    [InlineData(DialogType.Gonggao, "Gonggao")]
    [InlineData(DialogType.ChooseBoss, "ChangeBoss")]
    [InlineData(DialogType.Thanks, "Thanks")]
    [InlineData(DialogType.FuliDuihuan, "Fuli")]
    [InlineData(DialogType.Combine, "Combine")]
    public void Escape_closes_each_dialog_the_way_its_own_close_button_does(DialogType type, string node)
    {
        MainSceneHost.Open(_host, type);
        // Without this check a dialog that failed to open would pass as closed.
        Assert.True(Dialog(node).ActiveSelf);

        _host.PressKey(Key.Escape);
        // Some dialogs fold away before they hide (the combine dialog turns for 0.3 s).
        _host.StepSeconds(0.5f);

        Assert.False(Dialog(node).ActiveSelf);
        Assert.Equal(0, _host.Platform.QuitRequests);
    }

    [Fact]
    public void Escape_closes_the_top_most_dialog_first_and_a_confirm_never_confirms()
    {
        MainSceneHost.Open(_host, DialogType.Qiandao);
        int confirmed = 0;
        DialogView.OpenConfirmDialog("提示", "确定吗？", () => confirmed++);
        _host.Step();

        // Each press closes one layer: first the confirm, then Qiandao. The third finds no dialog
        // open, and the callback must still not have run.
        _host.PressKey(Key.Escape);
        Assert.False(Dialog("ConfirmDialog").ActiveSelf);
        Assert.True(Dialog("Qiandao").ActiveSelf);

        _host.PressKey(Key.Escape);
        Assert.False(Dialog("Qiandao").ActiveSelf);
        _host.PressKey(Key.Escape);
        Assert.Equal(0, confirmed);
    }

    [Theory]
    [InlineData(Key.D1, "Hero")]
    [InlineData(Key.D2, "Bag")]
    [InlineData(Key.D3, "Recruit")]
    [InlineData(Key.D4, "Shop")]
    [InlineData(Key.D5, "Building")]
    [InlineData(Key.D6, "Menu")]
    public void Number_keys_press_the_bottom_menu_buttons_in_order(Key key, string panel)
    {
        // The hero tab is already shown at start, so another tab is opened first; otherwise a key
        // 1 that did nothing would pass.
        if (key == Key.D1) _host.PressKey(Key.D3);

        _host.PressKey(key);

        // Collects the names of all active panels, so a panel left open beside the expected one
        // fails too.
        var shown = _host.Get("UI/Layout/TabContent").Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        Assert.Equal(new[] { panel }, shown);
    }

    [Fact]
    public void Number_keys_leave_the_tabs_alone_while_a_dialog_covers_the_menu()
    {
        MainSceneHost.Open(_host, DialogType.Thanks);
        _host.PressKey(Key.D2);
        // Hero is the tab shown at start; D2 would have switched to the bag.
        Assert.True(_host.Get("UI/Layout/TabContent/Hero").ActiveSelf);
    }

    [Fact]
    public void F11_switches_full_screen_and_the_setting_is_kept()
    {
        _host.PressKey(Key.F11);
        Assert.True(_window.IsFullScreen);
        // Reads the settings file itself, which shows that the change was written to disk and not
        // just held in memory.
        Assert.True((bool)System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(SettingsPath))!["player"]!["fullScreen"]!);

        _host.PressKey(Key.F11);
        Assert.False(_window.IsFullScreen);
        Assert.False(PlayerSettingsStore.Current.fullScreen);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.D2)]
    [InlineData(Key.F11)]
    public void No_hotkey_acts_while_the_gift_code_field_has_the_keyboard(Key key)
    {
        MainSceneHost.Open(_host, DialogType.FuliDuihuan);
        // The click gives the field the keyboard, and the next line makes sure of it before the
        // key is tried.
        _host.Click("UI/Dialog/Fuli/Content/InputField");
        Assert.True(Keyboard.IsTextFocused);
        BigNum hp = BossHp;

        _host.PressKey(key);

        // The same checks serve all three keys: D2 would change the tab, Space would lower the
        // boss's health and F11 would switch the window.
        Assert.True(Dialog("Fuli").ActiveSelf);
        Assert.True(_host.Get("UI/Layout/TabContent/Hero").ActiveSelf);
        Assert.Equal(hp, BossHp);
        Assert.False(_window.IsFullScreen);
    }

    [Fact]
    public void Escape_closes_the_gift_code_dialog_while_its_field_has_the_caret_and_the_text_stays()
    {
        MainSceneHost.Open(_host, DialogType.FuliDuihuan);
        _host.Type("UI/Dialog/Fuli/Content/InputField", "abc");
        Assert.True(Keyboard.IsTextFocused);

        _host.PressKey(Key.Escape);

        Assert.False(Dialog("Fuli").ActiveSelf);
        Assert.False(Keyboard.IsTextFocused);
        // Reopening must show the typed text again, so closing by Escape may drop the focus but
        // not the content.
        MainSceneHost.Open(_host, DialogType.FuliDuihuan);
        Assert.Equal("abc", _host.Text("UI/Dialog/Fuli/Content/InputField"));
    }

    [Fact]
    public void After_a_refused_code_the_caret_stays_in_the_field_and_typing_goes_on_there()
    {
        MainSceneHost.Open(_host, DialogType.FuliDuihuan);
        const string field = "UI/Dialog/Fuli/Content/InputField";
        // This code is refused, which is why the dialog is still open after Confirm.
        _host.Type(field, "qw2");
        _host.Click("UI/Dialog/Fuli/Content/Button/Confirm");
        Assert.True(Dialog("Fuli").ActiveSelf);
        Assert.True(_host.Get<InputField>(field).IsFocused);

        // The character is sent without clicking the field again, so it arrives only if the focus
        // survived the refusal; it must land at the end, giving "qw2t".
        _host.Input.Events.Add(InputEvent.Typed('t'));
        _host.Step();
        Assert.Equal("qw2t", _host.Text(field));
    }

    [Fact]
    public void Escape_closes_the_save_managers_confirm_before_the_save_manager_and_then_the_settings()
    {
        Util.writeSave();
        // The backup gives the save manager's list the Row0 whose Restore button is clicked below.
        Backups.Create(BackupKind.Auto);
        SettingsDialog.Open();
        _host.Step();
        _host.Click("UI/Dialog/SettingsDialog/Panel/SaveManager");
        _host.Click("UI/Dialog/SaveManager/Panel/List/Row0/Restore");
        var manager = Dialog("SaveManager");
        Assert.True(manager.Get("Confirm").ActiveSelf);

        _host.PressKey(Key.Escape);
        // The first Escape hides only the confirm, a child of the save manager, while the manager
        // itself stays open.
        Assert.Equal((true, false), (manager.ActiveSelf, manager.Get("Confirm").ActiveSelf));
        _host.PressKey(Key.Escape);
        Assert.False(manager.ActiveSelf);
        Assert.True(Dialog("SettingsDialog").ActiveSelf);
        _host.PressKey(Key.Escape);
        Assert.False(Dialog("SettingsDialog").ActiveSelf);
        // Leaving the confirm by Escape must not start the restore, which would count as a
        // restart.
        Assert.Equal(0, Restarts);
    }

    public override void Dispose()
    {
        MainSceneHost.Forget();
        base.Dispose();
    }
}
