/*
 * Draws the settings dialog, the save manager, its restore question and a save conflict in a real
 * window and judges the saved pictures by how much panel colour they show. Shoot loads the main
 * scene, hides the notice board, lets the caller open a dialog and measures the picture after the
 * window has run. Tests that need backups or a saved game first play one in memory with Start and
 * then call Global.Reset, so that the window loads its state from disk.
 */
using Engine.Scene;

namespace Game.Tests.Ui;

/// <summary>The settings dialog and the save manager drawn in the real window under Xvfb, as screenshots.</summary>
public class ComfortsWindowTests : ComfortsTestBase
{
    // COMFORTS_SHOTS=DIR keeps the pictures there for a look.
    private readonly string _shots = Environment.GetEnvironmentVariable("COMFORTS_SHOTS") ?? Path.Combine(Path.GetTempPath(), "comforts-shots", Guid.NewGuid().ToString("N"));

    // The dialog under test is checked in the picture: its panel's slate over most of its rect, with
    // something drawn on it (text, rows, buttons).
    private void Shoot(string name, Action<Node> open, int frames = 20, string? dialog = null)
    {
        // Set inside the callback and used after the run, when the dialog's node is still needed
        // to find its rect in the picture.
        Node? ui = null;
        var picture = MainSceneShot.Run(new ShotWindow(Path.Combine(_shots, name + ".png"), frames), app =>
        {
            MainSceneHost.Load(app, Now);
            ui = app.Scenes.CurrentRoot!.Get("UI");
            ui.Get("Dialog/Gonggao").SetActive(false);
            open(ui);
        });
        Assert.Equal((720, 1280), picture.Size);
        // Without a dialog path the picture is checked for its size alone.
        if (dialog is null) return;
        var panel = ui!.Get(dialog);
        // A panel that did not draw scores near 0 and a bare one near 1; the limits of 30% and 97%
        // rule out both.
        double slate = picture.FractionNear(panel, UiTheme.Panel, 16);
        Assert.True(slate is > 0.3 and < 0.97, $"{dialog}: {slate:P0} of its rect is panel slate");
    }

    [WindowFact]
    public void The_settings_dialog_draws_in_the_window()
    {
        // The settings are changed before the scene loads, so the dialog opens with these values
        // already on its sliders and switches.
        PlayerSettingsStore.Change(s => { s.musicVolume = 0.35f; s.effectsVolume = 0.8f; s.showDamageTexts = true; });
        Shoot("settings", _ => Assert.NotNull(SettingsDialog.Open()), dialog: "Dialog/SettingsDialog/Panel");
    }

    [WindowFact]
    public void The_save_manager_draws_in_the_window()
    {
        // A game played a while, its backups on disk; the window test then starts the main scene on it.
        Start();
        long[] golds = { 1200, 56_000, 2_340_000, 98_700_000 };
        foreach (var gold in golds)
        {
            Global.userModel.money = gold;
            // Gives the backups different bosses, with numbers from 3 to 19. For 1200 gold the
            // remainder by 17 is 10, so the boss is 13.
            Global.bossModel.curBossInfo = BossModel.CloneBoss((int)(gold % 17) + 3);
            // Moves the game's clock ten minutes on so that the backups carry different times.
            TimeManager.WebTime = TimeManager.WebTime.AddMinutes(10);
            Backups.Create(BackupKind.Auto);
        }
        Global.Reset();
        // Overwrites the second backup in the list, so the picture has a damaged row among good
        // ones.
        File.WriteAllText(Backups.List()[1].Path, "damaged");
        string other = Path.Combine(DataDir, "别人的存档.save");
        File.WriteAllText(other, "{ \"version\": 3, \"player\": {} }");
        Shoot("savemanager", _ =>
        {
            var manager = SaveManagerDialog.Open()!;
            manager.Node.Get<global::Engine.Widgets.InputField>("Panel/Import/Path").Text = other;
            // Calls the import directly and shows its result, skipping the confirmation and the
            // reading thread, so the picture does not depend on timing.
            manager.Show(SaveTransfer.Import(other));
        }, dialog: "Dialog/SaveManager/Panel");
        Shoot("savemanager-confirm", _ =>
        {
            var manager = SaveManagerDialog.Open()!;
            // Opens the question and leaves it unanswered, which is why Restarts is still 0 at the
            // end.
            manager.Node.Get<global::Engine.Widgets.Button>("Panel/List/Row0/Restore").OnClick.Invoke();
        }, dialog: "Dialog/SaveManager/Confirm/Panel");
        Assert.Equal(0, Restarts);
    }

    [WindowFact]
    public void A_save_conflict_draws_beside_the_running_game()
    {
        Start();
        Global.userModel.money = 56_000;
        Assert.True(Util.writeSave());
        // The rival save is a copy of the real one with just the money changed, so it parses as a
        // proper save and differs in a visible way. FreeName supplies the file name it is stored
        // under.
        var other = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllBytes(Util.saveStore.FilePath))!.AsObject();
        other["entries"]!["user"]!["money"] = 98_700_000;
        File.WriteAllText(SaveConflicts.FreeName(Util.saveStore.FilePath), other.ToJsonString());
        Global.Reset();
        Shoot("saveconflict", _ => SaveManagerDialog.Open(), dialog: "Dialog/SaveManager/Conflict/Panel");
    }

    public override void Dispose()
    {
        MainSceneHost.Forget();
        if (Environment.GetEnvironmentVariable("COMFORTS_SHOTS") is null)
            try { Directory.Delete(_shots, recursive: true); } catch (IOException) { }
        base.Dispose();
    }
}
