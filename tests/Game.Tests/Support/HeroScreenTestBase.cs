using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Support;

/// <summary>
/// Screen tests: the real main scene of a new game in the headless host, its notice board closed
/// and its boss screen hidden, so the heroes' own strikes do not add gold behind the test's back.
/// </summary>
public abstract class HeroScreenTestBase : HeroFixture
{
    protected const string HeroContent = "UI/Layout/TabContent/Hero/HeroList/Viewport/Content";
    protected const string RecruitPanel = "UI/Layout/TabContent/Recruit";
    protected const string RecruitContent = RecruitPanel + "/RecruitList/Viewport/Content";
    protected const string InfoDialog = "UI/Dialog/HeroInfo";
    protected const string Confirm = "UI/Dialog/ConfirmDialog";

    protected HeadlessHost Host = null!;

    protected static string Card(Hero hero) => $"{HeroContent}/HeroItem_{hero.id}";

    protected static string Props(Hero hero) => Card(hero) + "/HeroBase/Content/Props";

    protected static string Entry(Hero hero) => $"{RecruitContent}/RecruitItem_{hero.id}";

    protected HeadlessHost StartMain()
    {
        Host = MainSceneHost.Start(clock: Now);
        Host.Get("UI/Layout/Boss").SetActive(false);
        Host.Step();
        return Host;
    }

    /// <summary>Presses the bottom menu's button of a tab ("Hero", "Recruit", ...).</summary>
    protected void ShowTab(string name) => Host.Click($"UI/Layout/BottomMenu/{name}Btn");

    protected HeroManager Manager => Host.Get<HeroManager>("UI/Layout/TabContent/Hero");

    /// <summary>The texts of the float messages under "UI" now.</summary>
    protected List<string> FloatTexts()
    {
        var list = new List<string>();
        foreach (var child in Host.Get("UI").Children)
            if (child.Name == "FloatMsg" && !child.IsDestroyPending) list.Add(child.Get<Label>("Text").Text);
        return list;
    }
}
