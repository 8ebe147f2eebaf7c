using SQLite;

namespace Game.Bench;

/// <summary>
/// A one-boss database opened the way the game opens its packaged one, with a player, the skills
/// and a boss whose hit points never run out, so every measured frame is a steady-state frame.
/// </summary>
internal sealed class BossFixture
{
    private string _dir = "";

    /// <summary>Opens it; without a top bar of the caller's, a silent one hears the gold change.</summary>
    public void Open(bool withTopBarListener = true)
    {
        Engine.Hosting.Log.ToConsole = false;
        Global.Reset();
        Util.SetRandomSeed(1);
        _dir = Path.Combine(Path.GetTempPath(), "boss-bench-" + Guid.NewGuid().ToString("N"));
        string packaged = Path.Combine(_dir, "packaged");
        Directory.CreateDirectory(packaged);
        using (var connection = new SQLiteConnection(Path.Combine(packaged, "data.db")))
        {
            connection.CreateTable<Boss>();
            connection.CreateTable<Equipment>();
            connection.CreateTable<Formula>();
            connection.Insert(new Boss { id = 1, level = 100, name = "远古巨龙", imgName = "dragon" });
        }
        GameBoot.StartWithoutFiles(GamePlatform.ForDirectory(Path.Combine(_dir, "data")) with { AssetsPath = packaged });
        Global.db = new SqliteService("data.db");

        Global.userModel = new UserModel();
        SkillCatalogue.RegisterSkills();
        Global.bossModel = new BossModel { processBossID = 1, chooseBossID = -1 };
        Global.bossModel.curBossInfo = BossModel.CloneBoss(1);
        Global.bossModel.curBossInfo.hp = long.MaxValue;
        // In the game the top bar listens for gold changes; without a listener the bus logs each one.
        if (withTopBarListener) Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, static _ => { });
    }

    public void Close()
    {
        Global.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
