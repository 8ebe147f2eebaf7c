using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// One autosave of a grown game: 50, 500 or 1,500 heroes (the late game) wearing 4 items each and
/// a full bag of 300 items. Goal: under 5 ms even with 1,500 heroes, so the save every ten seconds
/// never costs a frame; <c>-- save</c> times every save on its own for the 95th percentile.
/// <see cref="Disk"/> false keeps the document in memory: what the writing costs without the files.
/// <see cref="Changing"/> levels a hero up and enhances a bag item before every save, so the
/// roster and the bag are written anew each time instead of kept from the save before.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    private string _directory = "";

    [Params(50, 500, 1500)]
    public int Heroes { get; set; }

    [Params(true, false)]
    public bool Disk { get; set; }

    [Params(false, true)]
    public bool Changing { get; set; }

    private int _saves;

    /// <summary>The data folder the save is written to.</summary>
    internal string Directory => _directory;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _directory = Path.Combine(Path.GetTempPath(), "save-bench-" + Guid.NewGuid().ToString("N"));
        Global.Reset();
        var platform = GamePlatform.ForDirectory(_directory, localTime: true);
        GameBoot.StartWithoutFiles(Disk ? platform : platform with { Saves = new MemorySaveFiles(platform.Saves) });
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
    public bool WriteSave()
    {
        if (Changing)
        {
            _saves++;
            HeroModel.heroList[_saves % HeroModel.heroList.Count].level++;
            BagModel.equipmentList[_saves % BagModel.equipmentList.Count].enhanceLevel++;
        }
        return Util.writeSave();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Global.Reset();
        System.IO.Directory.Delete(_directory, recursive: true);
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

    // The document is kept, not written: reading goes to the real files.
    private sealed class MemorySaveFiles(ISaveFiles files) : ISaveFiles
    {
        private byte[] _document = Array.Empty<byte>();

        public string Directory => files.Directory;
        public string FilePath => files.FilePath;
        public string BackupPath => files.BackupPath;
        public bool Exists(bool backup = false) => files.Exists(backup);
        public byte[] Read(bool backup = false) => files.Read(backup);
        public string MoveAside(bool backup) => files.MoveAside(backup);
        public void RemoveLeftovers() => files.RemoveLeftovers();

        public void Write(ReadOnlySpan<byte> document)
        {
            if (_document.Length < document.Length) _document = new byte[document.Length * 2];
            document.CopyTo(_document);
        }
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
