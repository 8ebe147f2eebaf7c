using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;
using Engine.Window;

namespace Game.Tests.Support;

/// <summary>The real main scene in the headless host with the comforts on its root, the first game's notice board closed.</summary>
internal static class MainSceneHost
{
    public static HeadlessHost Start(IAudio? audio = null, IGameWindow? window = null)
    {
        var host = new HeadlessHost(audio: audio, window: window);
        GameScenes.Register(host.App);
        // The main scene as it builds with the comforts wired in (a no-op once its own builder attaches them).
        host.App.Scenes.Register(GameScenes.MainScene, "Main", BuildMainScene, MainSceneLayout.PreloadSprites);
        TimeManager.WebTime = TestClock.Now;
        host.App.Scenes.Load(GameScenes.MainScene);
        host.Step();
        if (host.Get("UI/Dialog/Gonggao").ActiveSelf) host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        host.Step();
        return host;
    }

    public static Node BuildMainScene()
    {
        var scene = MainSceneLayout.Build();
        ComfortsSetup.Attach(scene.Get("UI"));
        return scene;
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
