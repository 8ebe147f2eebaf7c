namespace Game;

/// <summary>What one combine did: the new item (null when refused) and the materials it used up.</summary>
public sealed class CombineResult
{
    public CombineResult(Equipment? result, IReadOnlyList<CombineConsumption> consumed)
    {
        this.result = result;
        this.consumed = consumed;
    }

    public static readonly CombineResult Refused = new(null, Array.Empty<CombineConsumption>());

    /// <summary>The rolled item now in the bag, or null when nothing was made.</summary>
    public Equipment? result { get; }

    public IReadOnlyList<CombineConsumption> consumed { get; }

    public bool made => result is not null;
}
