namespace Game;

/// <summary>What came of an attempt to buy a perk level.</summary>
public enum PerkPurchase
{
    Bought,
    NotEnoughStones,
    MaxLevel,
}
