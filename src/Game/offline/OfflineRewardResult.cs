namespace Game;

/// <summary>An offline reward that was credited: its numbers, the items added to the bag, the boss fought.</summary>
public sealed class OfflineRewardResult
{
    public OffLineRewardType Type { get; init; }
    public OfflineRewardNumbers Numbers { get; init; }

    /// <summary>The items that went into the bag (never more than it had room for).</summary>
    public List<Equipment> Items { get; init; } = new();

    /// <summary>True when the full bag made us leave drops out.</summary>
    public bool BagFull { get; init; }

    /// <summary>Name of the boss fought while away (the one current before the reward).</summary>
    public string BossName { get; init; } = "";

    /// <summary>Whole minutes away, as the dialog shows them.</summary>
    public int Minutes => (int)(Numbers.Elapsed / 60);
}
