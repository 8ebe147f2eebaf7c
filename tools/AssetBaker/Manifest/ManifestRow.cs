namespace AssetBaker.Manifest;

/// <summary>One picture to bake: where it goes (resource path under assets/, no extension), which icon, how big.</summary>
public sealed record ManifestRow(int Line, string Target, string Icon, int Size)
{
    public string RelativeFile => Target + ".png";
}
