namespace Game.Tests.Support;

/// <summary>
/// A fresh process state for every hero test: no models, no registrations, a seeded generator,
/// an empty data directory of its own, the committed database and a fixed game clock.
/// </summary>
public abstract class HeroFixture : FreshGame
{
    protected HeroFixture() : base(seed: 7)
    {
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
}
