using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Bench;

/// <summary>
/// One whole frame of the boss screen and the top bar in the headless host (update, the damage
/// texts' motion, layout and drawing into the recording renderer): 50 heroes strike in every
/// frame. A frame lasts a third of a second, the longest the engine runs, so each text floats for
/// nine frames and goes the way it does in play: 50 come, 50 go, about 450 float. Goal: nothing
/// allocated, the gold and hit-point labels redrawn at every blow included: from no gold the
/// shown total changes every tenth frame or so, from 1兆 (a player some days in) it stays the
/// same for hours, and either way the labels rewrite their own character buffers.
/// </summary>
[MemoryDiagnoser]
public class BossScreenBenchmark
{
    private const int HeroCount = 50;

    private readonly BossFixture _fixture = new();
    private HeadlessHost _host = null!;

    [Params(0L, 1_000_000_000_000L)]
    public long StartGold { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameTime: 1f / 3f);
        _fixture.Open(withTopBarListener: false);
        Global.userModel.money = StartGold;
        for (int i = 0; i < HeroCount; i++)
        {
            var hero = i == 0 ? new Hero("自己") : new Hero("英雄" + i);
            hero.baseProp[PropType.BaseSpeed] = 2;
            hero.baseProp[PropType.Crit] = 10;
            HeroModel.heroList.Add(hero);
        }
        BossViewLayout.RegisterTemplates();
        _host.Mount(TopBar());
        _host.Mount(BossViewLayout.Build());
        // Long enough for the first texts to have finished and been shown again.
        for (int i = 0; i < 40; i++) FrameWithFiftyStrikes();
    }

    [Benchmark]
    public void FrameWithFiftyStrikes()
    {
        for (int i = 0; i < HeroModel.heroList.Count; i++)
        {
            var hero = HeroModel.heroList[i];
            hero.lastAttckDeltaTime = hero.attackInterval;
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fixture.Close();
        EngineApp.ResetStatics();
    }

    // The gold and diamond totals as the main scene's top bar shows them.
    private static Node TopBar()
    {
        var info = new Node("Info");
        info.Transform.Place(0, 0, 720, 100);
        info.AddComponent<TopBarView>();
        foreach (var name in new[] { "Money", "Diamond" })
        {
            var text = info.AddChild(name).AddChild("Text");
            text.Transform.Place(0, 0, 200, 100);
            text.AddComponent(new Label("0") { FontSize = 32 });
        }
        return info;
    }
}
