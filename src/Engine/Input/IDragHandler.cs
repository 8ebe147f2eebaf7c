namespace Engine.Input;

/// <summary>Receives drags that start over the node: begin once the pointer moved past a few pixels, then every frame, then end.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}
