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

    public BigNum GoldFromFights;
    public BigNum GoldFromOffline;
    public BigNum GoldFromSales;
    public BigNum GoldOnLevels;
    public BigNum GoldOnRecruits;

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
    public int PerkLevels;
    public long StonesOnPerks;

    public BuildingLedger Buildings { get; } = new();

    public BigNum GoldEarned => GoldFromFights + GoldFromOffline + GoldFromSales;

    public BigNum GoldSpent => GoldOnLevels + GoldOnRecruits + Buildings.GoldSpent;

    public long DiamondsEarned => DiamondsFromSignIn + DiamondsFromVideos + DiamondsFromSales + DiamondsFromMaterials;

    public long DiamondsSpent => DiamondsOnEnhancements;
}
