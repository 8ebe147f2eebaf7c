using System.Numerics;
using Engine.Rendering;

namespace Engine.Scene;

/// <summary>
/// Where a node sits on the canvas: its pivot in canvas pixels, the accumulated scale (negative for a flip,
/// x and y rotations folded in as cos factors) and the accumulated turn in the plane.
/// </summary>
internal struct CanvasXform
{
    public Vector2 Pivot;
    public Vector2 Scale;
    public float Rotation; // degrees, counter-clockwise on screen as in a y-up world
    public float Cos;
    public float Sin;
    public Vector2 Size;   // unscaled rect size
    public Vector2 PivotN; // pivot inside the rect, 0..1 from the top-left

    public static CanvasXform ForRoot(float width, float height) => new()
    {
        Pivot = new Vector2(width / 2, height / 2),
        Scale = Vector2.One,
        Cos = 1,
        Size = new Vector2(width, height),
        PivotN = new Vector2(0.5f, 0.5f),
    };

    /// <summary>A point given relative to the pivot in unscaled local pixels (y down), mapped to the canvas.</summary>
    public readonly Vector2 LocalToCanvas(Vector2 local)
    {
        float x = local.X * Scale.X, y = local.Y * Scale.Y;
        return new Vector2(Pivot.X + x * Cos + y * Sin, Pivot.Y - x * Sin + y * Cos);
    }

    /// <summary>Inverse of <see cref="LocalToCanvas"/>; false when the node is folded flat.</summary>
    public readonly bool TryCanvasToLocal(Vector2 canvas, out Vector2 local)
    {
        local = default;
        if (MathF.Abs(Scale.X) < 1e-6f || MathF.Abs(Scale.Y) < 1e-6f) return false;
        float dx = canvas.X - Pivot.X, dy = canvas.Y - Pivot.Y;
        float x = dx * Cos - dy * Sin, y = dx * Sin + dy * Cos;
        local = new Vector2(x / Scale.X, y / Scale.Y);
        return true;
    }

    public readonly bool Contains(Vector2 canvas)
    {
        if (!TryCanvasToLocal(canvas, out var l)) return false;
        float left = -PivotN.X * Size.X, top = -PivotN.Y * Size.Y;
        return l.X >= left && l.Y >= top && l.X < left + Size.X && l.Y < top + Size.Y;
    }

    /// <summary>The quad of the whole rect.</summary>
    public readonly DrawQuad Quad() => SubQuad(0, 0, Size.X, Size.Y);

    /// <summary>The quad of a part of the rect, given in unscaled pixels from the rect's top-left.</summary>
    public readonly DrawQuad SubQuad(float x0, float y0, float w, float h)
    {
        float ax = MathF.Abs(Scale.X), ay = MathF.Abs(Scale.Y);
        bool fx = Scale.X < 0, fy = Scale.Y < 0;
        float px = PivotN.X * Size.X, py = PivotN.Y * Size.Y;
        float pivotInX = (fx ? x0 + w - px : px - x0) * ax;
        float pivotInY = (fy ? y0 + h - py : py - y0) * ay;
        var rect = new RectF(Pivot.X - pivotInX, Pivot.Y - pivotInY, w * ax, h * ay);
        return new DrawQuad(rect, pivotInX, pivotInY, -Rotation, fx, fy);
    }

    /// <summary>Axis-aligned bounds on the canvas (after rotation).</summary>
    public readonly RectF Bounds()
    {
        float left = -PivotN.X * Size.X, top = -PivotN.Y * Size.Y;
        if (Rotation == 0)
        {
            var a = LocalToCanvas(new Vector2(left, top));
            var b = LocalToCanvas(new Vector2(left + Size.X, top + Size.Y));
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        var p0 = LocalToCanvas(new Vector2(left, top));
        var p1 = LocalToCanvas(new Vector2(left + Size.X, top));
        var p2 = LocalToCanvas(new Vector2(left, top + Size.Y));
        var p3 = LocalToCanvas(new Vector2(left + Size.X, top + Size.Y));
        float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        float maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The child's transform, given the child's pivot relative to this rect's pivot (unscaled, y down).</summary>
    public readonly CanvasXform Child(Vector2 offsetFromPivot, Vector2 size, Vector2 pivotN, System.Numerics.Vector3 scale, System.Numerics.Vector3 euler)
    {
        var c = new CanvasXform
        {
            Pivot = LocalToCanvas(offsetFromPivot),
            Size = size,
            PivotN = pivotN,
        };
        // x and y turns fold the rect towards the viewer: height (x) or width (y) shrink by cos and flip past 90.
        float foldX = Math.Abs(euler.Y) < 1e-4f ? 1 : MathF.Cos(euler.Y * (MathF.PI / 180));
        float foldY = Math.Abs(euler.X) < 1e-4f ? 1 : MathF.Cos(euler.X * (MathF.PI / 180));
        if (MathF.Abs(foldX) < 1e-5f) foldX = 0;
        if (MathF.Abs(foldY) < 1e-5f) foldY = 0;
        c.Scale = new Vector2(Scale.X * scale.X * foldX, Scale.Y * scale.Y * foldY);
        c.Rotation = Rotation + euler.Z;
        if (c.Rotation == 0) { c.Cos = 1; c.Sin = 0; }
        else
        {
            float r = c.Rotation * (MathF.PI / 180);
            c.Cos = MathF.Cos(r);
            c.Sin = MathF.Sin(r);
        }
        return c;
    }
}
