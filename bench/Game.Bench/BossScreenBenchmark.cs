using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Game;

namespace Game.Bench;

/// <summary>
/// One whole frame of the boss screen in the headless host (update, tweens, destroys, layout and
/// drawing into the recording renderer): 50 heroes strike in the frame and about 100 damage
/// texts are alive. Texts live three seconds, far longer than a measured frame, so the oldest
/// ones are retired before each frame, as expiry does in play: 50 come, 50 go, 100 stay.
/// </summary>
[MemoryDiagnoser]
public class BossScreenBenchmark
{
    private const int HeroCount = 50;
    private const int TextsPerHero = 2;

    private readonly BossFixture _fixture = new();
    private HeadlessHost _host = null!;
    private Node _anchors = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameTime: 1f / 60f);
        _fixture.Open();
        for (int i = 0; i < HeroCount; i++)
        {
            var hero = i == 0 ? new Hero("自己") : new Hero("英雄" + i);
            hero.baseProp[PropType.BaseSpeed] = 2;
            hero.baseProp[PropType.Crit] = 10;
            HeroModel.heroList.Add(hero);
        }
        BossViewLayout.RegisterTemplates();
        _host.Mount(BossViewLayout.Build());
        _anchors = _host.Get("Boss/FloatArea/AutoClickFloat");
        for (int i = 0; i < 4; i++) FrameWithFiftyStrikes();
    }

    [Benchmark]
    public void FrameWithFiftyStrikes()
    {
        for (int i = 0; i < HeroModel.heroList.Count; i++)
        {
            var hero = HeroModel.heroList[i];
            hero.lastAttckDeltaTime = hero.attackInterval;
        }
        for (int i = 0; i < _anchors.ChildCount; i++) RetireOldest(_anchors.GetChild(i));
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fixture.Close();
        EngineApp.ResetStatics();
    }

    private static void RetireOldest(Node anchor)
    {
        int live = 0;
        for (int i = 0; i < anchor.ChildCount; i++)
            if (!anchor.GetChild(i).IsDestroyPending) live++;
        for (int i = 0; i < anchor.ChildCount && live >= TextsPerHero; i++)
        {
            var text = anchor.GetChild(i);
            if (text.IsDestroyPending) continue;
            text.Destroy();
            live--;
        }
    }
}
