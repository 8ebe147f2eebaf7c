using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

public sealed partial class FontAtlas
{
    private Texture2D _texture;
    private bool _sheetResized = true;
    private int _dirtyTop = int.MaxValue, _dirtyBottom;
    private bool _disposed;

    /// <summary>
    /// Brings the GPU copy up to date and returns the texture to draw glyphs from. Needs the window's
    /// GL context; after the first upload only the rows that changed are sent.
    /// </summary>
    internal unsafe Texture2D SyncGpu()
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
            _sheetResized = false;
        }
        else if (_dirtyBottom > _dirtyTop)
        {
            fixed (byte* data = _pixels)
                UpdateTextureRec(_texture, new Rectangle(0, _dirtyTop, Width, _dirtyBottom - _dirtyTop), data + _dirtyTop * Width * 2);
        }
        else return _texture;

        ClearDirty();
        // Small text is drawn at under half the base size; mipmaps keep it from breaking up.
        GenTextureMipmaps(ref _texture);
        SetTextureFilter(_texture, TextureFilter.Trilinear);
        return _texture;
    }

    /// <summary>Drops the GPU copy (the window is closing); the next <see cref="SyncGpu"/> uploads afresh.</summary>
    internal void ReleaseGpu()
    {
        if (_texture.Id != 0 && IsWindowReady()) UnloadTexture(_texture);
        _texture = default;
        _sheetResized = true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        ReleaseGpu();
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
}
