using System.Numerics;

namespace Game;

/// <summary>A screen that takes a tap at a world point the way it takes a pointer click there (the boss screen).</summary>
public interface ITapTarget
{
    /// <summary>Handles a tap at <paramref name="worldPoint"/>; false when the screen ignored it.</summary>
    bool TapAt(Vector2 worldPoint);
}
