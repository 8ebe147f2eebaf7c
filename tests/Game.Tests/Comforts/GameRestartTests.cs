/*
 * Follows a restore through a live scene: a registered scene builds a node whose component starts
 * a game session and steps it on every frame. A backup is taken and restored, and the frames after
 * that must show a different scene root, the restored money and a clock that did not go back. The
 * real restart request replaces the counter that the base class installs, so the scene is rebuilt
 * here.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Tests.Core;

namespace Game.Tests.Comforts;

public class GameRestartTests : ComfortsTestBase
{
    // What the main scene's controller does with the session: start it when created, step it every frame.
    private sealed class StandInMain : Component
    {
        public GameSession Session = null!;

        protected override void Awake()
        {
            Session = new GameSession(new FakeShell());
            Session.Startup();
        }

        protected override void Update() => Session.Step(Time.DeltaTime);
    }

    private static Node BuildScene()
    {
        var root = new Node("Main");
        var ui = MiniMainScene.Build();
        ui.AddComponent<StandInMain>();
        root.AddChild(ui);
        return root;
    }

    [Fact]
    public void A_restore_rebuilds_the_main_scene_on_the_restored_save_after_the_frame_and_keeps_the_clock()
    {
        SaveTransfer.RestartGame = GameRestart.Request;
        TimeManager.WebTime = Now;
        var host = new HeadlessHost();
        Scenes.Register(1, "main", BuildScene);
        Scenes.Load(1);
        host.Step();
        var firstRoot = Scenes.CurrentRoot;
        Global.userModel.money = 7777;
        var backup = Backups.Create(BackupKind.Auto)!;
        Global.userModel.money = 3;
        // Moves the clock past Now, so a clock set back by the restart would read lower than the
        // value kept on the next line.
        host.Step(90);
        var clock = TimeManager.WebTime;
        Assert.True(clock > Now);

        Assert.True(SaveTransfer.Restore(backup).Ok);
        // With saving off, the outgoing session cannot write its money of 3 over the restored
        // 7777.
        Assert.False(Util.saveEnabled);
        host.Step(2);

        Assert.NotSame(firstRoot, Scenes.CurrentRoot);
        Assert.Equal(7777, Global.userModel.money);
        Assert.True(Util.saveEnabled);
        Assert.True(TimeManager.WebTime >= clock);
        // An observer left behind by the first session's model would make two entries and fail
        // this check.
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.BossHurt], o => o.handler?.Target is UserModel);
        Assert.NotNull(SoundPlayer.Instance);
        Assert.Same(Scenes.CurrentRoot, SoundPlayer.Instance!.Node.Parent);
    }
}
