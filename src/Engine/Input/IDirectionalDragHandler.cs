using System.Numerics;

namespace Engine.Input;

/// <summary>A drag handler that only wants drags along some directions (a horizontal list inside a vertical one);
/// other drags go on to the next handler above it.</summary>
public interface IDirectionalDragHandler : IDragHandler
{
    bool AcceptsDrag(Vector2 totalMovement);
}
