using Game;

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

    /// <summary>The days (from 1) on which no goal was reached (<see cref="GoalKind"/>).</summary>
    public List<int> DaysWithoutGoal()
    {
        var days = new List<int>();
        int count = DayCount();
        var any = new bool[count];
        foreach (var goal in Goals) any[DayOf(goal.GameSeconds, count)] = true;
        for (int day = 0; day < count; day++)
            if (!any[day]) days.Add(day + 1);
        return days;
    }

    /// <summary>Goals of each kind by day (index 0 is day 1).</summary>
    public int[,] GoalsByDay()
    {
        int count = DayCount();
        var table = new int[count, Enum.GetValues<GoalKind>().Length];
        foreach (var goal in Goals) table[DayOf(goal.GameSeconds, count), (int)goal.Kind]++;
        return table;
    }

    /// <summary>The play time of one day's play, which no stretch without a goal may pass.</summary>
    public double PlayPerDay => Options.PlayHoursPerSession * Options.Sessions * 3600;

    /// <summary>
    /// The longest stretch of play without a goal: from the start, between two goals, and up to
    /// the end; with where it began in play time.
    /// </summary>
    public (double PlaySeconds, double From) LongestPlayWithoutGoal()
    {
        double longest = 0, from = 0, previous = 0;
        foreach (var goal in Goals)
        {
            if (goal.PlaySeconds - previous > longest) (longest, from) = (goal.PlaySeconds - previous, previous);
            previous = Math.Max(previous, goal.PlaySeconds);
        }
        if (PlaySeconds - previous > longest) (longest, from) = (PlaySeconds - previous, previous);
        return (longest, from);
    }

    /// <summary>The day of the first rebirth (from 1), or null without one.</summary>
    public int? FirstRebirthDay() => Rebirths.Count == 0 ? null : (int)(Rebirths[0].GameSeconds / 86400) + 1;

    /// <summary>
    /// Each life after the first, the play from its start to the boss or tower floor the life before it
    /// was reborn from (null when it never got back there).
    /// </summary>
    public List<double?> ClimbsBack()
    {
        var climbs = new List<double?>();
        var starts = LifeStarts();
        for (int life = 1; life < starts.Count; life++)
        {
            var from = Rebirths[life - 1];
            double? at = from.FromFloor > 0
                ? FloorReaches.Where(r => r.Life == life && r.Floor >= from.FromFloor).Select(r => (double?)r.PlaySeconds).FirstOrDefault()
                : Reaches.Where(r => r.Life == life && r.BossId >= from.FromBossId).Select(r => (double?)r.PlaySeconds).FirstOrDefault();
            climbs.Add(at - starts[life].PlaySeconds);
        }
        return climbs;
    }

    /// <summary>True when each climb back took less play than the one before (a climb that did not get back breaks it, unless it is the last life's, still under way).</summary>
    public bool ClimbsBackGetFaster()
    {
        var climbs = ClimbsBack();
        double previous = double.MaxValue;
        for (int i = 0; i < climbs.Count; i++)
        {
            if (climbs[i] is not { } c)
            {
                if (i == climbs.Count - 1) break;
                return false;
            }
            if (c >= previous) return false;
            previous = c;
        }
        return true;
    }

    /// <summary>The record level at the end of each day's play (index 0 is day 1).</summary>
    public int RecordLevelAt(double gameSeconds)
    {
        int level = 0;
        foreach (var s in Samples)
        {
            if (s.GameSeconds > gameSeconds) break;
            level = s.RecordLevel;
        }
        return level;
    }

    /// <summary>Whether the record level rose over the last seven days of the run.</summary>
    public bool RecordRisesInLastWeek() => GameSeconds > 7 * 86400 && Samples[^1].RecordLevel > RecordLevelAt(GameSeconds - 7 * 86400);

    private int DayCount() => Math.Max(1, (int)Math.Ceiling(GameSeconds / 86400 - 1e-9));

    // A goal at the very end of a day (its last second) belongs to it.
    private static int DayOf(double gameSeconds, int count) => Math.Clamp((int)Math.Ceiling(gameSeconds / 86400) - 1, 0, count - 1);

    private static bool AtBound(Sample s) => s.Diamonds == long.MaxValue || s.SoulStones == long.MaxValue || s.Gold == (BigNum)long.MaxValue;

    /// <summary>
    /// The longest span of game time over which a currency stood at a bound or cap (diamonds and
    /// soul stones at the 64-bit bound; gold has none) in every sample, the closed hours between
    /// two such samples counted too.
    /// </summary>
    public double LongestAtBound()
    {
        double longest = 0;
        double? since = null;
        foreach (var s in Samples)
        {
            if (!AtBound(s))
            {
                since = null;
                continue;
            }
            since ??= s.GameSeconds;
            longest = Math.Max(longest, s.GameSeconds - since.Value);
        }
        return longest;
    }

    /// <summary>Samples with a currency at a bound.</summary>
    public int SamplesAtBound() => Samples.Count(AtBound);
}
