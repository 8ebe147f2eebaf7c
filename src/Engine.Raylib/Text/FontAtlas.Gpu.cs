using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

public sealed partial class FontAtlas
{
    // raylib's Font points at native arrays; we own them and never hand them to UnloadFont.
    private unsafe Rectangle* _recs;
    private unsafe GlyphInfo* _glyphs;
    private int _slotCapacity;

    private Texture2D _texture;
    private bool _sheetResized = true;
    private int _dirtyTop = int.MaxValue, _dirtyBottom;
    private bool _disposed;

    /// <summary>
    /// Brings the GPU copy up to date and returns the raylib font to draw with. Needs the window's
    /// GL context; after the first upload only the rows that changed are sent.
    /// </summary>
    internal unsafe Font SyncGpu()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_texture.Id == 0 || _sheetResized)
        {
            if (_texture.Id != 0) UnloadTexture(_texture);
            fixed (byte* data = _pixels)
            {
                var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                _texture = LoadTextureFromImage(image);
            }
            SetTextureFilter(_texture, TextureFilter.Bilinear);
            _sheetResized = false;
            ClearDirty();
        }
        else if (_dirtyBottom > _dirtyTop)
        {
            fixed (byte* data = _pixels)
                UpdateTextureRec(_texture, new Rectangle(0, _dirtyTop, Width, _dirtyBottom - _dirtyTop), data + _dirtyTop * Width * 2);
            ClearDirty();
        }

        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = _slotOf.Count,
            GlyphPadding = Padding,
            Texture = _texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }

    /// <summary>Drops the GPU copy (the window is closing); the next <see cref="SyncGpu"/> uploads afresh.</summary>
    internal void ReleaseGpu()
    {
        if (_texture.Id != 0 && IsWindowReady()) UnloadTexture(_texture);
        _texture = default;
        _sheetResized = true;
    }

    public unsafe void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        ReleaseGpu();
        NativeMemory.Free(_recs);
        NativeMemory.Free(_glyphs);
        _recs = null;
        _glyphs = null;
    }

    private unsafe void EnsureSlotCapacity(int slots)
    {
        if (slots <= _slotCapacity) return;
        int capacity = Math.Max(slots, Math.Max(256, _slotCapacity * 2));
        _recs = (Rectangle*)NativeMemory.Realloc(_recs, (nuint)(capacity * sizeof(Rectangle)));
        _glyphs = (GlyphInfo*)NativeMemory.Realloc(_glyphs, (nuint)(capacity * sizeof(GlyphInfo)));
        _slotCapacity = capacity;
    }

    private void MarkDirty(int top, int bottom)
    {
        _dirtyTop = Math.Min(_dirtyTop, top);
        _dirtyBottom = Math.Max(_dirtyBottom, bottom);
    }

    private void ClearDirty()
    {
        _dirtyTop = int.MaxValue;
        _dirtyBottom = 0;
    }

    /// <summary>The atlas pixel at (x, y) as coverage 0..255; for tests that look inside.</summary>
    internal byte CoverageAt(int x, int y) => _pixels[(y * Width + x) * 2 + 1];

    /// <summary>Where a glyph sits in the sheet, or null when it is not in the atlas.</summary>
    internal unsafe (Rectangle Rect, GlyphInfo Info)? GlyphOf(int codepoint) =>
        _slotOf.TryGetValue(codepoint, out int slot) ? (_recs[slot], _glyphs[slot]) : null;
}
