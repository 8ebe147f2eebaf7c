namespace Engine.Input;

/// <summary>Receives mouse wheel steps while the pointer is over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
