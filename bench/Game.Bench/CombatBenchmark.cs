using BenchmarkDotNet.Attributes;
using Game;
using SQLite;

namespace Game.Bench;

/// <summary>
/// One frame of the fight with a full roster: 50 heroes, each with four worn items, all of whom
/// strike in the measured frame.
/// </summary>
[MemoryDiagnoser]
public class CombatBenchmark
{
    private const int HeroCount = 50;

    private Combat _combat = null!;
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        Engine.Hosting.Log.ToConsole = false;
        Global.Reset();
        Util.SetRandomSeed(1);
        Global.userModel = new UserModel();
        SkillCatalogue.RegisterSkills();
        OpenDatabase();
        Global.bossModel = new BossModel { processBossID = 1, chooseBossID = -1 };
        Global.bossModel.curBossInfo = BossModel.CloneBoss(1);
        // Hit points enough never to fall: the frame measures the steady state, not a defeat.
        Global.bossModel.curBossInfo.hp = long.MaxValue;
        for (int i = 0; i < HeroCount; i++)
        {
            var hero = new Hero("英雄" + i);
            hero.baseProp[PropType.BaseSpeed] = 2;
            hero.baseProp[PropType.Crit] = 10;
            for (int slot = 0; slot < Define.MaxHeroEquipmentNum; slot++)
            {
                var item = new Equipment { id = slot + 1, level = 10, type = EquipmentType.Weapon };
                item.InitProps();
                hero.equipments.Add(item);
            }
            HeroModel.heroList.Add(hero);
        }
        _combat = new Combat();
    }

    /// <summary>A frame long enough that every hero's interval has run out.</summary>
    [Benchmark]
    public void FrameWithFiftyStrikes() => _combat.Step(2.5f);

    [GlobalCleanup]
    public void Cleanup()
    {
        Global.Reset();
        DataDirectory.Override = null;
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // A one-boss database opened the way the game opens its packaged one.
    private void OpenDatabase()
    {
        _dir = Path.Combine(Path.GetTempPath(), "combat-bench-" + Guid.NewGuid().ToString("N"));
        string packaged = Path.Combine(_dir, "packaged");
        Directory.CreateDirectory(packaged);
        using (var connection = new SQLiteConnection(Path.Combine(packaged, "data.db")))
        {
            connection.CreateTable<Boss>();
            connection.CreateTable<Equipment>();
            connection.Insert(new Boss { id = 1, level = 100, name = "远古巨龙", imgName = "dragon" });
        }
        SqliteService.PackagedDirectory = packaged;
        DataDirectory.Override = Path.Combine(_dir, "data");
        Global.db = new SqliteService("data.db");
    }
}
