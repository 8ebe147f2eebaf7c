using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;

namespace Game.Bench;

/// <summary>
/// The hero tab with a roster of 200 heroes in the headless host: building the list (200 cards
/// made, woken and laid out) and one frame of it (every card's affordability check and button,
/// layout and drawing), with the cards' buttons on ×1 and on ×Max. Goals: build under 20 ms, a
/// frame under 1 ms, a ×Max frame no slower than a ×1 frame and allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class HeroListBenchmark
{
    private const int HeroCount = 200;

    private HeadlessHost _host = null!;
    private Node _tabContent = null!;
    private Node? _built;

    /// <summary>What the cards' buttons buy: the plain single level, or as many as the gold allows.</summary>
    [Params(BulkAmount.One, BulkAmount.Max)]
    public BulkAmount Amount { get; set; } = BulkAmount.One;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _host = new HeadlessHost();
        Global.Reset();
        Util.SetRandomSeed(1);
        Global.userModel = new UserModel { heroUniqID = 1 };
        Global.heroModel = new HeroModel();
        for (int i = 0; i < HeroCount; i++)
        {
            var hero = new Hero { level = Util.RandomInt(1, 300), headImgID = Util.RandomInt(1, 38) };
            hero.baseProp[PropType.Crit] = Util.RandomInt(0, 20);
            HeroModel.heroList.Add(hero);
        }
        // Gold for some of the prices, so both looks of the button are drawn.
        Global.userModel.money = Util.QueryUpgradeNeedMoney(150);
        _tabContent = new Node("TabContent");
        _tabContent.Transform.Place(20, 780, 680, 390);
        _host.Mount(_tabContent);
        HeroItemLayout.RegisterTemplates();
    }

    [IterationSetup(Target = nameof(BuildList))]
    public void BeforeBuild() => RemoveList();

    /// <summary>The tab built and shown: the list wakes and makes a card per hero, then one layout pass.</summary>
    [Benchmark]
    public void BuildList()
    {
        _built = HeroManagerLayout.Build(_tabContent);
        _host.App.UpdateLayout();
    }

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame()
    {
        Setup();
        HeroBulk.chosen = Amount;
        BuildList();
        _host.Step(120);
    }

    /// <summary>One frame of the shown list: updates, layout and drawing.</summary>
    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        RemoveList();
        Global.Reset();
        EngineApp.ResetStatics();
    }

    private void RemoveList()
    {
        if (_built is null) return;
        _built.Destroy();
        _host.Step();
        _built = null;
    }
}
