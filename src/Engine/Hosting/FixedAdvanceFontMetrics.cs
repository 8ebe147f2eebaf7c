using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>Deterministic metrics for tests: CJK and full-width characters advance by the font size, everything
/// else by half of it; lines are 1.25 times the size apart.</summary>
public sealed class FixedAdvanceFontMetrics : IFontMetrics
{
    public static readonly FixedAdvanceFontMetrics Instance = new();

    public float Advance(int codepoint, float fontSize) =>
        Widgets.Text.TextLayout.IsCjk(codepoint) ? fontSize : fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
