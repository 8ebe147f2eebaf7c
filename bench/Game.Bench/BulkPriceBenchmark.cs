using BenchmarkDotNet.Attributes;

namespace Game.Bench;

/// <summary>
/// The Max price: how many levels a hero at level 1 can buy with gold at the 64-bit bound, and
/// what they cost (about 8,600 levels). Goal: under 1 ms. The ×100 price of a hero at the edge of
/// the exactly summed range is measured beside it.
/// </summary>
[MemoryDiagnoser]
public class BulkPriceBenchmark
{
    [Benchmark]
    public (int, BigNum) MaxAtLevelOneWithAllTheGold() => Util.QueryAffordableLevels(1, long.MaxValue);

    [Benchmark]
    public BigNum HundredAcrossTheExactRange() => Util.QueryUpgradeNeedMoneySum(9700, 100);
}
