namespace Game;

/// <summary>Where the game clock is set from: the time servers, the device clock, or a test's fixed time.</summary>
public interface ITimeSource
{
    /// <summary>True when the time is the device's own (the top bar marks that the clock is not checked).</summary>
    bool IsDeviceClock { get; }

    /// <summary>The time as a local date-time, asking the servers in list order; null when none gave a usable answer.</summary>
    DateTime? Ask(IReadOnlyList<string> servers);

    /// <summary>
    /// Seconds on a steady clock from an arbitrary start: what changing the system time cannot
    /// stretch or shrink (how long a sale may be taken back).
    /// </summary>
    double SteadySeconds { get; }

    /// <summary>
    /// Seconds on the machine's wall clock. It runs on while the machine sleeps and the steady
    /// clock does not, so the gap opening between the two is the time a sleep took.
    /// </summary>
    double WallSeconds => DateTime.UtcNow.Ticks / (double)TimeSpan.TicksPerSecond;
}
