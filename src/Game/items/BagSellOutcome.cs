namespace Game;

/// <summary>How a request to sell one item ended.</summary>
public enum BagSellOutcome
{
    /// <summary>Gone from the bag or from its hero, and paid for.</summary>
    Sold,

    /// <summary>Locked by the player: nothing changed.</summary>
    Locked,

    /// <summary>Neither in the bag nor worn by a hero of the roster (sold already): nothing changed.</summary>
    NotOwned,
}
