namespace Game.Bench.Window;

/// <summary>Milliseconds of the game's own two steps in each timed frame: its update, and its draw calls.</summary>
internal sealed class FrameParts(int frames)
{
    // Room for every timed frame up front, so the measuring itself allocates nothing while the game's frames are counted.
    public List<double> Update { get; } = new(frames + 1);
    public List<double> Draw { get; } = new(frames + 1);

    /// <summary>
    /// Bytes the game's thread allocated per timed frame (update and draw, the host's own work
    /// included): what a steady frame leaves for the garbage collector.
    /// </summary>
    public double BytesPerFrame { get; set; }

    /// <summary>Bytes the game's thread allocated in each timed frame, from one frame's start to the next one's.</summary>
    public List<long> Bytes { get; } = new(frames + 1);

    /// <summary>Timed frames that allocated anything: the rare events (a kill's message, the autosave) show here, not in a steady frame.</summary>
    public int FramesAllocating
    {
        get
        {
            int count = 0;
            foreach (long b in Bytes) if (b > 0) count++;
            return count;
        }
    }

    /// <summary>Processor time of the whole process (every thread, the software rasteriser's too) per timed frame.</summary>
    public double ProcessMillisecondsPerFrame { get; set; }
}
