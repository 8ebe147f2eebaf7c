namespace Game;

/// <summary>
/// The achievements reached and the two counts no other record keeps (taps on the boss, days
/// signed in), saved under "achievements". Written once there is anything in it, so a save of a
/// player who never tapped stays as it was; a save without it loads with nothing reached.
/// </summary>
public sealed class AchievementModel
{
    public HashSet<int> unlocked = new();
    public long taps;
    public int signInDays;

    public bool HasAny => unlocked.Count > 0 || taps > 0 || signInDays > 0;
}
