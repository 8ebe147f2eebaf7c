using Engine.Hosting;
using Engine.Scene;

namespace Game.Tests.Heroes;

/// <summary>
/// A new game started the way the main scene starts it, against the committed database, on a
/// fixed game clock. Float messages are collected. Screen tests mount the hero screens in a
/// headless host with <see cref="MountScreens"/>.
/// </summary>
public abstract class HeroTestBase : IDisposable
{
    protected static readonly DateTime Now = new(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);

    protected readonly List<string> Messages = new();
    protected readonly string DataDir;
    protected GameSession Session = null!;
    protected HeadlessHost? Host;

    protected HeroTestBase()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
        DataDir = Path.Combine(Path.GetTempPath(), "hero-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        SqliteService.PackagedDirectory = Path.Combine(AppContext.BaseDirectory, "assets");
        Start();
    }

    protected const string UiPath = "UI";
    protected const string HeroContent = "UI/TabContent/Hero/HeroList/Viewport/Content";
    protected const string RecruitContent = "UI/TabContent/Recruit/RecruitList/Viewport/Content";
    protected const string InfoDialog = "UI/Dialog/HeroInfo";
    protected const string Confirm = "UI/Dialog/ConfirmDialog";

    protected static string Card(Hero hero) => $"{HeroContent}/HeroItem_{hero.id}";

    protected static string Entry(Hero hero) => $"{RecruitContent}/RecruitItem_{hero.id}";

    /// <summary>A fresh process: the statics forgotten, the data directory (and its save) kept.</summary>
    protected void Start()
    {
        Global.Reset();
        HeroDialogs.Reset();
        Util.SetRandomSeed(7);
        DataDirectory.Override = DataDir;
        TimeManager.WebTime = Now;
        Session = new GameSession(new QuietShell());
        Assert.True(Session.Startup());
        FloatMessages.Show = Messages.Add;
    }

    /// <summary>
    /// The hero and recruit tabs side by side under "UI/TabContent" (the recruit tab hidden unless
    /// asked for), the hero info dialog and a confirm dialog under "UI/Dialog", and the session's
    /// frame step running every frame as the main scene runs it.
    /// </summary>
    protected HeadlessHost MountScreens(bool showRecruit = false)
    {
        Host = new HeadlessHost();
        HeroDialogs.Reset();
        var ui = new Node("UI");
        ui.Transform.Stretch();
        ui.AddComponent(new SessionDriver(Session));
        var tabs = ui.AddChild("TabContent");
        tabs.Transform.Place(0, 780, 720, 400);
        var hero = tabs.AddChild(HeroManagerLayout.Build());
        var recruit = tabs.AddChild(RecruitViewLayout.Build());
        hero.SetActive(!showRecruit);
        recruit.SetActive(showRecruit);
        var dialogs = ui.AddChild("Dialog");
        dialogs.Transform.Stretch();
        dialogs.AddChild(HeroInfoDialogLayout.Build());
        dialogs.AddChild(TestConfirmDialog.Build());
        Host.Mount(ui);
        Host.Step();
        return Host;
    }

    protected void ShowTab(string name)
    {
        foreach (var tab in Host!.Get("UI/TabContent").Children) tab.SetActive(tab.Name == name);
        Host.Step();
    }

    protected HeroManager Manager => Host!.Get<HeroManager>("UI/TabContent/Hero");

    protected Hero OwnHero => HeroModel.heroList[0];

    /// <summary>A hero put straight into the roster (as a loaded save has it), with a card once the list is shown.</summary>
    protected static Hero AddHero(string name, int baseSpeed = 3, int crit = 0)
    {
        var hero = new Hero(name) { headImgID = 5 };
        hero.baseProp[PropType.BaseSpeed] = baseSpeed;
        hero.baseProp[PropType.Crit] = crit;
        Dispatcher.Instance.SendNotification(NoticeType.RescruitHero, hero);
        return hero;
    }

    public virtual void Dispose()
    {
        Global.Reset();
        HeroDialogs.Reset();
        FloatMessages.Show = static _ => { };
        DataDirectory.Override = null;
        EngineApp.ResetStatics();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private sealed class QuietShell : IGameShell
    {
        public void ShowNoticeBoard() { }
        public void ShowLoadProblem(string message) { }
        public void ShowErrorAndQuit(string message) => throw new InvalidOperationException(message);
    }

    /// <summary>Runs the session's frame step (autosave timer, game clock, recruit refresh) each frame.</summary>
    private sealed class SessionDriver(GameSession session) : Component
    {
        protected override void Update() => session.Step(Time.DeltaTime);
    }
}
