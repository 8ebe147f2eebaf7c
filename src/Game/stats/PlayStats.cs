namespace Game;

/// <summary>
/// Where the game tells the statistics what happened. Every call is a no-op without a stats
/// model (a fight or a sale run by a tool or a test without a start-up).
/// </summary>
public static class PlayStats
{
    public static StatsModel? Model => Global.statsModel;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static void Blow(in AttackInfo info) => Global.statsModel?.OnBlow(in info);

    public static void BossDead(Boss boss) => Global.statsModel?.OnBossDead(boss);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static void Money(BigNum num) => Global.statsModel?.OnMoney(num);

    public static void Diamond(long num) => Global.statsModel?.OnDiamond(num);

    public static void Found(int count)
    {
        if (Global.statsModel is { } s) s.itemsFound += count;
    }

    public static void Sold(int count)
    {
        if (Global.statsModel is { } s) s.itemsSold += count;
    }

    public static void Combined()
    {
        if (Global.statsModel is { } s) s.itemsCombined++;
    }

    public static void Enhanced()
    {
        if (Global.statsModel is { } s) s.enhancements++;
    }
}
