/*
 * Drives the settings dialog and the save manager on a headless host, checking what changes on
 * screen, in the window and on disk. The constructor mounts a small main scene; tests about
 * settings open their dialog through OpenSettings, while those about backups and imports call
 * Start first so that there is a game to save. Imports are read on another thread, so those tests
 * step frames until the manager stops importing. Restarts, used by the restore and import tests,
 * tells whether the game was rebuilt.
 */
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;
using Engine.Window;

namespace Game.Tests.Ui;

/// <summary>
/// Covers the dialogs as a player uses them, by clicks, drags and typed paths. The pictures of the
/// same dialogs are checked in ComfortsWindowTests.
/// </summary>
public class ComfortsDialogTests : ComfortsTestBase
{
    private readonly HeadlessHost _host;
    private readonly HeadlessWindow _window = new() { ScreenSize = (1920, 1200) };
    private readonly Node _ui;

    public ComfortsDialogTests()
    {
        _host = new HeadlessHost(window: _window);
        _ui = _host.Mount(MiniMainScene.Build());
        _host.Step();
    }

    /// <summary>
    /// Reads the settings file itself, not the store's copy in memory, so a value found here has
    /// really been written. It throws if the file does not exist yet.
    /// </summary>
    private JsonNode SavedPlayer() => JsonNode.Parse(File.ReadAllText(SettingsPath))![PlayerSettingsStore.SectionName]!;

    /// <summary>
    /// Steps once after opening so that the dialog is laid out before a test clicks or measures it.
    /// </summary>
    private Node OpenSettings()
    {
        Assert.NotNull(SettingsDialog.Open());
        _host.Step();
        return _ui.Get("Dialog/" + SettingsDialogLayout.NodeName);
    }

    [Fact]
    public void The_settings_name_the_game_version()
    {
        OpenSettings();
        Assert.Equal("版本 0.4.1", _host.Text("UI/Dialog/SettingsDialog/Panel/Version"));
    }

    [Fact]
    public void Dragging_the_music_slider_changes_the_volume_at_once_and_writes_it_once_let_go()
    {
        OpenSettings();
        const string slider = "UI/Dialog/SettingsDialog/Panel/Music/Slider";
        var start = _host.CenterOf(slider);
        var rect = _host.Get(slider).Transform.CanvasRect;

        // Pressing at 90% of the slider's width sets a volume of about 0.9. The range of 0.05
        // either way leaves room for the slider's own geometry.
        _host.PointerDownAt(new System.Numerics.Vector2(rect.X + rect.Width * 0.9f, start.Y));
        Assert.InRange(PlayerSettingsStore.Current.musicVolume, 0.85f, 0.95f);
        // While the pointer is held the new volume lives in memory alone. This also relies on
        // nothing having written the file earlier in the test.
        Assert.False(File.Exists(SettingsPath));
        // Letting go is noticed when a frame runs, so the step below is what leads to the write.
        _host.Input.PointerDown = false;
        _host.Step();

        Assert.InRange((float)SavedPlayer()["musicVolume"]!, 0.85f, 0.95f);
        Assert.Equal("90%", _host.Text("UI/Dialog/SettingsDialog/Panel/Music/Value"));
    }

    [Fact]
    public void Switches_and_presets_apply_at_once_and_are_written()
    {
        _window.ScreenSize = (2560, 1440);
        var dialog = OpenSettings();
        _host.Click("UI/Dialog/SettingsDialog/Panel/Mute/Toggle");
        _host.Click("UI/Dialog/SettingsDialog/Panel/DamageTexts/Toggle");
        _host.Click("UI/Dialog/SettingsDialog/Panel/WindowSize/Preset大");

        Assert.True(global::Engine.Audio.AudioSystem.Current.Muted);
        // The float texts and the click area are hidden together by the one damage text switch.
        Assert.False(_ui.Get("Layout/Boss/FloatArea").ActiveSelf);
        Assert.False(_ui.Get("Layout/Boss/ClickArea").ActiveSelf);
        Assert.Equal((1600, 900), _window.Size);
        var saved = SavedPlayer();
        // One click on each toggle turns mute on and damage texts off, which gives the pair true
        // and false beside the preset's name.
        Assert.Equal((true, false, "大"), ((bool)saved["mute"]!, (bool)saved["showDamageTexts"]!, (string?)saved["windowPreset"]));
        Assert.Equal(UiTheme.Gold, dialog.Get<Image>("Panel/WindowSize/Preset大").Color);

        _host.Click("UI/Dialog/SettingsDialog/Panel/FullScreen/Toggle");
        Assert.True(_window.IsFullScreen);
        // In full screen no preset describes the window any more, so the chosen button loses its
        // gold although the preset was picked just before.
        Assert.Equal(UiTheme.PanelLight, dialog.Get<Image>("Panel/WindowSize/Preset大").Color);
        _host.Click("UI/Dialog/SettingsDialog/Panel/DamageTexts/Toggle");
        Assert.True(_ui.Get("Layout/Boss/FloatArea").ActiveSelf);
    }

    [Fact]
    public void A_preset_the_monitor_cannot_hold_is_not_offered()
    {
        // The large preset is 1600x900, as the test above shows, and cannot fit on a screen of
        // 1152x648. The screen size is set before the dialog opens.
        _window.ScreenSize = (1152, 648);
        var dialog = OpenSettings();
        Assert.False(dialog.Get<Button>("Panel/WindowSize/Preset大").Interactable);
        Assert.False(dialog.Get<Button>("Panel/WindowSize/Preset中").Interactable);
        Assert.True(dialog.Get<Button>("Panel/WindowSize/Preset小").Interactable);
    }

    [Fact]
    public void The_save_manager_opens_from_the_settings_above_them_and_closing_it_returns_there()
    {
        OpenSettings();
        _host.Click("UI/Dialog/SettingsDialog/Panel/SaveManager");
        var layer = _ui.Get("Dialog");
        // Later children are drawn over earlier ones, so being the last child is what puts the
        // manager above the settings.
        Assert.Equal(SaveManagerLayout.NodeName, layer.GetChild(layer.ChildCount - 1).Name);
        Assert.True(layer.Get("SaveManager").ActiveSelf);

        _host.Click("UI/Dialog/SaveManager/Panel/Top/Close");
        Assert.False(layer.Get("SaveManager").ActiveSelf);
        Assert.True(layer.Get("SettingsDialog").ActiveSelf);
    }

    [Fact]
    public void Restoring_through_the_dialog_asks_first_and_then_rebuilds_the_game()
    {
        Start();
        Global.userModel.money = 4242;
        // The backup holds 4242 while the running game then drops to 1, so the two can be told
        // apart after the restore.
        Backups.Create(BackupKind.Auto);
        Global.userModel.money = 1;
        var manager = SaveManagerDialog.Open()!;
        _host.Step();
        Assert.Equal("4242", _host.Text("UI/Dialog/SaveManager/Panel/List/Row0/Gold/Text"));

        // The first round cancels and must change nothing; the second, on the same row, confirms.
        _host.Click("UI/Dialog/SaveManager/Panel/List/Row0/Restore");
        _host.Click("UI/Dialog/SaveManager/Confirm/Panel/Cancel");
        Assert.Equal(0, Restarts);

        _host.Click("UI/Dialog/SaveManager/Panel/List/Row0/Restore");
        _host.Click("UI/Dialog/SaveManager/Confirm/Panel/Ok");

        Assert.Equal(1, Restarts);
        Assert.StartsWith("备份已恢复", manager.Status);
        // The test made one backup itself and the list now shows two, so restoring has to leave
        // the earlier entry in place and add to the list.
        Assert.Equal(2, manager.Shown.Count);
        // Reads the money from the save file, which shows that the restore reached the disk and
        // not just the memory.
        Assert.Equal(4242, Core.SaveRoundTripTests.MoneyIn(SavePath));
    }

    [Fact]
    public void A_refused_import_through_the_dialog_says_why_in_red_and_changes_nothing()
    {
        Start();
        Util.writeSave();
        // The bytes are kept from before the import, so the comparison at the end catches any
        // rewrite of the save, even one with equal content but other formatting.
        byte[] save = File.ReadAllBytes(SavePath);
        string bad = Path.Combine(DataDir, "bad.save");
        File.WriteAllText(bad, "");
        var manager = SaveManagerDialog.Open()!;
        _host.Step();
        _host.Type("UI/Dialog/SaveManager/Panel/Import/Path", bad);
        _host.Click("UI/Dialog/SaveManager/Panel/Import/Button");
        _host.Click("UI/Dialog/SaveManager/Confirm/Panel/Ok");
        // The file is read off the main thread. Status holds its final text once Importing has
        // gone false.
        _host.StepUntil(() => !manager.Importing);
        _host.Step();

        Assert.Equal("导入失败：文件是空的。", manager.Status);
        Assert.Equal(UiTheme.Red, manager.Node.Get<Label>("Panel/Status").Color);
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.Equal(0, Restarts);
    }

    [Fact]
    public void An_import_is_read_while_the_frames_go_on_with_a_progress_line_then_checked()
    {
        Start();
        Util.writeSave();
        string bad = Path.Combine(DataDir, "bad.save");
        File.WriteAllText(bad, "");
        // Holds the reading thread inside the import, so the test decides how long the read lasts
        // and can look at the dialog in the middle of it.
        using var gate = new ManualResetEventSlim();
        var manager = SaveManagerDialog.Open()!;
        manager.ReadImportsWith((path, progress) =>
        {
            // 3 * 1024 * 1024 / 2 is 1,572,864 bytes, which the status line shows as 1.5 MB.
            progress?.Invoke(3 * 1024 * 1024 / 2);
            // The wait ends after ten seconds by itself, so a test that fails before opening the
            // gate does not leave the thread blocked for good.
            gate.Wait(TimeSpan.FromSeconds(10));
            return SaveTransfer.ReadForImport(path, progress);
        });
        _host.Step();
        _host.Type("UI/Dialog/SaveManager/Panel/Import/Path", bad);
        _host.Click("UI/Dialog/SaveManager/Panel/Import/Button");
        _host.Click("UI/Dialog/SaveManager/Confirm/Panel/Ok");

        long frame = _host.App.FrameCount;
        // Headless frames take microseconds: give the reading thread real time to report, as a window's frames would.
        _host.StepUntil(() =>
        {
            Thread.Sleep(1);
            return manager.Status == "正在读取文件… 1.5 MB";
        }, maxFrames: 2000);
        // With the gate still shut, ten more frames must run; a read on the main thread would stop
        // here instead.
        _host.Step(10);
        Assert.True(manager.Importing);
        Assert.True(_host.App.FrameCount >= frame + 10);

        // Now the real reader runs on the empty file, so the import ends with the same refusal as
        // an ordinary one.
        gate.Set();
        _host.StepUntil(() => !manager.Importing, maxFrames: 600);
        Assert.Equal("导入失败：文件是空的。", manager.Status);
    }
}
