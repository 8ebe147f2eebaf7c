namespace Simulate;

/// <summary>Simulated time since the first start: all of it, and the part spent playing.</summary>
public sealed class SimulationClock
{
    /// <summary>Game seconds since the first start, closed hours included.</summary>
    public double GameSeconds { get; internal set; }

    /// <summary>Seconds the game was open and played.</summary>
    public double PlaySeconds { get; internal set; }

    /// <summary>Day of the simulation (0 for the first one).</summary>
    public int Day => (int)(GameSeconds / 86400);

    public double GameDays => GameSeconds / 86400;

    public double PlayHours => PlaySeconds / 3600;
}
