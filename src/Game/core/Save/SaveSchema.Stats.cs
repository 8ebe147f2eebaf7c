/*
 * Converts a StatsModel to a JSON object and back. WriteStats emits the scalar counters first,
 * then a map of kills per boss and an array of damage per hero. ReadStats looks the same property
 * names up again, so a name changed in just one of the two methods makes that value silently load
 * as its default. Reading fills a fresh model and either returns it or, on a listed exception,
 * discards it for an empty one.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Hosting;

namespace Game;

// The "stats" entry. It only describes the past, so an entry that cannot be read starts the
// counters again rather than costing the player the save it sits in.
internal static partial class SaveSchema
{
    public const string StatsKey = "stats";

    /// <summary>
    /// Writes only the value, so inside an object the caller must have written the property name
    /// first.
    /// </summary>
    public static void WriteStats(Utf8JsonWriter w, StatsModel s)
    {
        w.WriteStartObject();
        w.WriteNumber("playSeconds", s.playSeconds);
        w.WriteNumber("kills", s.kills);
        w.WriteNumber("goldEarned", s.goldEarned);
        w.WriteNumber("goldSpent", s.goldSpent);
        w.WriteNumber("diamondsEarned", s.diamondsEarned);
        w.WriteNumber("diamondsSpent", s.diamondsSpent);
        w.WriteNumber("itemsFound", s.itemsFound);
        w.WriteNumber("itemsSold", s.itemsSold);
        w.WriteNumber("itemsCombined", s.itemsCombined);
        w.WriteNumber("enhancements", s.enhancements);
        w.WriteNumber("highestHit", s.highestHit);
        w.WriteString("highestHitHero", s.highestHitHero);
        w.WriteStartObject("killsByBoss");
        // JSON property names are text, so boss 12 is stored as "12"; the invariant culture
        // matches the parse in ReadStats.
        foreach (var pair in s.killsByBoss) w.WriteNumber(pair.Key.ToString(CultureInfo.InvariantCulture), pair.Value);
        w.WriteEndObject();
        w.WriteStartArray("damageByHero");
        // The dictionary keys are not saved. Loading rebuilds them from heroID, so each line's
        // heroID must equal its key.
        foreach (var line in s.damageByHero.Values)
        {
            w.WriteStartObject();
            w.WriteNumber("heroID", line.heroID);
            w.WriteString("name", line.name);
            w.WriteNumber("total", line.total);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    public static StatsModel ReadStats(JsonElement e)
    {
        var s = new StatsModel();
        try
        {
            SaveJson.Object(e, StatsKey);
            // A missing property leaves the value the StatsModel constructor set, so entries
            // lacking some counters still load.
            if (e.TryGetProperty("playSeconds", out var v)) s.playSeconds = v.GetDouble();
            if (e.TryGetProperty("kills", out v)) s.kills = v.GetInt64();
            if (e.TryGetProperty("goldEarned", out v)) s.goldEarned = v.GetInt64();
            if (e.TryGetProperty("goldSpent", out v)) s.goldSpent = v.GetInt64();
            if (e.TryGetProperty("diamondsEarned", out v)) s.diamondsEarned = v.GetInt64();
            if (e.TryGetProperty("diamondsSpent", out v)) s.diamondsSpent = v.GetInt64();
            if (e.TryGetProperty("itemsFound", out v)) s.itemsFound = v.GetInt32();
            if (e.TryGetProperty("itemsSold", out v)) s.itemsSold = v.GetInt32();
            if (e.TryGetProperty("itemsCombined", out v)) s.itemsCombined = v.GetInt32();
            if (e.TryGetProperty("enhancements", out v)) s.enhancements = v.GetInt32();
            if (e.TryGetProperty("highestHit", out v)) s.highestHit = v.GetInt64();
            if (e.TryGetProperty("highestHitHero", out v)) s.highestHitHero = v.GetString() ?? "";
            if (e.TryGetProperty("killsByBoss", out v))
                foreach (var entry in v.EnumerateObject())
                    s.killsByBoss[int.Parse(entry.Name, NumberStyles.Integer, CultureInfo.InvariantCulture)] = entry.Value.GetInt32();
            if (e.TryGetProperty("damageByHero", out v))
                foreach (var item in v.EnumerateArray())
                {
                    // Unlike the counters above, these three properties are required: GetProperty
                    // throws KeyNotFoundException when one is missing, and the whole entry is then
                    // reset.
                    var line = new HeroDamage
                    {
                        heroID = item.GetProperty("heroID").GetInt32(),
                        name = item.GetProperty("name").GetString() ?? "",
                        total = item.GetProperty("total").GetInt64(),
                    };
                    // The indexer lets a later line with the same heroID replace the earlier one,
                    // where Add would throw.
                    s.damageByHero[line.heroID] = line;
                }
            // A number such as 1e999 parses as infinity without an exception. Only the play time
            // is zeroed then; the other counters stay.
            if (!double.IsFinite(s.playSeconds) || s.playSeconds < 0) s.playSeconds = 0;
            return s;
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or KeyNotFoundException
                                       or SaveFormatException or OverflowException)
        {
            Log.Warning("统计数据无法读取,从零开始: " + ex.Message);
            // A new model, because s may be half filled when the exception comes.
            return new StatsModel();
        }
    }
}
