using Engine.Scene;

namespace Game;

/// <summary>A component that does nothing; kept because screen trees may carry it.</summary>
public sealed class NewBehaviourScript : Component
{
}
