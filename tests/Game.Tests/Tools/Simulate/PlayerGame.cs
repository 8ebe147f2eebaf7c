namespace Game.Tests.Tools.Simulate;

/// <summary>
/// A new game on the shipped database, the bag listening, with only the player's own hero: where
/// the scripted player's habits are tried change after change.
/// </summary>
internal static class PlayerGame
{
    public static Hero Start(string dataDir, int seed)
    {
        FreshGame.Begin(dataDir, seed);
        Global.db = new SqliteService("data.db");
        Global.userModel = new UserModel { heroUniqID = 2 };
        Global.heroModel = new HeroModel();
        Global.bagModel = new BagModel();
        Global.bagModel.RegisterNotifications();
        var hero = new Hero("自己") { id = 1, headImgID = 99 };
        HeroModel.heroList.Add(hero);
        return hero;
    }
}
