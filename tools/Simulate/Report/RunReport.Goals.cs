namespace Simulate;

// The long game's goals: rebirths, climbs that get faster, something to reach every day, and no
// currency parked at the 64-bit bound.
public sealed partial class RunReport
{
    /// <summary>When each life began: 0 for the first, then the time of each rebirth.</summary>
    public List<(double GameSeconds, double PlaySeconds)> LifeStarts()
    {
        var starts = new List<(double, double)> { (0, 0) };
        foreach (var rebirth in Rebirths) starts.Add((rebirth.GameSeconds, rebirth.PlaySeconds));
        return starts;
    }

    /// <summary>
    /// The boss every climb is compared on: the lowest a rebirth was made from, so that every
    /// life ended by a rebirth reached it; null without a rebirth.
    /// </summary>
    public int? ClimbBossId() => Rebirths.Count == 0 ? null : Rebirths.Min(r => r.FromBossId);

    /// <summary>For each life, the game and play time from its start to reaching <paramref name="bossId"/>, or null when it did not.</summary>
    public List<(double GameSeconds, double PlaySeconds)?> Climbs(int bossId)
    {
        var starts = LifeStarts();
        var climbs = new List<(double, double)?>();
        for (int life = 0; life < starts.Count; life++)
        {
            var reach = Reaches.Where(r => r.Life == life && r.BossId == bossId).Select(r => (BossReach?)r).FirstOrDefault();
            climbs.Add(reach is { } r ? (r.GameSeconds - starts[life].GameSeconds, r.PlaySeconds - starts[life].PlaySeconds) : null);
        }
        return climbs;
    }

    /// <summary>
    /// True when every climb that reached the compared boss took less play than the one before
    /// (play, not game time: a climb begun late in a session waits out the night by chance).
    /// </summary>
    public bool ClimbsGetFaster()
    {
        if (ClimbBossId() is not { } id) return false;
        double previous = double.MaxValue;
        foreach (var climb in Climbs(id))
        {
            if (climb is not { } c) continue;
            if (c.PlaySeconds >= previous) return false;
            previous = c.PlaySeconds;
        }
        return true;
    }

    /// <summary>
    /// The days (from 1) on which the player got nothing to show: no boss reached, no new item
    /// put on and no rebirth.
    /// </summary>
    public List<int> DaysWithoutGoal()
    {
        var days = new List<int>();
        int count = (int)Math.Ceiling(GameSeconds / 86400 - 1e-9);
        for (int day = 0; day < count; day++)
        {
            double from = day * 86400.0, to = from + 86400;
            bool boss = Reaches.Any(r => r.GameSeconds > from && r.GameSeconds <= to);
            bool item = Days.Any(d => d.Day == day && d.ItemsWorn > 0);
            bool rebirth = Rebirths.Any(r => r.GameSeconds > from && r.GameSeconds <= to);
            if (!boss && !item && !rebirth) days.Add(day + 1);
        }
        return days;
    }

    /// <summary>
    /// The longest span of game time over which diamonds stood at the 64-bit bound (gold has none) in
    /// every sample (the closed hours between two such samples count too).
    /// </summary>
    public double LongestAtBound()
    {
        double longest = 0;
        double? since = null;
        foreach (var s in Samples)
        {
            bool atBound = s.Diamonds == long.MaxValue;
            if (!atBound)
            {
                since = null;
                continue;
            }
            since ??= s.GameSeconds;
            longest = Math.Max(longest, s.GameSeconds - since.Value);
        }
        return longest;
    }

    /// <summary>Samples with diamonds at the 64-bit bound (gold has none).</summary>
    public int SamplesAtBound() => Samples.Count(s => s.Diamonds == long.MaxValue);
}
