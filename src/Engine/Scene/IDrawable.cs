using Engine.Rendering;

namespace Engine.Scene;

/// <summary>A component that draws its node's rect.</summary>
internal interface IDrawable
{
    void Draw(IRenderer renderer, in CanvasXform xf);
}
