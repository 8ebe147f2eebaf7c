using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Support;

/// <summary>
/// Screen tests run the real main scene of a fresh game in the headless host.
/// </summary>
public abstract class UiTestBase : FreshGame
{
    protected HeadlessHost Host = null!;

    protected string SavePath => Path.Combine(DataDir, "my.save");

    /// <summary>A new engine application showing the main scene after its first frame.</summary>
    protected HeadlessHost StartMain()
    {
        Host = MainSceneHost.Start(notice: MainSceneHost.Notice.Left);
        return Host;
    }

    /// <summary>A started main scene with the first game's notice board closed.</summary>
    protected HeadlessHost StartMainClosed()
    {
        StartMain();
        if (Host.Get("UI/Dialog/Gonggao").ActiveSelf) Host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        return Host;
    }

    /// <summary>A new process on the same data directory: every static forgotten, a new application.</summary>
    protected HeadlessHost Restart()
    {
        Global.Reset();
        return StartMain();
    }

    protected Node UI => Host.Get("UI");

    /// <summary>The texts of the float messages under "UI" now.</summary>
    protected List<string> FloatTexts()
    {
        var list = new List<string>();
        foreach (var child in UI.Children)
            if (child.Name == "FloatMsg" && !child.IsDestroyPending) list.Add(child.Get<Label>("Text").Text);
        return list;
    }

    protected bool Shown(string path) => Host.Get(path).ActiveInHierarchy;
}
