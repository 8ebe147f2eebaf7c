namespace Game;

// The "stats" entry rides along with the six: a save from before it has none and starts the
// counters at zero; it is never a reason to call a save damaged.
public sealed partial class SaveParts
{
    public StatsModel? Stats { get; set; }
}
