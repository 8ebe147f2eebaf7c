using Engine.Hosting;
using Game.Tests.Core;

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

    protected BossScreenTestBase()
    {
        Host = new HeadlessHost();
        _dataDir = Path.Combine(Path.GetTempPath(), "boss-screen-tests", Guid.NewGuid().ToString("N"));
        GameStatics.Fresh(_dataDir, seed: 99);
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
