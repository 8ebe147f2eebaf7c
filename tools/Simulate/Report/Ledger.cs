using Game;

namespace Simulate;

/// <summary>
/// Where the gold and the diamonds came from and went, and how often each thing happened. Every
/// figure is taken from the models and from what the player's own actions returned, never from
/// the notices, so the notices can check it.
/// </summary>
public sealed class Ledger
{
    public long OnlineKills;
    public long OfflineKills;
    public int OfflineReturns;

    /// <summary>Offline rewards that killed at least one boss, each of which brings one new boss.</summary>
    public int OfflineReturnsWithKills;

    public long GoldFromFights;
    public long GoldFromOffline;
    public long GoldFromSales;
    public long GoldOnLevels;
    public long GoldOnRecruits;

    public long DiamondsFromSignIn;
    public long DiamondsFromVideos;
    public long DiamondsFromSales;
    public long DiamondsFromMaterials;
    public long DiamondsOnEnhancements;

    public int LevelsBought;
    public int Recruits;
    public int ItemsWorn;
    public int ItemsSold;
    public int Enhancements;
    public int Combines;
    public int SignIns;
    public int Videos;
    public long OfflineItems;
    public int Rebirths;
    public long SoulStones;

    public BuildingLedger Buildings { get; } = new();

    // Gold reaches the 64-bit bound late in a long run (items enhanced past 40 sell for 3^40); the sums stop there as the balance does.
    public long GoldEarned => Util.AddPrice(Util.AddPrice(GoldFromFights, GoldFromOffline), GoldFromSales);

    public long GoldSpent => Util.AddPrice(Util.AddPrice(GoldOnLevels, GoldOnRecruits), Buildings.GoldSpent);

    public long DiamondsEarned => DiamondsFromSignIn + DiamondsFromVideos + DiamondsFromSales + DiamondsFromMaterials;

    public long DiamondsSpent => DiamondsOnEnhancements;
}
