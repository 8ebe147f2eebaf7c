namespace Game.Bench.Window;

/// <summary>Milliseconds of the game's own two steps in each timed frame: its update, and its draw calls.</summary>
internal sealed class FrameParts
{
    public List<double> Update { get; } = new();
    public List<double> Draw { get; } = new();

    /// <summary>Processor time of the whole process (every thread, the software rasteriser's too) per timed frame.</summary>
    public double ProcessMillisecondsPerFrame { get; set; }
}
