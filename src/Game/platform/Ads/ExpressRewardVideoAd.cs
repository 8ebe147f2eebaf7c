namespace Game;

/// <summary>The express variant of a loaded video; our provider never makes one, the game only logs it.</summary>
public sealed class ExpressRewardVideoAd
{
    public string codeId { get; init; } = "";

    public override string ToString() => "ExpressRewardVideoAd(" + codeId + ")";
}
