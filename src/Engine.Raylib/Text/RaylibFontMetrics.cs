using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Raylib.Text;

/// <summary>
/// Glyph metrics of the game's TTF, read on the CPU (no window, no GPU) and quantised exactly as
/// the font atlas draws them, so text measured headless lays out like text drawn in the window.
/// </summary>
/// <remarks>
/// Font sizes follow raylib: a size is the pixel height from the font's ascender to its descender,
/// so a CJK ideograph at size 28 is about 19 px wide. Advances are whole pixels at the atlas's base
/// size and scale linearly from there, which is what the atlas hands to raylib.
/// </remarks>
public sealed class RaylibFontMetrics : IFontMetrics
{
    public const int DefaultBaseSize = 48;

    private readonly TrueTypeTables _tables;
    private readonly short[] _bmpBaseAdvance = new short[0x10000];
    private readonly float _baseScale;

    public RaylibFontMetrics(string fontFile, int baseSize = DefaultBaseSize)
    {
        if (baseSize is < 8 or > 256) throw new ArgumentOutOfRangeException(nameof(baseSize), baseSize, "Base size must be 8..256 px.");
        FontFile = Path.GetFullPath(fontFile);
        BaseSize = baseSize;
        FontData = File.ReadAllBytes(FontFile);
        try
        {
            _tables = TrueTypeTables.Parse(FontData);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"The font file '{FontFile}' is damaged: {e.Message}", e);
        }

        _baseScale = (float)baseSize / (_tables.Ascent - _tables.Descent);
        FillBmpAdvances();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillBmpAdvances()
    {
        for (int cp = 0; cp < 0x10000; cp++)
            _bmpBaseAdvance[cp] = (short)ComputeBaseAdvance(cp);
    }

    private static readonly Lazy<RaylibFontMetrics> SharedDefault = new(() => new RaylibFontMetrics(DefaultFontFile));

    /// <summary>
    /// The game's font at the default base size, read once per process: it never changes after
    /// loading, so every host and test can share it instead of re-reading 10 MB.
    /// </summary>
    public static RaylibFontMetrics Default => SharedDefault.Value;

    /// <summary>The game's font beside the executable.</summary>
    public static string DefaultFontFile => Path.Combine(Engine.Hosting.AssetsFolder.Path, "Fonts", "NotoSansSC-Regular.ttf");

    public string FontFile { get; }

    /// <summary>The pixel size glyphs are rasterised at; every other size is a scaled copy.</summary>
    public int BaseSize { get; }

    internal byte[] FontData { get; }

    public float Advance(int codepoint, float fontSize) => BaseAdvance(codepoint) * fontSize / BaseSize;

    public float LineHeight(float fontSize) =>
        fontSize * (_tables.Ascent - _tables.Descent + _tables.LineGap) / (_tables.Ascent - _tables.Descent);

    /// <summary>Distance from the top of the line box to the baseline.</summary>
    public float Baseline(float fontSize) => fontSize * _tables.Ascent / (_tables.Ascent - _tables.Descent);

    /// <summary>True when the font has a glyph for the code point (and it is one we draw).</summary>
    public bool HasGlyph(int codepoint) => Codepoints.IsDrawable(codepoint) && _tables.GlyphIndex(codepoint) != 0;

    /// <summary>Width of one line of text, measured by the same rules the renderer draws it with.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        int units = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            units += BaseAdvance(cp);
        }
        return units * fontSize / BaseSize;
    }

    /// <summary>Advance in whole pixels at <see cref="BaseSize"/>; 0 for code points we do not draw.</summary>
    internal int BaseAdvance(int codepoint) =>
        (uint)codepoint < 0x10000 ? _bmpBaseAdvance[codepoint] : ComputeBaseAdvance(codepoint);

    private int ComputeBaseAdvance(int codepoint)
    {
        if (!Codepoints.IsDrawable(codepoint)) return 0;
        int glyph = _tables.GlyphIndex(codepoint);
        return glyph == 0 ? 0 : (int)MathF.Round(_tables.AdvanceUnits(glyph) * _baseScale);
    }
}
