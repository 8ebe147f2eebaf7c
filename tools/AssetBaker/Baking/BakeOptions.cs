namespace AssetBaker.Baking;

/// <summary>What one run of the baker reads and writes.</summary>
public sealed record BakeOptions(string IconsJson, string ManifestPath, string AssetsRoot, bool CheckOnly);
