using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>What a host hands the engine when it creates the application.</summary>
public sealed class EngineOptions
{
    /// <summary>Directory holding Texture/..., Fonts/..., data/... (the "assets" folder).</summary>
    public required string AssetsRoot { get; init; }

    /// <summary>Glyph metrics used for text layout outside drawing (preferred sizes, headless tests).</summary>
    public required IFontMetrics FontMetrics { get; init; }

    public required IPlatformServices Platform { get; init; }

    /// <summary>Longest frame time the clock accepts; a longer stall counts as this much.</summary>
    public float MaxDeltaTime { get; init; } = 1f / 3f;

    /// <summary>Upper bound on fixed ticks run in one frame when catching up.</summary>
    public int MaxFixedTicksPerFrame { get; init; } = 5;

    /// <summary>Sprites the scene loader reads per frame while preloading.</summary>
    public int SpritesPerLoadStep { get; init; } = 4;

    public Color ClearColor { get; init; } = new(0x1E, 0x22, 0x30);
}
