namespace Game;

/// <summary>
/// The order and the filter the hero list shows the roster in. The roster itself stays in joining
/// order; this only picks which heroes are shown and in what order.
/// </summary>
public static class HeroListOrder
{
    public static readonly HeroSort[] Choices = [HeroSort.Arrival, HeroSort.Attack, HeroSort.DamageShare, HeroSort.Level, HeroSort.Name];

    public static string Caption(HeroSort sort) => sort switch
    {
        HeroSort.Attack => "攻击",
        HeroSort.DamageShare => "输出",
        HeroSort.Level => "等级",
        HeroSort.Name => "名字",
        _ => "入队",
    };

    /// <summary>The choice after <paramref name="sort"/>, back to the first after the last.</summary>
    public static HeroSort Next(HeroSort sort) => Choices[(Array.IndexOf(Choices, sort) + 1) % Choices.Length];

    /// <summary>
    /// Fills <paramref name="into"/> with the heroes of <paramref name="roster"/> whose name holds
    /// <paramref name="search"/> (all of them when it is empty), in the order <paramref name="sort"/>
    /// asks: the numbers largest first, names by their characters; heroes alike keep joining order.
    /// </summary>
    public static void Arrange(IReadOnlyList<Hero> roster, HeroSort sort, string? search, List<Hero> into)
    {
        into.Clear();
        string needle = search?.Trim() ?? "";
        for (int i = 0; i < roster.Count; i++)
            if (needle.Length == 0 || roster[i].name.Contains(needle, StringComparison.OrdinalIgnoreCase)) into.Add(roster[i]);
        if (sort == HeroSort.Arrival) return;
        var joined = new Dictionary<Hero, int>(roster.Count, ReferenceEqualityComparer.Instance);
        for (int i = 0; i < roster.Count; i++) joined[roster[i]] = i;
        var damage = sort == HeroSort.DamageShare ? Global.statsModel?.damageByHero : null;
        into.Sort((a, b) =>
        {
            int c = sort switch
            {
                HeroSort.Attack => b.attack.CompareTo(a.attack),
                HeroSort.Level => b.level.CompareTo(a.level),
                HeroSort.Name => string.CompareOrdinal(a.name, b.name),
                HeroSort.DamageShare => DamageOf(damage, b).CompareTo(DamageOf(damage, a)),
                _ => 0,
            };
            return c != 0 ? c : joined[a].CompareTo(joined[b]);
        });
    }

    // All-time damage: a hero's share of the whole is this over the same sum for everyone, so the
    // order of the damage is the order of the shares.
    private static BigNum DamageOf(Dictionary<int, HeroDamage>? table, Hero hero) =>
        table is not null && table.TryGetValue(hero.id, out var line) ? line.total : 0;
}
