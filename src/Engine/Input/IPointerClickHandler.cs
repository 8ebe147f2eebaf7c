namespace Engine.Input;

/// <summary>Receives a release over the same node the press began on, unless the press turned into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
