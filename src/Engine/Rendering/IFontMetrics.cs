namespace Engine.Rendering;

/// <summary>Glyph metrics of the game's one font, the same with and without a window.</summary>
public interface IFontMetrics
{
    /// <summary>Advance width in canvas pixels of one code point at a font size.</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>Distance between baselines of two lines at a font size.</summary>
    float LineHeight(float fontSize);
}
