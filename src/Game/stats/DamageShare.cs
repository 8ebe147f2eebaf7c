namespace Game;

/// <summary>One hero's part of the damage: who, how much, and the share of the whole (0..1).</summary>
public readonly record struct DamageShare(int heroID, string name, BigNum damage, float share)
{
    /// <summary>
    /// Every hero that dealt damage in the span, most first (ties by hero id), the shares summing
    /// to 1; <paramref name="lastMinute"/> picks the last minute over all time.
    /// </summary>
    public static List<DamageShare> Of(StatsModel stats, bool lastMinute)
    {
        var list = new List<DamageShare>();
        BigNum sum = 0;
        long now = stats.Second;
        foreach (var line in stats.damageByHero.Values)
        {
            BigNum damage = lastMinute ? line.LastMinute(now) : line.total;
            if (damage.Sign <= 0) continue;
            list.Add(new DamageShare(line.heroID, line.name, damage, 0));
            sum += damage;
        }
        list.Sort(static (a, b) => a.damage != b.damage ? b.damage.CompareTo(a.damage) : a.heroID.CompareTo(b.heroID));
        for (int i = 0; i < list.Count; i++) list[i] = list[i] with { share = (float)BigNum.Ratio(list[i].damage, sum) };
        return list;
    }
}
