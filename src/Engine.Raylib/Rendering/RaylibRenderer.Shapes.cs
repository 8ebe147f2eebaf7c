using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    public void FillRect(in DrawQuad quad, Color color, float cornerRadius)
    {
        if (!IsVisible(quad, color)) return;
        var rlColor = color.ToRaylib();
        RectF r = quad.Rect;
        float roundness = Corners.Roundness(cornerRadius, r.Width, r.Height);

        if (roundness <= 0 && CoversCanvas(quad, color))
        {
            // The screen's background: a clear costs the software rasteriser next to nothing, a
            // blended quad over the whole window costs as much as all the text on it.
            ClearCanvas(color);
            return;
        }
        if (roundness <= 0)
        {
            // raylib turns a plain rectangle about its origin itself.
            DrawRectanglePro(new Rectangle(r.X + quad.PivotX, r.Y + quad.PivotY, r.Width, r.Height),
                new Vector2(quad.PivotX, quad.PivotY), quad.RotationDegrees, rlColor);
            return;
        }

        bool turned = BeginLocal(quad, out Rectangle local);
        DrawRectangleRounded(local, roundness, Corners.Segments(cornerRadius), rlColor);
        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>One quad from the atlas's disc, in the same draw call as the shapes and text around it.</summary>
    public void FillCircle(float centreX, float centreY, float radius, Color color)
    {
        if (color.A == 0 || !(radius > 0) || !_inCanvas) return;
        DrawTexturePro(_atlasTexture, Atlas.DiscSource, new Rectangle(centreX - radius, centreY - radius, 2 * radius, 2 * radius),
            Vector2.Zero, 0, color.ToRaylib());
    }

    public void StrokeRect(in DrawQuad quad, Color color, float thickness, float cornerRadius)
    {
        if (!IsVisible(quad, color) || !(thickness > 0)) return;
        var rlColor = color.ToRaylib();
        bool turned = BeginLocal(quad, out Rectangle local);

        // The line lies inside the rectangle, so a stroked panel covers exactly what it fills.
        float t = Math.Min(thickness, Math.Min(local.Width, local.Height) / 2f);
        var inner = new Rectangle(local.X + t, local.Y + t, local.Width - 2 * t, local.Height - 2 * t);
        float innerRadius = cornerRadius - t;
        float roundness = Corners.Roundness(innerRadius, inner.Width, inner.Height);

        if (cornerRadius <= 0) DrawRectangleLinesEx(local, t, rlColor);
        else if (roundness <= 0)
        {
            // The corner is sharper than the line is thick: the inner edge has no curve left.
            DrawRectangleRoundedLinesEx(inner, 0.0001f, Corners.Segments(cornerRadius), t, rlColor);
        }
        else DrawRectangleRoundedLinesEx(inner, roundness, Corners.Segments(cornerRadius), t, rlColor);

        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>
    /// Moves raylib's drawing origin to the quad's pivot and turns it, when the quad is turned.
    /// <paramref name="local"/> is the rectangle to draw in those coordinates.
    /// </summary>
    private static bool BeginLocal(in DrawQuad quad, out Rectangle local)
    {
        RectF r = quad.Rect;
        if (quad.RotationDegrees == 0)
        {
            local = new Rectangle(r.X, r.Y, r.Width, r.Height);
            return false;
        }
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.X + quad.PivotX, r.Y + quad.PivotY, 0);
        Rlgl.Rotatef(quad.RotationDegrees, 0, 0, 1);
        local = new Rectangle(-quad.PivotX, -quad.PivotY, r.Width, r.Height);
        return true;
    }

    /// <summary>
    /// An opaque, unturned fill over the whole canvas, unclipped: what it shows is exactly a clear
    /// in its colour.
    /// </summary>
    private bool CoversCanvas(in DrawQuad quad, Color color)
    {
        RectF r = quad.Rect;
        return color.A == 255 && quad.RotationDegrees == 0 && _clips.Depth == 0 &&
               r.X <= 0 && r.Y <= 0 && r.Right >= CanvasWidth && r.Bottom >= CanvasHeight;
    }

    private static bool IsVisible(in DrawQuad quad, Color color) =>
        color.A > 0 && quad.Rect.Width > 0 && quad.Rect.Height > 0;
}
