namespace Engine.Raylib.Hosting;

/// <summary>
/// What one shown frame cost: the whole loop turn, and the part spent before the buffers are
/// swapped (input, the game's frame and the draw calls, without the GPU finishing the picture).
/// </summary>
public readonly record struct FrameTiming(double WholeMilliseconds, double CpuMilliseconds);
