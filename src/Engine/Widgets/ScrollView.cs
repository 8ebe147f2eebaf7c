using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// A scrolling list: a clipped "Viewport" child holding a "Content" child that is moved by dragging and the
/// mouse wheel, vertically and/or horizontally, kept within the content's bounds. Build the usual
/// Viewport/Content pair with <see cref="Create"/>.
/// </summary>
public sealed class ScrollView : Component, IRaycastTarget, IDirectionalDragHandler, IScrollHandler, ILayoutController
{
    private Vector2 _offset;

    /// <summary>The clipping child (carries a <see cref="RectMask"/>).</summary>
    public Node? Viewport { get; set; }

    /// <summary>The moving child of the viewport that holds the entries (anchored to the viewport's top-left).</summary>
    public Node? Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Pixels moved per wheel step.</summary>
    public float WheelStep { get; set; } = 80;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>A list that scrolls sideways leaves the (vertical) wheel to the list around it.</summary>
    public bool TakesWheel => Vertical;

    /// <summary>The bar along the scrolling edge ("Scrollbar", its thumb "Scrollbar/Handle"), shown while the content overflows.</summary>
    public Node? Scrollbar { get; set; }

    /// <summary>Thickness of the drawn bar and of the band the thumb can be grabbed in.</summary>
    public const float BarThickness = 10, GrabThickness = 28, MinThumb = 48;

    public static readonly Rendering.Color BarColor = new(0x9A, 0xA3, 0xB5, 70);
    public static readonly Rendering.Color ThumbColor = new(0x9A, 0xA3, 0xB5, 200);

    /// <summary>How far the content is scrolled from its start (top-left), pixels; clamped in the layout pass.</summary>
    public Vector2 ScrollOffset
    {
        get => _offset;
        set { _offset = value; Clamp(); }
    }

    /// <summary>Furthest the content can scroll (content size minus viewport size, not below zero).</summary>
    public Vector2 MaxOffset
    {
        get
        {
            if (Viewport is null || Content is null) return Vector2.Zero;
            var v = Viewport.Transform.Size;
            var c = Content.Transform.Size;
            return new Vector2(Horizontal ? MathF.Max(0, c.X - v.X) : 0, Vertical ? MathF.Max(0, c.Y - v.Y) : 0);
        }
    }

    public void ScrollToStart() => ScrollOffset = Vector2.Zero;

    public void ScrollToEnd() => ScrollOffset = MaxOffset;

    /// <summary>Adds "Viewport" (stretched, clipping) and "Viewport/Content" (anchored to its top, stretched across)
    /// under <paramref name="node"/> and a scroll view on it.</summary>
    public static ScrollView Create(Node node, bool vertical = true)
    {
        var viewport = node.Find("Viewport") ?? node.AddChild("Viewport");
        viewport.Transform.Stretch();
        if (viewport.GetComponent<RectMask>() is null) viewport.AddComponent<RectMask>();
        var content = viewport.Find("Content") ?? viewport.AddChild("Content");
        if (vertical) content.Transform.SetAnchors(0, 0, 1, 0);
        else content.Transform.SetAnchors(0, 0, 0, 1);
        content.Transform.Pivot = Vector2.Zero;
        content.Transform.AnchoredPosition = Vector2.Zero;
        content.Transform.SizeDelta = Vector2.Zero;
        var view = node.AddComponent(new ScrollView { Viewport = viewport, Content = content, Vertical = vertical, Horizontal = !vertical });
        view.Scrollbar = AddScrollbar(node, view);
        return view;
    }

    private static Node AddScrollbar(Node node, ScrollView view)
    {
        var bar = node.Find("Scrollbar") ?? node.AddChild("Scrollbar");
        bar.AddComponent(new Image(BarColor, BarThickness / 2) { RaycastTarget = false });
        var handle = bar.AddChild("Handle");
        // The thumb is grabbed in a band wider than it is drawn; the drawn part is its child.
        handle.AddComponent(new Image(Rendering.Color.Transparent));
        handle.AddComponent(new ScrollbarHandle { View = view });
        var thumb = handle.AddChild("Thumb");
        thumb.AddComponent(new Image(ThumbColor, BarThickness / 2) { RaycastTarget = false });
        bar.SetActive(false);
        return bar;
    }

    /// <summary>Moves the list as a drag of the thumb by <paramref name="delta"/> canvas pixels asks.</summary>
    public void DragThumb(System.Numerics.Vector2 delta)
    {
        if (Viewport is null || Content is null) return;
        var max = MaxOffset;
        var v = Viewport.Transform.Size;
        var c = Content.Transform.Size;
        if (Vertical && max.Y > 0)
        {
            float track = v.Y - ThumbLength(v.Y, c.Y);
            if (track > 0) _offset.Y += delta.Y * max.Y / track;
        }
        else if (Horizontal && max.X > 0)
        {
            float track = v.X - ThumbLength(v.X, c.X);
            if (track > 0) _offset.X += delta.X * max.X / track;
        }
        Clamp();
        Place();
    }

    private static float ThumbLength(float view, float content) =>
        content <= 0 ? view : Math.Clamp(view * view / content, Math.Min(MinThumb, view), view);

    private void PlaceScrollbar()
    {
        if (Scrollbar is null || Viewport is null || Content is null) return;
        var max = MaxOffset;
        bool overflow = Vertical ? max.Y > 0.5f : max.X > 0.5f;
        if (Scrollbar.ActiveSelf != overflow) Scrollbar.SetActive(overflow);
        if (!overflow) return;
        var v = Viewport.Transform.Size;
        var c = Content.Transform.Size;
        var handle = Scrollbar.Get("Handle");
        var thumb = handle.Get("Thumb");
        if (Vertical)
        {
            Scrollbar.Transform.SetAnchors(1, 0, 1, 1).SetOffsets(-BarThickness - 2, 0, -2, 0);
            float len = ThumbLength(v.Y, c.Y), at = max.Y > 0 ? _offset.Y / max.Y * (v.Y - len) : 0;
            handle.Transform.SetAnchors(0.5f, 0, 0.5f, 0);
            handle.Transform.Pivot = new System.Numerics.Vector2(0.5f, 0);
            handle.Transform.AnchoredPosition = new System.Numerics.Vector2(0, at);
            handle.Transform.SizeDelta = new System.Numerics.Vector2(GrabThickness, len);
            thumb.Transform.SetAnchors(0.5f, 0, 0.5f, 1).SetOffsets(-BarThickness / 2, 0, BarThickness / 2, 0);
        }
        else
        {
            Scrollbar.Transform.SetAnchors(0, 1, 1, 1).SetOffsets(0, BarThickness / 2 + 1, 0, 1);
            float len = ThumbLength(v.X, c.X), at = max.X > 0 ? _offset.X / max.X * (v.X - len) : 0;
            handle.Transform.SetAnchors(0, 0.5f, 0, 0.5f);
            handle.Transform.Pivot = new System.Numerics.Vector2(0, 0.5f);
            handle.Transform.AnchoredPosition = new System.Numerics.Vector2(at, 0);
            handle.Transform.SizeDelta = new System.Numerics.Vector2(len, GrabThickness);
            thumb.Transform.SetAnchors(0, 0.5f, 1, 0.5f).SetOffsets(0, BarThickness / 4, 0, -BarThickness / 4);
        }
    }

    /// <summary>A list that scrolls one way only leaves mostly-crosswise drags to the list around it.</summary>
    public bool AcceptsDrag(Vector2 totalMovement)
    {
        if (Vertical && Horizontal) return true;
        bool mostlyVertical = MathF.Abs(totalMovement.Y) >= MathF.Abs(totalMovement.X);
        return Vertical ? mostlyVertical : !mostlyVertical;
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        _offset -= new Vector2(Horizontal ? e.Delta.X : 0, Vertical ? e.Delta.Y : 0);
        Clamp();
        Place();
    }

    public void OnEndDrag(PointerEventData e) { }

    public void OnScroll(PointerEventData e)
    {
        float d = e.ScrollDelta * WheelStep;
        if (Vertical) _offset.Y -= d;
        else if (Horizontal) _offset.X -= d;
        Clamp();
        Place();
    }

    void ILayoutController.ApplyLayout()
    {
        Clamp();
        Place();
    }

    private void Clamp()
    {
        var max = MaxOffset;
        _offset = Vector2.Clamp(_offset, Vector2.Zero, max);
    }

    private void Place()
    {
        PlaceScrollbar();
        if (Content is null) return;
        var tr = Content.Transform;
        // Content sits at the viewport's top-left corner, shifted back by the offset.
        var anchorRef = Viewport is null ? Vector2.Zero : Viewport.Transform.Size * Vector2.Lerp(tr.AnchorMin, tr.AnchorMax, tr.Pivot);
        var size = tr.Size;
        var wantPivot = new Vector2(-_offset.X, -_offset.Y) + size * tr.Pivot;
        tr.AnchoredPosition = wantPivot - anchorRef;
    }
}
