using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Scene;

/// <summary>
/// A node's layout rectangle inside its parent, Unity-style, in canvas pixels with y pointing down:
/// anchors (0..1 of the parent, (0,0) = top-left), pivot (0..1 of the own rect), anchored position of the pivot
/// relative to the anchors, size delta, scale and Euler rotation. A new node stretches over its whole parent.
/// </summary>
public sealed partial class RectTransform
{
    private Vector2 _anchorMin = Vector2.Zero;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = new(0.5f, 0.5f);

    internal RectTransform(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }

    /// <summary>The point (0..1 of the own rect, from its top-left) about which the node scales and turns.</summary>
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    /// <summary>Pivot position relative to the anchor reference point, in pixels (y down).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size minus the anchors' span: with collapsed anchors this is the size itself.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Z of the local position; kept for callers that set it (drawing ignores it).</summary>
    public float Z { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Euler angles in degrees: z turns in the plane (counter-clockwise on screen); x and y fold the rect
    /// (height or width scaled by cos), so 90 degrees about y folds it away and 180 shows it mirrored.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    // ---- edge offsets. x: positive = right. y: positive = UP, as the screen plans write them:
    // "anchored to the top, top offset 0, bottom offset -100" is a bar 100 px tall under the top edge.

    /// <summary>Left edge minus the left anchor line, in pixels (positive = right).</summary>
    public float OffsetLeft
    {
        get => AnchoredPosition.X - SizeDelta.X * _pivot.X;
        set { float d = value - OffsetLeft; AnchoredPosition += new Vector2(d * (1 - _pivot.X), 0); SizeDelta -= new Vector2(d, 0); }
    }

    /// <summary>Right edge minus the right anchor line, in pixels (positive = right; an inset is negative).</summary>
    public float OffsetRight
    {
        get => AnchoredPosition.X + SizeDelta.X * (1 - _pivot.X);
        set { float d = value - OffsetRight; AnchoredPosition += new Vector2(d * _pivot.X, 0); SizeDelta += new Vector2(d, 0); }
    }

    /// <summary>Top edge relative to the top anchor line, in pixels, positive = up (an inset from the top is negative).</summary>
    public float OffsetTop
    {
        get => -(AnchoredPosition.Y - SizeDelta.Y * _pivot.Y);
        set
        {
            float downTop = -value, d = downTop - (AnchoredPosition.Y - SizeDelta.Y * _pivot.Y);
            AnchoredPosition += new Vector2(0, d * (1 - _pivot.Y));
            SizeDelta -= new Vector2(0, d);
        }
    }

    /// <summary>Bottom edge relative to the bottom anchor line, in pixels, positive = up (an inset from the bottom is positive).</summary>
    public float OffsetBottom
    {
        get => -(AnchoredPosition.Y + SizeDelta.Y * (1 - _pivot.Y));
        set
        {
            float downBottom = -value, d = downBottom - (AnchoredPosition.Y + SizeDelta.Y * (1 - _pivot.Y));
            AnchoredPosition += new Vector2(0, d * _pivot.Y);
            SizeDelta += new Vector2(0, d);
        }
    }

    /// <summary>Sets anchors in one call (0..1 of the parent, (0,0) = top-left).</summary>
    public RectTransform SetAnchors(float minX, float minY, float maxX, float maxY)
    {
        _anchorMin = new Vector2(minX, minY);
        _anchorMax = new Vector2(maxX, maxY);
        return this;
    }

    /// <summary>Sets the four edge offsets (signs as the Offset* properties: x right, y up).</summary>
    public RectTransform SetOffsets(float left, float top, float right, float bottom)
    {
        OffsetLeft = left;
        OffsetRight = right;
        OffsetTop = top;
        OffsetBottom = bottom;
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given margins (all positive = inwards).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        SetAnchors(0, 0, 1, 1);
        return SetOffsets(left, -top, -right, bottom);
    }

    /// <summary>Places the rect at x,y (top-left, y down) in the parent's top-left pixels with a fixed size;
    /// anchors and pivot go to the parent's top-left.</summary>
    public RectTransform Place(float x, float y, float width, float height)
    {
        SetAnchors(0, 0, 0, 0);
        _pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1, top-left origin) with the pivot there too, a size and an offset.</summary>
    public RectTransform PlaceAt(float anchorX, float anchorY, float width, float height, float offsetX = 0, float offsetY = 0)
    {
        SetAnchors(anchorX, anchorY, anchorX, anchorY);
        _pivot = new Vector2(anchorX, anchorY);
        AnchoredPosition = new Vector2(offsetX, offsetY);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>The rect's size in pixels (unscaled). Setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => SizeDelta + ParentSize() * (_anchorMax - _anchorMin);
        set => SizeDelta = value - ParentSize() * (_anchorMax - _anchorMin);
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>Rectangle in the parent's pixels from the parent's top-left (unscaled, before rotation).</summary>
    public RectF Rect
    {
        get
        {
            var ps = ParentSize();
            ComputeLocal(ps, out var pivotPos, out var size);
            return new RectF(pivotPos.X - size.X * _pivot.X, pivotPos.Y - size.Y * _pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot, in pixels (y down), with <see cref="Z"/>.
    /// Zero puts the node's pivot on its parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var ps = ParentSize();
            ComputeLocal(ps, out var pivotPos, out _);
            var d = pivotPos - ps * ParentPivot();
            return new Vector3(d.X, d.Y, Z);
        }
        set
        {
            var ps = ParentSize();
            var anchorRef = ps * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            AnchoredPosition = new Vector2(value.X, value.Y) + ps * ParentPivot() - anchorRef;
            Z = value.Z;
        }
    }

    /// <summary>Resets local position, rotation and scale.</summary>
    public void ResetLocal()
    {
        LocalPosition = Vector3.Zero;
        LocalEulerAngles = Vector3.Zero;
        LocalScale = Vector3.One;
    }

    internal void ComputeLocal(Vector2 parentSize, out Vector2 pivotPos, out Vector2 size)
    {
        var aMin = parentSize * _anchorMin;
        var aMax = parentSize * _anchorMax;
        size = aMax - aMin + SizeDelta;
        pivotPos = Vector2.Lerp(aMin, aMax, _pivot) + AnchoredPosition;
    }

    internal Vector2 ParentSize()
    {
        var parent = Node.Parent;
        if (parent is null) return new Vector2(EngineApp.CanvasWidth, EngineApp.CanvasHeight);
        if (parent.IsAppRoot) return parent.Xf.Size;
        return parent.Transform.Size;
    }

    private Vector2 ParentPivot() => Node.Parent?.Transform._pivot ?? new Vector2(0.5f, 0.5f);
}
