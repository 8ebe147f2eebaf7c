namespace Engine.Input;

/// <summary>Receives the release of a press that began on the node, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
