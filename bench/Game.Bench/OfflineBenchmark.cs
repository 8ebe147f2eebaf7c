using BenchmarkDotNet.Attributes;
using Game;

namespace Game.Bench;

/// <summary>
/// The offline reward of a start after twelve hours away with a full roster of 50 heroes and an
/// empty bag, against the shipped database: the kills, the gold, and the rolls until the bag's
/// 300 places are filled. Goal: under 50 ms. The claim of the time away and the save written
/// afterwards are left out (saving is off here), so the number is the reward's own work.
/// </summary>
[MemoryDiagnoser]
public class OfflineBenchmark
{
    private const int HeroCount = 50;
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        Engine.Hosting.Log.ToConsole = false;
        Global.Reset();
        Util.SetRandomSeed(1);
        _dir = Path.Combine(Path.GetTempPath(), "offline-bench-" + Guid.NewGuid().ToString("N"));
        GamePlatform.Install(GamePlatform.ForDirectory(_dir));
        Global.db = new SqliteService("data.db");
        Global.userModel = new UserModel { isFirstPlay = false };
        Global.bossModel = new BossModel { processBossID = 40, chooseBossID = -1 };
        for (int i = 0; i < HeroCount; i++)
        {
            var hero = new Hero("英雄" + i);
            hero.upgrede(200);
            HeroModel.heroList.Add(hero);
        }
        TimeManager.WebTime = new DateTime(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);
    }

    [IterationSetup]
    public void Away()
    {
        BagModel.equipmentList.Clear();
        Global.bossModel.curBossInfo = BossModel.CloneBoss(40);
    }

    [Benchmark]
    public OfflineRewardResult? TwelveHoursAway() => OfflineRewardCredit.PayClaimed(OffLineRewardType.Offline, Define.MaxOfflineSecond);

    [GlobalCleanup]
    public void Cleanup()
    {
        Global.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
