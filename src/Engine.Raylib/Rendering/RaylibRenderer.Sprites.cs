using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private static readonly Raylib_cs.Color Magenta = new(255, 0, 255, 255);
    private static readonly Raylib_cs.Color CheckerDark = new(0, 0, 0, 255);

    private readonly Dictionary<string, SpriteTexture> _texturesByFile = new(StringComparer.Ordinal);
    private Texture2D _checker;

    public void DrawSprite(Sprite sprite, RectF uv, in DrawQuad quad, Color tint)
    {
        if (!IsVisible(quad, tint)) return;
        SpriteTexture? texture = TextureOf(sprite);
        if (texture is null)
        {
            DrawPlaceholder(quad, tint);
            return;
        }

        Texture2D t = texture.Texture;
        var source = new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, uv.Height * t.Height);
        if (quad.FlipX) source.Width = -source.Width;
        if (quad.FlipY) source.Height = -source.Height;
        RectF r = quad.Rect;
        DrawTexturePro(t, source, new Rectangle(r.X + quad.PivotX, r.Y + quad.PivotY, r.Width, r.Height),
            new Vector2(quad.PivotX, quad.PivotY), quad.RotationDegrees, tint.ToRaylib());
    }

    /// <summary>The sprite's texture, loaded on first use; null draws the placeholder.</summary>
    private SpriteTexture? TextureOf(Sprite sprite)
    {
        if (sprite.RendererData is SpriteTexture cached && cached.Owner == this)
            return cached.IsLoaded ? cached : null;
        if (sprite.File is null || !_inCanvas) return null;

        if (!_texturesByFile.TryGetValue(sprite.File, out SpriteTexture? texture))
        {
            texture = new SpriteTexture(this, LoadSpriteTexture(sprite.File));
            _texturesByFile.Add(sprite.File, texture);
        }
        sprite.RendererData = texture;
        return texture.IsLoaded ? texture : null;
    }

    private static Texture2D LoadSpriteTexture(string file)
    {
        Texture2D texture = default;
        Image image = File.Exists(file) ? LoadImage(file) : default;
        if (image.Width > 0)
        {
            // Icons are baked large and drawn smaller; mipmaps keep them from sparkling when shrunk.
            // They are made here and uploaded with the picture, not by the GPU: Mesa's software
            // rasteriser makes every batch flush wait for the frame drawn so far once a texture whose
            // levels it rendered itself is in use, which cost the window several milliseconds a frame.
            ImageMipmaps(ref image);
            texture = LoadTextureFromImage(image);
            UnloadImage(image);
        }
        if (texture.Id == 0)
        {
            Log.Warning($"Renderer: could not load the picture '{file}'; it draws as a placeholder.");
            return default;
        }
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A missing picture must be obvious on screen: magenta and black squares with a cross.</summary>
    private void DrawPlaceholder(in DrawQuad quad, Color tint)
    {
        if (!_inCanvas) return;
        if (_checker.Id == 0)
        {
            Image image = GenImageChecked(64, 64, 16, 16, Magenta, CheckerDark);
            _checker = LoadTextureFromImage(image);
            UnloadImage(image);
            SetTextureFilter(_checker, TextureFilter.Point);
        }

        var faded = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, tint.A);
        bool turned = BeginLocal(quad, out Rectangle local);
        DrawTexturePro(_checker, new Rectangle(0, 0, 64, 64), local, Vector2.Zero, 0, faded);
        float thick = Math.Max(2f, Math.Min(local.Width, local.Height) / 24f);
        var a = new Vector2(local.X, local.Y);
        var b = new Vector2(local.X + local.Width, local.Y + local.Height);
        DrawLineEx(a, b, thick, faded);
        DrawLineEx(new Vector2(b.X, a.Y), new Vector2(a.X, b.Y), thick, faded);
        if (turned) Rlgl.PopMatrix();
    }

    private void ReleaseTextures()
    {
        if (IsWindowReady())
        {
            foreach (SpriteTexture texture in _texturesByFile.Values)
                if (texture.IsLoaded) UnloadTexture(texture.Texture);
            if (_checker.Id != 0) UnloadTexture(_checker);
        }
        _texturesByFile.Clear();
        _checker = default;
    }
}
