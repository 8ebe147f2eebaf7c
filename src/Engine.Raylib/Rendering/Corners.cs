namespace Engine.Raylib.Rendering;

/// <summary>Turns a corner radius in pixels into what raylib's rounded rectangles take.</summary>
internal static class Corners
{
    /// <summary>
    /// raylib wants a ratio: the radius over half the shorter side. A radius larger than that
    /// side allows becomes a full half-circle end (a pill), never a bulge.
    /// </summary>
    public static float Roundness(float radiusPixels, float width, float height)
    {
        float shorter = Math.Min(width, height);
        if (!(radiusPixels > 0) || !(shorter > 0)) return 0;
        return Math.Min(1f, 2f * radiusPixels / shorter);
    }

    /// <summary>Segments per corner: enough that a big panel corner stays smooth, few for a small one.</summary>
    public static int Segments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 3f), 4, 24);
}
