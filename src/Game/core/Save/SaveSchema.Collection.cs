using System.Globalization;
using System.Text.Json;

namespace Game;

// The catalogues' entries: kill counts with the boss progression, the items ever owned with the
// bag. Saves from before them lack both members and load with no kills and (after the start-up
// has noted what is owned now) the player's current items.
internal static partial class SaveSchema
{
    public static void WriteKillCounts(Utf8JsonWriter w, BossModel model)
    {
        w.WriteStartObject("killCounts");
        foreach (var pair in model.killCounts) w.WriteNumber(pair.Key.ToString(CultureInfo.InvariantCulture), pair.Value);
        w.WriteEndObject();
    }

    public static void ReadKillCounts(JsonElement e, BossModel model)
    {
        if (!e.TryGetProperty("killCounts", out var v)) return;
        var counts = new Dictionary<int, long>();
        foreach (var entry in SaveJson.Object(v, "kill counts").EnumerateObject())
        {
            if (!int.TryParse(entry.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                throw new SaveFormatException("kill count of a boss without a number: " + entry.Name);
            counts[id] = entry.Value.GetInt64();
        }
        model.killCounts = counts;
    }

    public static void WriteEverOwned(Utf8JsonWriter w)
    {
        w.WriteStartArray("everOwned");
        foreach (int id in BagModel.everOwned.Order()) w.WriteNumberValue(id);
        w.WriteEndArray();
    }

    public static void ReadEverOwned(JsonElement e)
    {
        if (!e.TryGetProperty("everOwned", out var v)) return;
        BagModel.everOwned = new HashSet<int>(SaveJson.List(v, static x => x.GetInt32()));
    }
}
