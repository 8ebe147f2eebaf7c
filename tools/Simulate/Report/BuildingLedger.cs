using Game;

namespace Simulate;

/// <summary>What the buildings cost and gave: the gold paid, the mine's gold while playing, and each type's level at the end.</summary>
public sealed class BuildingLedger
{
    public BigNum GoldSpent;

    /// <summary>The mine's gold during play (its gold while closed is part of the offline rewards).</summary>
    public BigNum MineGoldOnline;

    public int Steps;

    /// <summary>The total level of each type, as last seen.</summary>
    public Dictionary<BuildingType, int> Levels { get; } = new();

    public void Record()
    {
        Steps++;
        foreach (var type in Enum.GetValues<BuildingType>()) Levels[type] = BuildingEffects.TotalLevel(type);
    }
}
