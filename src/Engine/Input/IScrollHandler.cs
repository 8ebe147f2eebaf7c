namespace Engine.Input;

/// <summary>Receives mouse wheel steps while the pointer is over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);

    /// <summary>
    /// False when the wheel is not this node's to turn (a strip that scrolls sideways inside a list):
    /// the wheel then goes on to the next handler above it.
    /// </summary>
    bool TakesWheel => true;
}
