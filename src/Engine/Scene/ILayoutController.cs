namespace Engine.Scene;

/// <summary>A component that arranges its node or children in the layout pass (children's controllers run first).</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
