namespace AssetBaker.Manifest;

/// <summary>Every problem found in a manifest, so one run lists them all.</summary>
public sealed class ManifestException(IReadOnlyList<string> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
