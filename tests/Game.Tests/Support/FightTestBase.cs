namespace Game.Tests.Support;

/// <summary>
/// A fresh game state for every fight test: no models, no registrations, a player model, the
/// skills registered, a seeded generator and a data directory of its own. Tests that need the
/// static tables open a fixture database with <see cref="OpenDatabase"/>.
/// </summary>
public abstract class FightTestBase : FreshGame
{
    protected FightTestBase() : base(seed: 2024)
    {
        Global.userModel = new UserModel();
        SkillCatalogue.RegisterSkills();
    }

    /// <summary>Opens a database with these rows the way the game opens its packaged one.</summary>
    protected void OpenDatabase(FixtureDatabase fixture)
    {
        string packaged = Path.Combine(DataDir, "packaged");
        fixture.WriteTo(Path.Combine(packaged, "data.db"));
        FreshGame.ChangePlatform(p => p with { AssetsPath = packaged });
        Global.db = new SqliteService("data.db");
    }

    /// <summary>Opens the database and sets up the boss model as a first game does.</summary>
    protected BossModel StartBosses(FixtureDatabase fixture)
    {
        OpenDatabase(fixture);
        var model = new BossModel { processBossID = 1, chooseBossID = -1 };
        Global.bossModel = model;
        model.curBossInfo = BossModel.CloneBoss(1);
        return model;
    }

    protected static Hero NewHero(int baseSpeed = 3, int? crit = null, string name = "测试英雄")
    {
        var hero = new Hero(name);
        hero.baseProp[PropType.BaseSpeed] = baseSpeed;
        if (crit is int value) hero.baseProp[PropType.Crit] = value;
        return hero;
    }
}
