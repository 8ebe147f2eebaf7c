using SkiaSharp;

namespace Release;

/// <summary>
/// The game's icon in every size and form a platform asks for, all from one baked picture (the
/// launch screen's dragon, which the window shows too): the hicolor PNGs (Linux menus; the others
/// are made from them), the Windows .ico and the macOS .icns.
/// </summary>
internal static class GameIcon
{
    /// <summary>The baked picture, 256 px.</summary>
    public const string Picture = "Texture/Game/Boss/dragon.png";

    public const string IcoFile = "icon.ico";
    public const string IcnsFile = "icon.icns";

    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Under assets/: the hicolor PNG of one size.</summary>
    public static string HicolorFile(int size) => Path.Combine("icons", "hicolor", $"{size}x{size}", "apps", "IdleHeroes.png");

    /// <summary>Writes every size under assets/ from the baked picture (the largest is the picture itself), then the .ico and .icns.</summary>
    public static void Write(string assets)
    {
        byte[] picture = File.ReadAllBytes(Path.Combine(assets, Picture));
        using var source = SKBitmap.Decode(picture) ?? throw new InvalidOperationException($"cannot read {Picture}");
        foreach (int size in Sizes)
        {
            byte[] png = size == source.Width && size == source.Height ? picture : Scaled(source, size);
            string file = Path.Combine(assets, HicolorFile(size));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png);
        }
        WriteContainers(assets);
    }

    /// <summary>The .ico and .icns from the hicolor PNGs as they are on disc.</summary>
    public static (byte[] Ico, byte[] Icns) Containers(string assets)
    {
        var bySize = Sizes.ToDictionary(s => s, s => File.ReadAllBytes(Path.Combine(assets, HicolorFile(s))));
        return (Release.IcoFile.FromPngs(Sizes.Select(s => bySize[s]).ToList()), Release.IcnsFile.FromPngs(bySize));
    }

    private static void WriteContainers(string assets)
    {
        var (ico, icns) = Containers(assets);
        File.WriteAllBytes(Path.Combine(assets, IcoFile), ico);
        File.WriteAllBytes(Path.Combine(assets, IcnsFile), icns);
    }

    private static byte[] Scaled(SKBitmap source, int size)
    {
        using var scaled = source.Resize(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var image = SKImage.FromBitmap(scaled);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
