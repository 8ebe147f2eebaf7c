using System.Diagnostics;
using Engine.Hosting;

namespace Engine.Raylib.Text;

/// <summary>
/// The one glyph atlas of the game's font: the code points of all its texts rasterised once at a base
/// size and drawn scaled with bilinear filtering. Code points met later (a typed or pasted name) are
/// queued with <see cref="Request"/> and added by <see cref="AddPending"/>, which the renderer runs at
/// most once per frame, after the frame is shown. Glyphs keep their place when others are added.
/// </summary>
/// <remarks>The pixels live on the CPU; the GPU copy is refreshed by the renderer inside the window.</remarks>
public sealed partial class FontAtlas : IDisposable
{
    /// <summary>Largest sheet we ask of the GPU; every GL 3.3 desktop driver takes 4096.</summary>
    public const int MaxSheetSize = 4096;

    /// <summary>Empty pixels around each glyph so bilinear sampling never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    private readonly Dictionary<int, int> _slotOf = new();
    private readonly HashSet<int> _pending = new();
    private readonly List<int> _pendingOrder = new();
    private readonly HashSet<int> _refused = new();
    private readonly ShelfPacker _packer;
    private byte[] _pixels;

    public FontAtlas(RaylibFontMetrics metrics, IEnumerable<int>? codepoints = null)
    {
        Metrics = metrics;
        var wanted = new List<int>();
        foreach (char c in Codepoints.BaseCharacters) wanted.Add(c);
        if (codepoints is not null) wanted.AddRange(codepoints);

        int cell = metrics.BaseSize + 2 * Padding;
        long estimate = (long)wanted.Count * cell * cell;
        int width = estimate <= 1024L * 1024 / 2 ? 1024 : estimate <= 2048L * 2048 / 2 ? 2048 : MaxSheetSize;
        _packer = new ShelfPacker(width, MaxSheetSize);
        _pixels = NewSheet(width, 256);
        Height = 256;

        // A blank cell at the origin: empty glyphs (spaces) point their rectangle here.
        _packer.TryPlace(2 * Padding + 1, 2 * Padding + 1, out _, out _);

        foreach (int cp in wanted) Request(cp);
        AddPending();
    }

    public RaylibFontMetrics Metrics { get; }
    public int BaseSize => Metrics.BaseSize;
    public int GlyphCount => _slotOf.Count;
    public int Width => _packer.Width;
    public int Height { get; private set; }

    /// <summary>How long the last <see cref="AddPending"/> took (the first one is the start-up load).</summary>
    public TimeSpan LastBuildTime { get; private set; }

    /// <summary>True when the code point has a glyph in the atlas and can be drawn now.</summary>
    public bool Contains(int codepoint) => _slotOf.ContainsKey(codepoint);

    public bool HasPending => _pendingOrder.Count > 0;

    /// <summary>
    /// Queues a code point for the next rebuild. Returns false when there is nothing to do: it is
    /// already in, already queued, or the font has no glyph for it (those are never drawn as boxes).
    /// </summary>
    public bool Request(int codepoint)
    {
        if (_slotOf.ContainsKey(codepoint) || _refused.Contains(codepoint)) return false;
        if (!Metrics.HasGlyph(codepoint))
        {
            _refused.Add(codepoint);
            return false;
        }
        if (!_pending.Add(codepoint)) return false;
        _pendingOrder.Add(codepoint);
        return true;
    }

    /// <summary>Queues and adds at once; for start-up sets the game learns of late.</summary>
    public int Add(IEnumerable<int> codepoints)
    {
        foreach (int cp in codepoints) Request(cp);
        return AddPending();
    }

    /// <summary>Rasterises and packs every queued code point. Returns how many glyphs were added.</summary>
    public int AddPending()
    {
        if (_pendingOrder.Count == 0) return 0;
        var clock = Stopwatch.StartNew();
        int before = _slotOf.Count;
        RasteriseAndPack(_pendingOrder);
        _pending.Clear();
        _pendingOrder.Clear();
        LastBuildTime = clock.Elapsed;
        return _slotOf.Count - before;
    }

    private void EnsureHeight(int rows)
    {
        if (rows <= Height) return;
        int height = Height;
        while (height < rows) height *= 2;
        height = Math.Min(height, MaxSheetSize);
        byte[] grown = NewSheet(Width, height);
        _pixels.CopyTo(grown, 0);
        _pixels = grown;
        Height = height;
        _sheetResized = true;
    }

    // Empty pixels are white with no coverage, so filtering at glyph edges never darkens the ink.
    private static byte[] NewSheet(int width, int height)
    {
        var pixels = new byte[width * height * 2];
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = 255;
        return pixels;
    }

    private void Refuse(int codepoint, string why)
    {
        if (_refused.Add(codepoint))
            Log.Warning($"Font atlas: U+{codepoint:X4} left out ({why}).");
    }
}
