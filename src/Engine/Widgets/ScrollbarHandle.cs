using Engine.Input;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>The thumb of a <see cref="ScrollView"/>'s bar: dragging it moves the list by the same share of its length.</summary>
public sealed class ScrollbarHandle : Component, IDragHandler
{
    public ScrollView? View { get; set; }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => View?.DragThumb(e.Delta);

    public void OnEndDrag(PointerEventData e) { }
}
