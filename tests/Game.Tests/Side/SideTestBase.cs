using Engine.Hosting;
using Engine.Scene;
using Game.Tests.Core;

namespace Game.Tests.Side;

/// <summary>
/// Side-feature tests: the real start-up against the committed database, float messages caught
/// in <see cref="Messages"/>, and no engine application left over from an earlier test.
/// </summary>
public abstract class SideTestBase : SessionTestBase
{
    protected readonly List<string> Messages = new();

    protected SideTestBase()
    {
        EngineApp.ResetStatics();
        DialogView.confirmDialogIns = null;
        AdSdk.Reset();
        FloatMessages.Show = Messages.Add;
    }

    /// <summary>Steps frames, giving the advertising threads real time, until the condition holds (5 s at most).</summary>
    protected static void WaitFor(HeadlessHost host, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5)) throw new TimeoutException("still waiting after 5 s");
            Thread.Sleep(2);
            host.Step();
        }
    }

    /// <summary>Videos load at once, play for one second and never fail, unless a test says otherwise.</summary>
    protected static void QuickAds(double failureRate = 0) =>
        AdSdk.Settings = new AdProviderSetting { loadSeconds = 0, videoSeconds = 1, failureRate = failureRate };

    /// <summary>
    /// A headless host running the real main scene on the save in the data directory (a new game
    /// when there is none); float messages are caught again after the scene took them over.
    /// </summary>
    protected HeadlessHost StartMainScene(DateTime? clock = null)
    {
        Global.Reset();
        DataDirectory.Override = DataDir;
        TimeManager.WebTime = clock ?? Now;
        var host = new HeadlessHost();
        GameScenes.Register(host.App);
        host.App.Scenes.Load(GameScenes.MainScene);
        host.Step();
        FloatMessages.Show = Messages.Add;
        return host;
    }

    /// <summary>A headless host with the side templates registered and a "UI" node holding "Dialog" and "Layout".</summary>
    protected HeadlessHost NewHost(out Node ui)
    {
        var host = new HeadlessHost();
        SideTemplates.Register(host.App.Templates);
        ui = new Node("UI");
        ui.AddChild("Dialog").Transform.Stretch();
        ui.AddChild("Layout").Transform.Stretch();
        host.Mount(ui);
        return host;
    }

    protected static Node MountDialog(Node ui, Node dialog)
    {
        ui.Get("Dialog").AddChild(dialog);
        return dialog;
    }

    public override void Dispose()
    {
        FloatMessages.Show = static _ => { };
        OfflineRewardCredit.Present = OfflineReward.PresentInScene;
        OfflineRewardDrops.Roll = BossModel.bossDrop;
        EngineApp.ResetStatics();
        DialogView.confirmDialogIns = null;
        AdSdk.Reset();
        base.Dispose();
    }
}
