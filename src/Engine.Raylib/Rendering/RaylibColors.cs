/*
 * Copies the engine colour's four channels unchanged into raylib's colour type.
 */
namespace Engine.Raylib.Rendering;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);
}
