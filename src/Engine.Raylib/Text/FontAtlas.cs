using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Hosting;

namespace Engine.Raylib.Text;

/// <summary>
/// The one glyph atlas of the game's font: the code points of all its texts rasterised once at a base
/// size and drawn scaled, filtered through mipmaps. Code points met later (a typed or pasted name) are
/// queued with <see cref="Request"/> and added by <see cref="AddPending"/>, which the renderer runs at
/// most once per frame, after the frame is shown. Glyphs keep their place when others are added.
/// </summary>
/// <remarks>
/// The pixels live on the CPU; the GPU copy is refreshed by the renderer inside the window. Glyphs
/// are looked up by code point in constant time: raylib's own text drawing searches its glyph list
/// from the start for every character, which costs milliseconds a frame with thousands of hanzi.
/// </remarks>
public sealed partial class FontAtlas : IDisposable
{
    /// <summary>Largest sheet we ask of the GPU; every GL 3.3 desktop driver takes 4096.</summary>
    public const int MaxSheetSize = 4096;

    /// <summary>
    /// Empty pixels around each glyph, so filtering never bleeds a neighbour in, down to the mipmap
    /// level that text at half the base size samples from.
    /// </summary>
    public const int Padding = 4;

    /// <summary>
    /// Side of the solid white square at the sheet's corner that shapes are drawn from; large enough
    /// that its middle stays white down the mipmap levels small shapes sample.
    /// </summary>
    public const int WhiteBlockSize = 32;

    // The sheet grows in steps of this many rows (and by a quarter at least), so typing a name does
    // not reallocate the texture for every new character.
    private const int RowStep = 256;

    // Where each code point's glyph is: a flat table for the Basic Multilingual Plane (every
    // Chinese text we draw), a dictionary for the rare characters beyond it.
    private readonly int[] _bmpSlot = new int[0x10000];
    private readonly Dictionary<int, int> _supplementarySlot = new();
    private AtlasGlyph[] _glyphs = new AtlasGlyph[256];
    private int _glyphCount;
    private readonly HashSet<int> _pending = new();
    private readonly List<int> _pendingOrder = new();
    private readonly HashSet<int> _refused = new();
    private readonly ShelfPacker _packer;
    private byte[] _pixels;

    public FontAtlas(RaylibFontMetrics metrics, IEnumerable<int>? codepoints = null)
    {
        Metrics = metrics;
        Array.Fill(_bmpSlot, -1);
        InitOutlines();
        var wanted = new List<int>();
        foreach (char c in Codepoints.BaseCharacters) wanted.Add(c);
        if (codepoints is not null) wanted.AddRange(codepoints);

        int cell = metrics.BaseSize + 2 * Padding;
        long estimate = (long)wanted.Count * cell * cell;
        int width = estimate <= 1024L * 1024 / 2 ? 1024 : estimate <= 2048L * 2048 / 2 ? 2048 : MaxSheetSize;
        _packer = new ShelfPacker(width, MaxSheetSize);
        _pixels = NewSheet(width, RowStep);
        Height = RowStep;
        WhiteSource = PlaceWhiteBlock();
        DiscSource = PlaceDisc();

        foreach (int cp in wanted) Request(cp);
        AddPending();
    }

    public RaylibFontMetrics Metrics { get; }
    public int BaseSize => Metrics.BaseSize;
    public int GlyphCount => _glyphCount - _outlineCount;
    public int Width => _packer.Width;
    public int Height { get; private set; }

    /// <summary>
    /// Two texels in the middle of the white square: drawing a shape from here gives its plain
    /// colour, so shapes and text can share the atlas texture (and one draw call).
    /// </summary>
    public Raylib_cs.Rectangle WhiteSource { get; }

    /// <summary>How long the last <see cref="AddPending"/> took (the first one is the start-up load).</summary>
    public TimeSpan LastBuildTime { get; private set; }

    /// <summary>True when the code point has a glyph in the atlas and can be drawn now.</summary>
    public bool Contains(int codepoint) => SlotOf(codepoint) >= 0;

    public bool HasPending => _pendingOrder.Count > 0;

    /// <summary>
    /// Queues a code point for the next rebuild. Returns false when there is nothing to do: it is
    /// already in, already queued, or the font has no glyph for it (those are never drawn as boxes).
    /// </summary>
    public bool Request(int codepoint)
    {
        if (Contains(codepoint) || _refused.Contains(codepoint)) return false;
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
        AddPendingOutlines();
        if (_pendingOrder.Count == 0) return 0;
        var clock = Stopwatch.StartNew();
        int before = GlyphCount;
        RasteriseAndPack(_pendingOrder);
        _pending.Clear();
        _pendingOrder.Clear();
        LastBuildTime = clock.Elapsed;
        return GlyphCount - before;
    }

    internal int SlotOf(int codepoint)
    {
        if ((uint)codepoint < 0x10000) return _bmpSlot[codepoint];
        return _supplementarySlot.TryGetValue(codepoint, out int slot) ? slot : -1;
    }

    /// <summary>The glyph in a slot found with <see cref="SlotOf"/>.</summary>
    internal ref readonly AtlasGlyph Glyph(int slot) => ref _glyphs[slot];

    /// <summary>Where a glyph sits in the sheet, or null when it is not in the atlas.</summary>
    internal AtlasGlyph? GlyphOf(int codepoint) => SlotOf(codepoint) is int slot and >= 0 ? _glyphs[slot] : null;

    /// <summary>The atlas pixel at (x, y) as coverage 0..255; for tests that look inside.</summary>
    internal byte CoverageAt(int x, int y) => _pixels[(y * Width + x) * 2 + 1];

    private void AddGlyph(int codepoint, in AtlasGlyph glyph)
    {
        if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        int slot = _glyphCount++;
        _glyphs[slot] = glyph;
        if ((uint)codepoint < 0x10000) _bmpSlot[codepoint] = slot;
        else _supplementarySlot[codepoint] = slot;
    }

    private void EnsureHeight(int rows)
    {
        if (rows <= Height) return;
        int height = Math.Max(rows, Height + Height / 4);
        height = Math.Min((height + RowStep - 1) / RowStep * RowStep, MaxSheetSize);
        byte[] grown = NewSheet(Width, height);
        _pixels.CopyTo(grown, 0);
        _pixels = grown;
        Height = height;
        _sheetResized = true;
    }

    private Raylib_cs.Rectangle PlaceWhiteBlock()
    {
        if (!_packer.TryPlace(WhiteBlockSize, WhiteBlockSize, out int x, out int y))
            throw new InvalidOperationException("The font atlas has no room for its white block.");
        Span<ushort> sheet = MemoryMarshal.Cast<byte, ushort>(_pixels.AsSpan());
        for (int row = y; row < y + WhiteBlockSize; row++) sheet.Slice(row * Width + x, WhiteBlockSize).Fill(0xFFFF);
        MarkDirty(y, y + WhiteBlockSize);
        float middle = WhiteBlockSize / 2f - 1;
        return new Raylib_cs.Rectangle(x + middle, y + middle, 2, 2);
    }

    // Empty pixels are white with no coverage, so filtering at glyph edges never darkens the ink.
    private static byte[] NewSheet(int width, int height)
    {
        var pixels = new byte[width * height * 2];
        MemoryMarshal.Cast<byte, ushort>(pixels.AsSpan()).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        return pixels;
    }

    private void Refuse(int codepoint, string why)
    {
        if (_refused.Add(codepoint))
            Log.Warning($"Font atlas: U+{codepoint:X4} left out ({why}).");
    }
}
