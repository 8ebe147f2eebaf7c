using System.Numerics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Input;

/// <summary>The pointer of the current application: canvas position, world position, pressed state.</summary>
public static class Pointer
{
    /// <summary>Canvas pixels, origin top-left, y down.</summary>
    public static Vector2 ScreenPosition => EngineApp.RequireCurrent().Pointer.Position;

    /// <summary>The pointer in world units (origin canvas centre, y up, 100 px per unit), z = 0.</summary>
    public static Vector3 WorldPosition
    {
        get
        {
            var w = EngineApp.CanvasToWorld(ScreenPosition);
            return new Vector3(w.X, w.Y, 0);
        }
    }

    public static bool IsDown => EngineApp.RequireCurrent().Pointer.IsDown;

    public static Vector3 ScreenToWorld(Vector2 screen)
    {
        var w = EngineApp.CanvasToWorld(screen);
        return new Vector3(w.X, w.Y, 0);
    }

    public static Vector2 WorldToScreen(Vector3 world) => EngineApp.WorldToCanvas(new Vector2(world.X, world.Y));

    /// <summary>The top-most node taking pointer input at a canvas point (as of the last layout).</summary>
    public static Node? Raycast(Vector2 screen) => EngineApp.RequireCurrent().Pointer.Raycast(screen);
}
