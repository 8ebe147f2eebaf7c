namespace Game;

/// <summary>
/// A clock that always answers with the same time, or never (a machine without network), and whose
/// steady seconds stand still until a test winds them; for tests and tools.
/// </summary>
public sealed class FixedTimeSource(DateTime? time) : ITimeSource
{
    public DateTime? Time { get; set; } = time;

    /// <summary>How often the game asked (a return to the foreground asks again).</summary>
    public int Asked { get; private set; }

    public double SteadySeconds { get; set; }

    /// <summary>Seconds the machine slept so far: the wall clock is the steady one plus these.</summary>
    public double SleptSeconds { get; set; }

    public double WallSeconds => SteadySeconds + SleptSeconds;

    public bool IsDeviceClock => false;

    public DateTime? Ask(IReadOnlyList<string> servers)
    {
        Asked++;
        return Time;
    }
}
