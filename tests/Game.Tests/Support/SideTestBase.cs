using Engine.Hosting;
using Engine.Scene;

namespace Game.Tests.Support;

/// <summary>
/// Side-feature tests: the real start-up against the committed database, on a fresh game.
/// </summary>
public abstract class SideTestBase : SessionTestBase
{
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
    protected static void QuickAds(double failureRate = 0, double videoSeconds = 1) =>
        ChangePlatform(p => p with
        {
            Videos = new SimulatedVideoProvider(new AdProviderSetting { loadSeconds = 0, videoSeconds = videoSeconds, failureRate = failureRate }),
        });

    /// <summary>
    /// A headless host running the real main scene on the save in the data directory (a new game
    /// when there is none); the float messages of its start-up are left out of <see cref="FreshGame.Messages"/>.
    /// </summary>
    protected HeadlessHost StartMainScene(DateTime? clock = null)
    {
        Global.Reset();
        var host = MainSceneHost.Start(clock: clock ?? Now, notice: MainSceneHost.Notice.Left);
        Messages.Clear();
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
}
