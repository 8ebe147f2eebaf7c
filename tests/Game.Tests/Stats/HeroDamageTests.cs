namespace Game.Tests.Stats;

/// <summary>A hero's damage line: the whole total and the damage of the last minute, second by second.</summary>
public sealed class HeroDamageTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_last_minute_holds_exactly_the_blows_of_its_sixty_seconds(int seed)
    {
        var random = new Random(seed);
        var line = new HeroDamage();
        var blows = new List<(long Second, long Damage)>();
        // Many blows in one second, the next second, short and long gaps, a gap of exactly a minute.
        long[] gaps = { 0, 0, 0, 0, 1, 1, 2, 7, 59, 60, 61, 125 };
        long second = 0;
        for (int i = 0; i < 2_000; i++)
        {
            second += gaps[random.Next(gaps.Length)];
            long damage = random.Next(1, 1_000_000);
            line.Add(damage, second);
            blows.Add((second, damage));

            long now = second + random.Next(0, 70);
            long want = blows.Where(b => b.Second <= now && b.Second > now - HeroDamage.WindowSeconds).Sum(b => b.Damage);
            if (line.LastMinute(now) != want) Assert.Fail($"blow {i} at second {second}, asked at {now}: {line.LastMinute(now)}, not {want}");
        }
        Assert.Equal(blows.Sum(b => b.Damage), line.total);
    }
}
