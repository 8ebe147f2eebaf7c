namespace Game;

/// <summary>How a request to enhance an item ended.</summary>
public enum BagEnhanceOutcome
{
    Enhanced,

    /// <summary>Fewer diamonds than the next step costs (checked before the cap).</summary>
    NotEnoughDiamonds,

    /// <summary>The item stands at the highest enhancement its level allows.</summary>
    AtMaxLevel,
}
