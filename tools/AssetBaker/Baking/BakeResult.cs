namespace AssetBaker.Baking;

/// <summary>Counts from one run; Problems lists every row that failed or, in check mode, is out of date.</summary>
public sealed record BakeResult(int Written, int Unchanged, IReadOnlyList<string> Problems)
{
    public bool Ok => Problems.Count == 0;
}
