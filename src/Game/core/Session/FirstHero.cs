namespace Game;

/// <summary>The player's own hero as a first game makes it: id 1, avatar 99, the stored name or "自己".</summary>
public static class FirstHero
{
    public static Hero Make()
    {
        // The file may have been edited by hand: the naming field's rule holds for what is read back too.
        string name = NameRule.Clean(Preferences.GetString("heroName"));
        if (NameRule.IsEmpty(name)) name = "自己";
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
