namespace Game;

/// <summary>Boss progression: on to the next boss, or the chosen boss again.</summary>
public enum ChallengeMode
{
    Process = 0,
    Repeat = 1,
}
