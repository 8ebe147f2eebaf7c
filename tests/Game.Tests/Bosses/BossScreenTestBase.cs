using Engine.Hosting;

namespace Game.Tests.Bosses;

/// <summary>
/// A new game started the way the main scene starts it, with the boss screen mounted in a
/// headless host. Float messages are read from the log.
/// </summary>
public abstract class BossScreenTestBase : FreshGame
{
    protected readonly HeadlessHost Host;

    protected BossScreenTestBase() : base(seed: 99)
    {
        Host = new HeadlessHost();
        Assert.True(new GameSession(new QuietShell()).Startup());
        Messages.Clear();
        BossViewLayout.RegisterTemplates();
        Host.Mount(BossViewLayout.Build());
        Host.Step();
    }

    protected BossView View => Host.Get<BossView>("Boss");

    protected Boss CurrentBoss => Global.bossModel.curBossInfo!;
}
