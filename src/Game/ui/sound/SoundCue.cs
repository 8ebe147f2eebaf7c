namespace Game;

/// <summary>
/// One effect the game asks for: how loud, and how soon it may sound again. Asks that come
/// quicker than that are dropped, so fifty heroes striking at once make one knock, not a roar.
/// </summary>
public sealed class SoundCue
{
    private double _lastPlayed = double.NegativeInfinity;

    public SoundCue(string name, float volume, float minInterval)
    {
        Name = name;
        Volume = volume;
        MinInterval = minInterval;
    }

    public string Name { get; }
    public float Volume { get; }

    /// <summary>Seconds that must pass between two plays.</summary>
    public float MinInterval { get; }

    /// <summary>Asked for since the last flush.</summary>
    public bool Pending { get; set; }

    /// <summary>Plays that actually happened (tests and the frame benchmark count them).</summary>
    public int Plays { get; private set; }

    /// <summary>True when the cue was asked for and may sound at <paramref name="now"/>; the ask is used up either way.</summary>
    public bool TakeDue(double now)
    {
        if (!Pending) return false;
        Pending = false;
        if (now - _lastPlayed < MinInterval) return false;
        _lastPlayed = now;
        Plays++;
        return true;
    }

    public void Forget()
    {
        Pending = false;
        _lastPlayed = double.NegativeInfinity;
        Plays = 0;
    }
}
