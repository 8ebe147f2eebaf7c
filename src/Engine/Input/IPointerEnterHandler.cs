namespace Engine.Input;

/// <summary>The pointer moved over the node or a child of it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}
