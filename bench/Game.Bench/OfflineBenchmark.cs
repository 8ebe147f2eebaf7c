using BenchmarkDotNet.Attributes;

namespace Game.Bench;

/// <summary>
/// The offline reward of a start after twelve hours away with a full roster of 50 heroes and an
/// empty bag, against the shipped database. Against boss 40 the roster makes no kill in twelve
/// hours (gold only); against boss 10 it kills again and again, paying kill rewards and rolling
/// drops into the bag's free places. Goal: under 50 ms. The claim of the time away and the save written
/// afterwards are left out (saving is off here), so the number is the reward's own work.
/// </summary>
[MemoryDiagnoser]
public class OfflineBenchmark
{
    private const int HeroCount = 50;
    private string _dir = "";

    /// <summary>The boss fought while away: 40 holds out for the twelve hours, 10 falls over and over.</summary>
    [Params(40, 10)]
    public int BossId { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Engine.Hosting.Log.ToConsole = false;
        Global.Reset();
        Util.SetRandomSeed(1);
        _dir = Path.Combine(Path.GetTempPath(), "offline-bench-" + Guid.NewGuid().ToString("N"));
        GameBoot.StartWithoutFiles(GamePlatform.ForDirectory(_dir));
        Global.db = new SqliteService("data.db");
        Global.userModel = new UserModel { isFirstPlay = false };
        Global.bossModel = new BossModel { processBossID = BossId, chooseBossID = -1 };
        for (int i = 0; i < HeroCount; i++)
        {
            var hero = new Hero("英雄" + i);
            hero.upgrede(200);
            HeroModel.heroList.Add(hero);
        }
        TimeManager.WebTime = new DateTime(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);

        // The scenario must be what it says: no kill against 40, kills and drops against 10.
        Away();
        var result = TwelveHoursAway() ?? throw new InvalidOperationException("no reward");
        bool kills = result.Numbers.Kills > 0 && result.Items.Count > 0;
        if (kills != (BossId == 10)) throw new InvalidOperationException($"boss {BossId}: {result.Numbers.Kills} kills, {result.Items.Count} items");
    }

    [IterationSetup]
    public void Away()
    {
        BagModel.equipmentList.Clear();
        Global.bossModel.curBossInfo = BossModel.CloneBoss(BossId);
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
