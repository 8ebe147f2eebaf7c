using Engine.Hosting;
using Game.Tests.Core;

namespace Game.Tests.Heroes;

/// <summary>
/// A fresh process state for every hero test: no models, no registrations, a seeded generator,
/// an empty data directory of its own, the committed database and a fixed game clock.
/// </summary>
public abstract class HeroFixture : IDisposable
{
    protected static readonly DateTime Now = new(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);

    protected readonly string DataDir;

    protected HeroFixture()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
        Global.Reset();
        Util.SetRandomSeed(7);
        DataDir = Path.Combine(Path.GetTempPath(), "hero-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataDirectory.Override = DataDir;
        SqliteService.PackagedDirectory = Path.Combine(AppContext.BaseDirectory, "assets");
    }

    protected static Hero OwnHero => HeroModel.heroList[0];

    /// <summary>A hero joining the roster the way a recruit joins it.</summary>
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
        GameStatics.Forget();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
