using Engine.Hosting;

namespace Game.Tests.Fight;

/// <summary>
/// A new game started the way the main scene starts it, with the boss screen mounted in a
/// headless host. Float messages are collected instead of shown.
/// </summary>
public abstract class BossScreenTestBase : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly List<string> Messages = new();
    private readonly string _dataDir;

    private sealed class QuietShell : IGameShell
    {
        public void ShowNoticeBoard() { }
        public void ShowLoadProblem(string message) { }
        public void ShowErrorAndQuit(string message) => throw new InvalidOperationException(message);
    }

    protected BossScreenTestBase()
    {
        Host = new HeadlessHost();
        Global.Reset();
        Util.SetRandomSeed(99);
        _dataDir = Path.Combine(Path.GetTempPath(), "boss-screen-tests", Guid.NewGuid().ToString("N"));
        DataDirectory.Override = _dataDir;
        TimeManager.WebTime = new DateTime(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);
        Assert.True(new GameSession(new QuietShell()).Startup());
        FloatMessages.Show = Messages.Add;
        BossViewLayout.RegisterTemplates();
        Host.Mount(BossViewLayout.Build());
        Host.Step();
    }

    protected BossView View => Host.Get<BossView>("Boss");

    protected Boss CurrentBoss => Global.bossModel.curBossInfo!;

    public virtual void Dispose()
    {
        Global.Reset();
        FloatMessages.Show = static _ => { };
        DataDirectory.Override = null;
        EngineApp.ResetStatics();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
