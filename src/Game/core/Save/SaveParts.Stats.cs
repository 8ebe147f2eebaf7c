namespace Game;

// The "stats" entry rides along with the six: a save of version 1 may have none and starts the
// counters at zero; from version 2 on it is damaged without one.
public sealed partial class SaveParts
{
    public StatsModel? Stats { get; set; }
}
