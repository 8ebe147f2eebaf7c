using Engine.Rendering;

namespace Game;

/// <summary>Sizes and colours the item screens share, on top of <see cref="UiTheme"/>.</summary>
public static class ItemLook
{
    /// <summary>One item view of the bag grid: the framed picture and the name under it.</summary>
    public const float CellWidth = 132;
    public const float CellHeight = 156;
    public const float FrameSize = 112;
    public const float GridColumns = 5;

    /// <summary>Particle size before the enhancement multiplier: 3.5 px at +1, about 50 px at +15.</summary>
    public const float GlowStartSize = 0.35f;

    public static readonly Color Frame = UiTheme.PanelLight;
    public static readonly Color GlowColor = new(255, 214, 102, 210);

    /// <summary>The colour of a quality level; levels outside the five known ones read as the nearest.</summary>
    public static Color QualityColor(int qualityLevel) =>
        UiTheme.Quality[Math.Clamp(qualityLevel, 0, UiTheme.Quality.Length - 1)];
}
