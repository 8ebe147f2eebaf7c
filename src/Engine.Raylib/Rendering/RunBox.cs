namespace Engine.Raylib.Rendering;

/// <summary>
/// The pixels a run covers in the target, relative to its origin rounded to a whole pixel:
/// <see cref="Left"/> and <see cref="Top"/> from the origin, <see cref="Width"/> x <see cref="Height"/> in all.
/// </summary>
internal readonly record struct RunBox(int Left, int Top, int Width, int Height);
