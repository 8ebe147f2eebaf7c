
namespace Game.Tests.Support;

/// <summary>
/// Model tests: a new game started the way the main scene starts it, without screens. Float
/// messages of the start-up itself are left out of <see cref="FreshGame.Messages"/>.
/// </summary>
public abstract class HeroTestBase : HeroFixture
{
    protected GameSession Session = null!;

    protected HeroTestBase() => Start();

    /// <summary>A start of the game on the data directory: a new game, or the save left by an earlier start.</summary>
    protected void Start()
    {
        Global.Reset();
        TimeManager.WebTime = Now;
        Session = new GameSession(new QuietShell());
        Assert.True(Session.Startup());
        Messages.Clear();
    }
}
