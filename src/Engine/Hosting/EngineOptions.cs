using Engine.Audio;
using Engine.Rendering;
using Engine.Window;

namespace Engine.Hosting;

/// <summary>What a host hands the engine when it creates the application.</summary>
public sealed class EngineOptions
{
    /// <summary>Directory holding Texture/..., Fonts/..., data/... (the "assets" folder).</summary>
    public required string AssetsRoot { get; init; }

    /// <summary>Glyph metrics used for text layout outside drawing (preferred sizes, headless tests).</summary>
    public required IFontMetrics FontMetrics { get; init; }

    public required IPlatformServices Platform { get; init; }

    /// <summary>The sound device; silent unless the host opened one.</summary>
    public IAudio Audio { get; init; } = new SilentAudio();

    /// <summary>The window the game is shown in; a window-less stand-in unless the host has one.</summary>
    public IGameWindow Window { get; init; } = new HeadlessWindow();

    /// <summary>Longest frame time the clock accepts; a longer stall counts as this much.</summary>
    public float MaxDeltaTime { get; init; } = 1f / 3f;

    /// <summary>Upper bound on fixed ticks run in one frame when catching up.</summary>
    public int MaxFixedTicksPerFrame { get; init; } = 5;

    /// <summary>Sprites the scene loader reads per frame while preloading.</summary>
    public int SpritesPerLoadStep { get; init; } = 4;

    public Color ClearColor { get; init; } = new(0x1E, 0x22, 0x30);
}
