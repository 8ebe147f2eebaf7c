using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Scene;

public sealed partial class RectTransform
{
    /// <summary>The pivot in world units: origin at the canvas centre, y up, 100 canvas pixels per unit.
    /// Computed from the current values (not last frame's layout), so it is right straight after a change.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var xf = ComputeCanvasXform();
            var w = EngineApp.CanvasToWorld(xf.Pivot);
            return new Vector3(w.X, w.Y, Z);
        }
        set
        {
            var target = EngineApp.WorldToCanvas(new Vector2(value.X, value.Y));
            var parentXf = ParentXform();
            if (!parentXf.TryCanvasToLocal(target, out var fromParentPivot)) return; // parent folded flat: nowhere to go
            var ps = parentXf.Size;
            var anchorRef = ps * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            AnchoredPosition = fromParentPivot + ps * parentXf.PivotN - anchorRef;
            Z = value.Z;
        }
    }

    /// <summary>The rect on the canvas in pixels (axis-aligned bounds after scale and rotation), from current values.</summary>
    public RectF CanvasRect => ComputeCanvasXform().Bounds();

    /// <summary>True if a canvas point lies inside this (possibly turned or scaled) rect, using current values.</summary>
    public bool ContainsCanvasPoint(Vector2 point) => ComputeCanvasXform().Contains(point);

    /// <summary>Walks up to the root and back down; used by game code between layout passes.</summary>
    internal CanvasXform ComputeCanvasXform() => Node.IsAppRoot ? Node.Xf : ChildXform(ParentXform());

    private CanvasXform ParentXform()
    {
        var parent = Node.Parent;
        if (parent is null) return CanvasXform.ForRoot(EngineApp.CanvasWidth, EngineApp.CanvasHeight);
        return parent.Transform.ComputeCanvasXform();
    }

    internal CanvasXform ChildXform(in CanvasXform parentXf)
    {
        ComputeLocal(parentXf.Size, out var pivotPos, out var size);
        var fromParentPivot = pivotPos - parentXf.Size * parentXf.PivotN;
        return parentXf.Child(fromParentPivot, size, _pivot, LocalScale, LocalEulerAngles);
    }
}
