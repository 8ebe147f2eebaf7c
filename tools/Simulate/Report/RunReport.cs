namespace Simulate;

/// <summary>Everything one simulation recorded, and the figures the summary draws from it.</summary>
public sealed partial class RunReport
{
    public RunReport(SimulationOptions options, IReadOnlyList<BossRow> bosses, Ledger ledger)
    {
        Options = options;
        Bosses = bosses;
        Ledger = ledger;
    }

    public SimulationOptions Options { get; }

    /// <summary>The boss table, by id (index 0 is boss 1).</summary>
    public IReadOnlyList<BossRow> Bosses { get; }

    public int LastBossId => Bosses.Count;

    public List<Sample> Samples { get; } = new();
    public List<BossReach> Reaches { get; } = new();

    /// <summary>Tower floors first reached, life by life.</summary>
    public List<FloorReach> FloorReaches { get; } = new();
    public List<OfflineReturn> OfflineReturns { get; } = new();
    public List<DayRecord> Days { get; } = new();

    /// <summary>The rebirths in order; the k-th ends life k (life 0 is the first, before any rebirth).</summary>
    public List<RebirthRecord> Rebirths { get; } = new();

    /// <summary>Every goal reached, in order.</summary>
    public List<Goal> Goals { get; } = new();

    /// <summary>Play seconds at which an item was put on.</summary>
    public List<double> WearPlaySeconds { get; } = new();

    public Ledger Ledger { get; }

    public long Frames { get; internal set; }
    public double WallSeconds { get; internal set; }
    public double GameSeconds { get; internal set; }
    public double PlaySeconds { get; internal set; }

    public Sample Final => Samples[^1];

    /// <summary>
    /// True for a stall longer than one day of game time. A boss that the night's offline
    /// reward beats exactly one day after the last one did stood for one day, not more; the
    /// minute allows for the frames around the two starts.
    /// </summary>
    public static bool OverADay(Stall stall) => stall.GameSeconds > 86400 + 60;

    public int StallsOverADay() => Stalls().Count(OverADay);

    /// <summary>When boss <paramref name="id"/> was first reached, or null if it never was.</summary>
    public BossReach? ReachOf(int id)
    {
        foreach (var reach in Reaches)
            if (reach.BossId == id) return reach;
        return null;
    }

    /// <summary>The bosses the summary names: 10, 50, 100 and the last one, as far as the table has them.</summary>
    public IReadOnlyList<int> MilestoneIds()
    {
        var ids = new List<int>();
        foreach (int id in new[] { 10, 50, 100 })
            if (id < LastBossId) ids.Add(id);
        ids.Add(LastBossId);
        return ids;
    }

    /// <summary>
    /// Every stand on one boss, life by life: from reaching it to reaching the next, and for the
    /// last boss a life reached (unless it is the table's last) up to the rebirth that ended the
    /// life, or up to the end of the run.
    /// </summary>
    public List<Stall> Stalls()
    {
        var stalls = new List<Stall>();
        foreach (var life in Reaches.GroupBy(r => r.Life).OrderBy(g => g.Key))
        {
            var sorted = life.OrderBy(r => r.BossId).ToList();
            for (int i = 0; i + 1 < sorted.Count; i++)
            {
                var from = sorted[i];
                var to = sorted[i + 1];
                stalls.Add(new Stall(from.BossId, to.GameSeconds - from.GameSeconds, to.PlaySeconds - from.PlaySeconds, false));
            }
            var last = sorted[^1];
            if (last.BossId >= LastBossId) continue;
            if (life.Key < Rebirths.Count)
            {
                var rebirth = Rebirths[life.Key];
                stalls.Add(new Stall(last.BossId, rebirth.GameSeconds - last.GameSeconds, rebirth.PlaySeconds - last.PlaySeconds, false, Reborn: true));
            }
            else
            {
                stalls.Add(new Stall(last.BossId, GameSeconds - last.GameSeconds, PlaySeconds - last.PlaySeconds, true));
            }
        }
        return stalls;
    }

    /// <summary>The longest stand on one boss, in game time; null before any boss was reached.</summary>
    public Stall? LongestStall()
    {
        Stall? longest = null;
        foreach (var stall in Stalls())
            if (longest is null || stall.GameSeconds > longest.Value.GameSeconds) longest = stall;
        return longest;
    }

    /// <summary>The longest stand on one boss counted in play time only.</summary>
    public Stall? LongestStallInPlay()
    {
        Stall? longest = null;
        foreach (var stall in Stalls())
            if (longest is null || stall.PlaySeconds > longest.Value.PlaySeconds) longest = stall;
        return longest;
    }

    /// <summary>The longest stretch of play without a new item put on (from the start, and up to the end).</summary>
    public double LongestPlayWithoutNewItem()
    {
        double longest = 0, previous = 0;
        foreach (double at in WearPlaySeconds)
        {
            longest = Math.Max(longest, at - previous);
            previous = at;
        }
        return Math.Max(longest, PlaySeconds - previous);
    }
}
