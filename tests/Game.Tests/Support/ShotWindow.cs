namespace Game.Tests.Support;

/// <summary>
/// The window a screenshot test runs in: where the picture goes, after how many frames, and the few
/// host settings some tests need otherwise (the shipped glyph set, a real frame clock, v-sync).
/// </summary>
public sealed record ShotWindow(string File, int Frames)
{
    public string AssetsRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Code points rasterised at start; null leaves the host's own set.</summary>
    public IEnumerable<int>? Codepoints { get; init; }

    /// <summary>Frame time handed to the game; null lets the host measure it.</summary>
    public float? FixedFrameTime { get; init; } = 1f / 60f;

    public bool VSync { get; init; }

    /// <summary>The window's size: tall by default (the tall canvas), wide for the wide one.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
}
