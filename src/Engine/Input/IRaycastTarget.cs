namespace Engine.Input;

/// <summary>A component whose node's rect catches the pointer (and so blocks what is under it) while <see cref="RaycastTarget"/> is true.</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}
