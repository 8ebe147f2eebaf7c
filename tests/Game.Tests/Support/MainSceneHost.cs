using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Window;

namespace Game.Tests.Support;

/// <summary>
/// The one way a test starts the real main scene: <see cref="Load"/> into any engine application (the
/// headless host's or a real window's), <see cref="Start"/> in a new headless host, stepped past the
/// scene's start-up and, unless asked to leave it, with the first game's notice board closed. Every
/// base class and fixture that shows the main scene goes through here.
/// </summary>
internal static class MainSceneHost
{
    /// <summary>What is on screen of the notice board the first game opens with, after the start.</summary>
    public enum Notice
    {
        /// <summary>Closed by its close button, as a player closes it.</summary>
        Closed,

        /// <summary>Hidden without a click (nothing of the close's sound or notices).</summary>
        Hidden,

        /// <summary>Left as the scene opened it.</summary>
        Left,
    }

    /// <summary>
    /// Registers the game's scenes in <paramref name="app"/> and loads the main scene; the game clock
    /// is set to <paramref name="clock"/> first when given (else left as the test set it).
    /// </summary>
    public static void Load(EngineApp app, DateTime? clock = null)
    {
        GameScenes.Register(app);
        if (clock is { } time) TimeManager.WebTime = time;
        app.Scenes.Load(GameScenes.MainScene);
    }

    /// <summary>
    /// A new headless host showing the main scene after <paramref name="steps"/> frames, the notice
    /// board as <paramref name="notice"/> says (then one frame more), the game clock at
    /// <paramref name="clock"/> (the tests' fixed time unless another is given).
    /// </summary>
    public static HeadlessHost Start(IAudio? audio = null, IGameWindow? window = null, IFontMetrics? metrics = null,
        DateTime? clock = null, int steps = 1, Notice notice = Notice.Closed)
    {
        var host = new HeadlessHost(metrics: metrics, audio: audio, window: window);
        Load(host.App, clock ?? TestClock.Now);
        host.Step(steps);
        if (notice == Notice.Left) return host;
        var board = host.Get("UI/Dialog/Gonggao");
        if (board.ActiveSelf)
        {
            if (notice == Notice.Closed) host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
            else board.SetActive(false);
        }
        host.Step();
        return host;
    }

    /// <summary>What the screen tests reset after themselves.</summary>
    public static void Forget()
    {
        FreshGame.Forget();
        EngineApp.ResetStatics();
    }

    public static void Open(HeadlessHost host, DialogType type)
    {
        Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, type);
        host.Step();
    }

    public static Node Dialog(HeadlessHost host, string name) => host.Get("UI/Dialog/" + name);
}
