using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Widgets;

/// <summary>
/// A picture or, without a sprite, a filled (optionally rounded) panel; tint, fill amount for bars, native size.
/// Takes the pointer by default (so a full-screen panel blocks what is under it).
/// </summary>
public sealed class Image : Component, IDrawable, IRaycastTarget, IFadeable
{
    private float _fill = 1;

    public Image() { }

    public Image(Color color, float cornerRadius = 0)
    {
        Color = color;
        CornerRadius = cornerRadius;
    }

    public Image(Sprite sprite) => Sprite = sprite;

    /// <summary>The picture; null draws a colour fill.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint of the picture, or the panel colour without one.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Rounded corners of a colour fill, in pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Border colour, or null for none.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineThickness { get; set; } = 2;

    /// <summary>0..1: the part shown; below 1 the image draws as a bar per <see cref="FillMethod"/>.</summary>
    public float FillAmount { get => _fill; set => _fill = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the right (horizontal) or the top (vertical) instead.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Fit the picture inside the rect keeping its aspect ratio.</summary>
    public bool PreserveAspect { get; set; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Extra tint set by a button for hover, press and not-interactable looks.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color with { A = (byte)Math.Clamp(MathF.Round(value * 255), 0, 255) };
    }

    /// <summary>Loads the sprite by resource path ("Texture/Game/Boss/3").</summary>
    public Image SetSprite(string path)
    {
        Sprite = (Node?.App ?? EngineApp.RequireCurrent()).Resources.LoadSprite(path);
        return this;
    }

    /// <summary>Sizes the rect to the sprite's pixel size (anchors kept).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        Transform.Size = new Vector2(Sprite.Width, Sprite.Height);
    }

    void IDrawable.Draw(IRenderer renderer, in CanvasXform xf)
    {
        var color = Color.Multiply(StateTint);
        float w = xf.Size.X, h = xf.Size.Y;
        if (w <= 0 || h <= 0) return;
        float x0 = 0, y0 = 0, fw = w, fh = h;
        var uv = new RectF(0, 0, 1, 1);

        if (Sprite is not null && PreserveAspect && Sprite.Width > 0 && Sprite.Height > 0)
        {
            float s = MathF.Min(w / Sprite.Width, h / Sprite.Height);
            fw = Sprite.Width * s;
            fh = Sprite.Height * s;
            x0 = (w - fw) / 2;
            y0 = (h - fh) / 2;
        }
        float boxX = x0, boxY = y0, boxW = fw, boxH = fh;

        if (_fill < 1)
        {
            if (_fill <= 0) { DrawOutline(renderer, xf); return; }
            if (FillMethod == FillMethod.Horizontal)
            {
                float part = boxW * _fill;
                if (FillFromEnd) { x0 = boxX + boxW - part; uv = new RectF(1 - _fill, 0, _fill, 1); }
                else uv = new RectF(0, 0, _fill, 1);
                fw = part;
            }
            else
            {
                float part = boxH * _fill;
                if (FillFromEnd) uv = new RectF(0, 0, 1, _fill);
                else { y0 = boxY + boxH - part; uv = new RectF(0, 1 - _fill, 1, _fill); }
                fh = part;
            }
        }

        if (color.A > 0)
        {
            var quad = xf.SubQuad(x0, y0, fw, fh);
            if (Sprite is not null) renderer.DrawSprite(Sprite, uv, quad, color);
            else
            {
                float scale = MathF.Min(MathF.Abs(xf.Scale.X), MathF.Abs(xf.Scale.Y));
                float r = MathF.Min(CornerRadius * scale, MathF.Min(quad.Rect.Width, quad.Rect.Height) / 2);
                renderer.FillRect(quad, color, r);
            }
        }
        DrawOutline(renderer, xf);
    }

    private void DrawOutline(IRenderer renderer, in CanvasXform xf)
    {
        if (OutlineColor is not { } oc) return;
        var c = oc.WithAlpha(Color.A / 255f);
        if (c.A == 0) return;
        float scale = MathF.Min(MathF.Abs(xf.Scale.X), MathF.Abs(xf.Scale.Y));
        renderer.StrokeRect(xf.Quad(), c, OutlineThickness * scale, CornerRadius * scale);
    }
}
