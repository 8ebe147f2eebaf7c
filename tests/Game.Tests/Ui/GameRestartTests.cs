/*
 * Checks the save manager in the running main scene: typing over the suggested export path, and
 * restoring a backup. The restore test makes a backup, changes the live state, confirms the
 * restore through the dialogs and then steps the host, because the scene is rebuilt only after the
 * frame of the click.
 */
using Engine.Scene;

namespace Game.Tests.Ui;

public class GameRestartTests : ComfortsTestBase
{
    [Fact]
    public void A_path_typed_into_the_save_manager_replaces_the_suggested_one()
    {
        var host = MainSceneHost.Start();
        SaveManagerDialog.Open();
        host.Step();
        const string field = "UI/Dialog/SaveManager/Panel/Export/Path";
        Assert.NotEqual("", host.Text(field)); // the suggested path

        host.Type(field, "/tmp/mine.json");

        Assert.Equal("/tmp/mine.json", host.Text(field));
    }

    [Fact]
    public void A_restore_rebuilds_the_main_scene_on_the_restored_save_after_the_frame_and_keeps_the_clock()
    {
        var host = MainSceneHost.Start();
        var firstRoot = Scenes.CurrentRoot;
        // The backup holds 7777 while the live total becomes 3, so reading 7777 later can only
        // come from the restore.
        Global.userModel.money = 7777;
        Backups.Create(BackupKind.Auto);
        Global.userModel.money = 3;
        // Ninety frames move the game clock past its starting time, so a clock set back by the
        // rebuild would be noticed.
        host.Step(90);
        var clock = TimeManager.WebTime;
        Assert.True(clock > TestClock.Now);

        SaveManagerDialog.Open();
        host.Step();
        host.Click("UI/Dialog/SaveManager/Panel/List/Row0/Restore");
        // The click lands in a frame the old screens finish; then the new ones are built, without a fault.
        host.Click("UI/Dialog/SaveManager/Confirm/Panel/Ok");
        host.Step(2);

        Assert.NotSame(firstRoot, Scenes.CurrentRoot);
        Assert.Equal(7777, Global.userModel.money);
        Assert.Equal("7777", host.Text("UI/Layout/Info/Money/Text"));
        Assert.True(Util.saveEnabled);
        Assert.True(TimeManager.WebTime >= clock);
        // A UserModel of the old scene still registered here would react to each hit alongside the
        // new one.
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.BossHurt], o => o.handler?.Target is UserModel);
        Assert.Same(Scenes.CurrentRoot!.Get("UI"), SoundPlayer.Instance!.Node);
        // The player hears of it on the rebuilt screen.
        Assert.Contains(host.Get("UI").Children, c => c.Name == "FloatMsg" && c.Get<global::Engine.Widgets.Label>("Text").Text.StartsWith("备份已恢复", StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        MainSceneHost.Forget();
        base.Dispose();
    }
}
