/*
 * Pins the range and seeding rules of the random helpers in Util: integers leave out the upper
 * bound unless both bounds are equal, floats stay inside both bounds, and setting the same seed
 * again restarts the same sequence.
 */
namespace Game.Tests.Core;

public class RandomTests : CoreTestBase
{
    [Fact]
    public void Integers_exclude_the_upper_bound_and_reach_the_lower()
    {
        var seen = new HashSet<int>();
        // With three even outcomes, 2000 draws miss one with a chance near 3 * (2/3)^2000, so the
        // exact comparison below is stable.
        for (int i = 0; i < 2000; i++) seen.Add(Util.RandomInt(2, 5));
        Assert.Equal(new[] { 2, 3, 4 }, seen.OrderBy(x => x));
        Assert.Equal(7, Util.RandomInt(7, 7));
    }

    [Fact]
    public void Floats_stay_within_both_bounds_and_can_hit_them()
    {
        for (int i = 0; i < 10000; i++)
        {
            float f = Util.RandomFloat(0f, 3f);
            Assert.InRange(f, 0f, 3f);
        }
        // A zero-width range is the bound itself: the roll of a level-1 weapon relies on [0, half].
        Assert.Equal(0f, Util.RandomFloat(0f, 0f));
    }

    [Fact]
    public void A_seed_replays_the_same_draws()
    {
        Util.SetRandomSeed(42);
        var first = Enumerable.Range(0, 20).Select(_ => Util.RandomInt(0, 1000)).ToArray();
        Util.SetRandomSeed(42);
        var second = Enumerable.Range(0, 20).Select(_ => Util.RandomInt(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }
}
