namespace Engine.Input;

/// <summary>Receives a press that starts over the node (or over a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
