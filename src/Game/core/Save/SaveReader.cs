using System.Text.Json;

namespace Game;

/// <summary>
/// Reads one save file whole, parsing it once, into <see cref="SaveParts"/> without touching the
/// running game. What cannot be read at all (not JSON, not our document, a format that is not a
/// whole number or is newer than ours, an entry or member of the wrong kind, none of our entries)
/// gives null and the reason; damage that still reads (an entry missing, values out of range) is
/// left to <see cref="SaveRepair"/>.
/// </summary>
public static class SaveReader
{
    public const int FormatVersion = SaveFormat.Version;

    /// <summary>The keys of the six entries every game has.</summary>
    public static IReadOnlyList<string> Keys => SaveFormat.Keys;

    /// <summary>The static database must be open: the boss model builds its drop table from it.</summary>
    public static SaveParts? Read(ReadOnlyMemory<byte> bytes, out string error)
    {
        if (Global.db is null) throw new InvalidOperationException("the static database must be open to read a save");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            error = "not JSON: " + e.Message;
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                error = "not a save document";
                return null;
            }
            if (!format.TryGetInt32(out int version) || version < 1)
            {
                error = "format is not a version number: " + format.GetRawText();
                return null;
            }
            if (version > FormatVersion)
            {
                error = "save written by a newer version: format " + version;
                return null;
            }
            return ReadEntries(entries, out error);
        }
    }

    private static SaveParts? ReadEntries(JsonElement entries, out string error)
    {
        var parts = new SaveParts();
        var known = SaveFormat.Entries;
        var found = new JsonElement?[known.Length];
        foreach (var entry in entries.EnumerateObject())
        {
            int index = Array.FindIndex(known, e => e.Key == entry.Name);
            if (index < 0)
            {
                if (!parts.OtherEntries.Exists(e => e.Key == entry.Name)) parts.OtherEntries.Add(new(entry.Name, Raw(entry.Value)));
                continue;
            }
            if (found[index] is not null)
            {
                if (known[index].Required && !parts.DoubledEntries.Contains(entry.Name)) parts.DoubledEntries.Add(entry.Name);
                continue;
            }
            found[index] = entry.Value;
        }
        int present = 0;
        for (int i = 0; i < known.Length; i++)
        {
            if (!known[i].Required) continue;
            if (found[i] is { ValueKind: not JsonValueKind.Null }) present++;
            else parts.MissingEntries.Add(known[i].Key);
        }
        if (present == 0)
        {
            error = "none of the six entries";
            return null;
        }

        string key = "";
        using var sandbox = new SaveSandbox();
        try
        {
            // Heroes are rebuilt like new ones and take an id as they are built: from a scratch
            // account, so that reading burns none of the stored counter's.
            Global.userModel = new UserModel();
            for (int i = 0; i < known.Length; i++)
            {
                key = known[i].Key;
                if (found[i] is { ValueKind: not JsonValueKind.Null } element) known[i].Read(element, parts);
            }

            parts.Heroes = HeroModel.heroList;
            parts.UpLevelNum = HeroModel.upLevelNum;
            parts.Buildings = BuildingModel.buildings;
            parts.Bag = BagModel.equipmentList;
            parts.Formulas = BagModel.formulas;
            parts.EverOwned = BagModel.everOwned;
            parts.Recruits = RecruitModel.waitRecruitHeros;
            parts.RecruitTime = RecruitModel.lastUpdateTime;
            parts.BossDropMap = Global.bossDropMap;
            error = "";
            return parts;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever a stranger's bytes make the readers throw, the file is simply unreadable.
            error = $"entry \"{key}\": {e.Message}";
            return null;
        }
    }

    /// <summary>The key of the entry a read stopped at, from its error; null when it stopped before the entries.</summary>
    public static string? BrokenEntry(string error)
    {
        const string prefix = "entry \"";
        if (!error.StartsWith(prefix, StringComparison.Ordinal)) return null;
        int end = error.IndexOf('"', prefix.Length);
        return end < 0 ? null : error[prefix.Length..end];
    }

    private static byte[] Raw(JsonElement element)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream)) element.WriteTo(writer);
        return stream.ToArray();
    }
}
