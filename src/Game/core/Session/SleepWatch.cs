namespace Game;

/// <summary>
/// Notices that the machine slept while the game ran: the wall clock jumped ahead of the steady
/// clock between two frames (the steady clock stands still in a sleep, the wall clock does not).
/// </summary>
public sealed class SleepWatch
{
    /// <summary>A smaller gap is the wall clock being trimmed, not a sleep worth paying.</summary>
    public const double MinimumSeconds = 5;

    private double _steady;
    private double _wall;
    private bool _known;

    /// <summary>The seconds slept since the last look, or null; each sleep is told once.</summary>
    public double? Slept(double steady, double wall)
    {
        double gap = (wall - _wall) - (steady - _steady);
        bool known = _known;
        _steady = steady;
        _wall = wall;
        _known = true;
        return known && gap >= MinimumSeconds && double.IsFinite(gap) ? gap : null;
    }

    /// <summary>Starts again from the next look (the time until then was paid otherwise).</summary>
    public void Forget() => _known = false;
}
