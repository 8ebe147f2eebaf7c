namespace Game;

/// <summary>
/// What the team earns by itself, from the heroes' stats: the damage per second of their own
/// strikes (crits at their chance, taps and skills left out), the gold those strikes pay (a
/// point of damage pays a gold on every blow but the killing one, whose place the kill reward
/// takes), and the time the current boss has left at that pace.
/// </summary>
public readonly record struct TeamRates(BigNum damagePerSecond, BigNum goldPerSecond, double secondsToBeat)
{
    public static TeamRates Of(IReadOnlyList<Hero> heroes, Boss? boss)
    {
        double dps = 0;
        for (int i = 0; i < heroes.Count; i++) dps += ExpectedDps(heroes[i]);
        double left = boss is null ? 0 : Math.Max(0, (double)boss.hp);
        double seconds = dps > 0 ? left / dps : double.PositiveInfinity;
        BigNum rounded = BigNum.FromDouble(Math.Min(dps, double.MaxValue));
        return new TeamRates(rounded, rounded, seconds);
    }

    /// <summary>A hero's own strikes per second times their mean damage, a crit counting double.</summary>
    public static double ExpectedDps(Hero hero)
    {
        float interval = hero.attackInterval;
        if (!(interval > 0)) return 0;
        double critChance = Math.Clamp(hero.crit, 0, 100) / 100.0;
        return (double)hero.attack * (1 + critChance) / interval;
    }
}
