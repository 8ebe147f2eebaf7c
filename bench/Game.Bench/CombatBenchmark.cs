using BenchmarkDotNet.Attributes;

namespace Game.Bench;

/// <summary>
/// One frame of the fight without a screen: 50 heroes, each with four worn items, all of whom
/// strike in the measured frame.
/// </summary>
[MemoryDiagnoser]
public class CombatBenchmark
{
    private const int HeroCount = 50;

    private readonly BossFixture _fixture = new();
    private Combat _combat = null!;

    [GlobalSetup]
    public void Setup()
    {
        _fixture.Open();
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
    public void Cleanup() => _fixture.Close();
}
