namespace Game;

/// <summary>The player's own hero as a first game makes it: id 1, avatar 99, the stored name or "自己".</summary>
public static class FirstHero
{
    public static Hero Make()
    {
        string name = Preferences.GetString("heroName");
        if (name == "") name = "自己";
        var hero = new Hero(name)
        {
            level = 1,
            id = HeroModel.OwnHeroID,
            headImgID = 99,
        };
        hero.baseProp[PropType.Attack] = Util.QueryLevelAttack(1);
        hero.baseProp[PropType.BaseSpeed] = 2;
        hero.baseProp[PropType.SpeedLevel] = 0;
        hero.baseProp[PropType.Crit] = 10;
        return hero;
    }
}
