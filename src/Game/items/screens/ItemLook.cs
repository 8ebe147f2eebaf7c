using Engine.Rendering;

namespace Game;

/// <summary>Sizes and colours the item screens share, on top of <see cref="UiTheme"/>.</summary>
public static class ItemLook
{
    /// <summary>One item view of the bag grid: the framed picture and the name under it.</summary>
    public const float CellWidth = 132;
    public const float CellHeight = 156;
    public const float FrameSize = 112;
    public const int GridColumns = 5;

    /// <summary>Particle size before the enhancement multiplier: 2 px at +1, 10 px at +5, 30 px at +15.</summary>
    public const float GlowStartSize = 0.2f;

    /// <summary>The enhancement past which the glow grows no more (30 px particles).</summary>
    public const int GlowLevelCap = 15;

    /// <summary>A slow rise over a short life keeps the glow on its own item, not on the row above.</summary>
    public const float GlowSpeed = 14;
    public const float GlowLifetime = 1.0f;

    public static readonly Color Frame = UiTheme.PanelLight;
    public static readonly Color GlowColor = new(255, 214, 102, 170);

    /// <summary>The colour of a quality level; levels outside the five known ones read as the nearest.</summary>
    public static Color QualityColor(int qualityLevel) =>
        UiTheme.Quality[Math.Clamp(qualityLevel, 0, UiTheme.Quality.Length - 1)];
}
