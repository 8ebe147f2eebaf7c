namespace Game;

/// <summary>
/// What the player has done so far, for the statistics dialog and the boss panel's kill count.
/// Counted where things happen (a blow, a defeat, a payment, a sale ...) and kept in the save
/// under "stats"; a save from before it reads as all zeros. It never feeds back into the game.
/// </summary>
public sealed partial class StatsModel
{
    public double playSeconds;
    public long kills;
    public BigNum goldEarned, goldSpent;
    public long diamondsEarned, diamondsSpent;
    public int itemsFound, itemsSold, itemsCombined, enhancements;
    public BigNum highestHit;
    public string highestHitHero = "";

    /// <summary>
    /// Defeats per boss id while playing, as the save has always kept them. What the player is
    /// shown is the boss model's count (<see cref="KillsOf"/>), which the time away adds to as
    /// well, so the statistics, the boss panel and the boss catalogue tell one number.
    /// </summary>
    public Dictionary<int, int> killsByBoss = new();

    /// <summary>Damage per hero id (dismissed heroes keep their line). Lines are only ever added: a hero keeps where its line is.</summary>
    public Dictionary<int, HeroDamage> damageByHero = new();

    /// <summary>Different bosses defeated at least once, online or offline.</summary>
    public int bossesBeaten
    {
        get
        {
            int beaten = 0;
            if (Global.bossModel is { } bosses)
                foreach (var count in bosses.killCounts.Values) if (count > 0) beaten++;
            return beaten;
        }
    }

    /// <summary>Every defeat, online and offline.</summary>
    public long TotalKills
    {
        get
        {
            long total = 0;
            if (Global.bossModel is { } bosses)
                foreach (var count in bosses.killCounts.Values) total = UserModel.SaturatingAdd(total, count);
            return total;
        }
    }

    public long Second => (long)playSeconds;

    /// <summary>Defeats of one boss, online and offline.</summary>
    public long KillsOf(int bossID) => Global.bossModel?.KillCount(bossID) ?? 0;

    public void AddPlayTime(float seconds)
    {
        if (seconds > 0 && float.IsFinite(seconds)) playSeconds += seconds;
    }

    /// <summary>One blow on a boss, the killing one included.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void OnBlow(in AttackInfo info)
    {
        var hero = info.hero;
        BigNum num = info.num;
        if (hero is null || num.Sign <= 0) return;
        var line = hero.DamageLineIn(damageByHero) ?? LineOf(hero);
        // A hero may have been renamed since; the same name is not written again at every blow.
        if (!ReferenceEquals(line.name, hero.name)) line.name = hero.name;
        line.Add(num, Second);
        if (num > highestHit)
        {
            highestHit = num;
            highestHitHero = hero.name;
        }
    }

    // The look-up of a hero's line, once per hero and table: the hero keeps where it is.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private HeroDamage LineOf(Hero hero)
    {
        if (!damageByHero.TryGetValue(hero.id, out var line))
        {
            line = new HeroDamage { heroID = hero.id };
            damageByHero.Add(hero.id, line);
        }
        hero.KeepDamageLine(damageByHero, line);
        return line;
    }

    public void OnBossDead(Boss boss)
    {
        kills++;
        killsByBoss[boss.id] = killsByBoss.GetValueOrDefault(boss.id) + 1;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void OnMoney(BigNum num)
    {
        int sign = num.Sign;
        if (sign > 0) goldEarned += num;
        else if (sign < 0) goldSpent -= num;
    }

    public void OnDiamond(long num)
    {
        if (num > 0) diamondsEarned = Util.AddPrice(diamondsEarned, num);
        else if (num < 0) diamondsSpent = Util.AddPrice(diamondsSpent, num == long.MinValue ? long.MaxValue : -num);
    }

    /// <summary>
    /// A sale taken back: it was counted as earned when paid and as spent when taken back, and
    /// neither happened for the player.
    /// </summary>
    public void OnSaleUndone(int count, BigNum gold, long diamonds)
    {
        itemsSold = Math.Max(0, itemsSold - count);
        goldEarned = BigNum.Max(0, goldEarned - gold);
        goldSpent = BigNum.Max(0, goldSpent - gold);
        diamondsEarned = Math.Max(0, diamondsEarned - diamonds);
        diamondsSpent = Math.Max(0, diamondsSpent - diamonds);
    }
}
