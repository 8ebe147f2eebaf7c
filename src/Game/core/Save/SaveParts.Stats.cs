using System.Text.Json;

namespace Game;

// The "stats" entry rides along with the six: a save from before it has none and starts the
// counters at zero; it is never a reason to call a save damaged.
public sealed partial class SaveParts
{
    public StatsModel? Stats { get; set; }

    /// <summary>The statistics stored in a save's entries, or null when there are none.</summary>
    public static StatsModel? ReadStats(JsonElement entries) =>
        entries.TryGetProperty(SaveSchema.StatsKey, out var e) && e.ValueKind != JsonValueKind.Null ? SaveSchema.ReadStats(e) : null;
}
