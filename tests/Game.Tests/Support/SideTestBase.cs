using Engine.Hosting;
using Engine.Scene;
using Game.Desktop;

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

    /// <summary>
    /// Runs <paramref name="scene"/> in the real window for <paramref name="frames"/> frames,
    /// calling the script before each, and returns the canvas, written as FILE.png: a wide window
    /// when <paramref name="wide"/> is true, else the tall default.
    /// </summary>
    protected static MainSceneShot.Picture Shoot(string file, int frames, int scene, Action<EngineApp, int> script, bool wide = false)
    {
        File.Delete(file);
        var window = new ShotWindow(file, frames)
        {
            Codepoints = Charset.Read(Charset.ShippedFile), AssetsRoot = PackagedAssets, VSync = true,
            Width = wide ? 1200 : 540, Height = wide ? 675 : 960,
        };
        var shot = MainSceneShot.Run(window, app =>
        {
            GameScenes.Register(app);
            if (scene == GameScenes.MainScene) MainSceneHost.Load(app);
            else app.Scenes.Load(scene);
        }, script);
        Assert.Equal(wide ? (1280, 720) : (720, 1280), shot.Size);
        return shot;
    }

    /// <summary>
    /// A saved game for a window test to start from: <paramref name="change"/> applied, no exit
    /// time (an exit left by an earlier run would bring the offline reward's dialog), then every
    /// static forgotten and the device clock taken as it stands, as the main scene loaded on its
    /// own (no launch screen) takes it.
    /// </summary>
    protected void SavedGame(Action<UserModel>? change = null)
    {
        Start();
        Global.userModel.lastExitTime = 0;
        change?.Invoke(Global.userModel);
        Util.writeSave();
        Global.Reset();
        ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        TimeManager.WebTime = DateTime.Now;
    }
}
