using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game;

namespace Game.Bench;

/// <summary>
/// One autosave of a grown game: 50 or 500 heroes wearing 4 items each and a full bag of 300
/// items. Goal: under 5 ms even with 500 heroes, so the save every ten seconds never costs a frame.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    private string _directory = "";

    [Params(50, 500)]
    public int Heroes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _directory = Path.Combine(Path.GetTempPath(), "save-bench-" + Guid.NewGuid().ToString("N"));
        Global.Reset();
        GameBoot.StartWithoutFiles(GamePlatform.ForDirectory(_directory, localTime: true));
        TimeManager.SyncWebTime();
        if (!new GameSession(new NoShell()).Startup()) throw new InvalidOperationException("start-up failed");

        Util.SetRandomSeed(1);
        while (HeroModel.heroList.Count < Heroes)
        {
            var hero = new Hero { level = Util.RandomInt(1, 200), headImgID = Util.RandomInt(1, 38) };
            for (int i = 0; i < Define.MaxHeroEquipmentNum; i++) hero.equipments.Add(Item(hero.id));
            HeroModel.heroList.Add(hero);
        }
        while (BagModel.equipmentList.Count < Define.MaxGridCount) BagModel.equipmentList.Add(Item(0));
        for (int i = 0; i < Define.RecruitHeroSlot; i++) RecruitModel.waitRecruitHeros.Add(new Hero());
    }

    [Benchmark]
    public bool WriteSave() => Util.writeSave();

    [GlobalCleanup]
    public void Cleanup()
    {
        Global.Reset();
        Directory.Delete(_directory, recursive: true);
    }

    private static Equipment Item(int wornBy)
    {
        int level = Util.RandomInt(1, 100);
        var item = new Equipment
        {
            id = Util.RandomInt(1, 500), level = level, name = "烈焰之刃", imgName = "sword_" + level,
            type = (EquipmentType)Util.RandomInt(1, 6), enhanceLevel = Util.RandomInt(0, 15), equipToHero = wornBy,
        };
        item.baseProps[PropType.Attack] = Util.RandomInt(10, 100000);
        item.baseProps[PropType.SpeedLevel] = Util.RandomInt(0, 300);
        return item;
    }

    private sealed class NoShell : IGameShell
    {
        public void ShowNoticeBoard()
        {
        }

        public void ShowLoadProblem(string message)
        {
        }

        public void ShowErrorAndQuit(string message) => throw new InvalidOperationException(message);
    }
}
