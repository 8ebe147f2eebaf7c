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
    public const int FormatVersion = 1;

    public static readonly string[] Keys = { "user", "hero", "boss", "building", "bag", "recruit" };

    /// <summary>The static database must be open: the boss model builds its drop table from it.</summary>
    public static SaveParts? Read(ReadOnlyMemory<byte> bytes, out string error)
    {
        if (Global.db is null) throw new InvalidOperationException("the static database must be open to read a save");
        SaveSchema.EnsureRegistered();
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
        var found = new JsonElement?[Keys.Length];
        foreach (var entry in entries.EnumerateObject())
        {
            int index = Array.IndexOf(Keys, entry.Name);
            if (index < 0)
            {
                if (!parts.OtherEntries.Exists(e => e.Key == entry.Name)) parts.OtherEntries.Add(new(entry.Name, Raw(entry.Value)));
                continue;
            }
            if (found[index] is not null)
            {
                if (!parts.DoubledEntries.Contains(entry.Name)) parts.DoubledEntries.Add(entry.Name);
                continue;
            }
            found[index] = entry.Value;
        }
        int present = 0;
        for (int i = 0; i < Keys.Length; i++)
        {
            if (found[i] is { ValueKind: not JsonValueKind.Null }) present++;
            else parts.MissingEntries.Add(Keys[i]);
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
            key = Keys[0];
            parts.User = Entry<UserModel>(found[0]);
            // Heroes are rebuilt like new ones and take an id from the counter as they are built;
            // the stored counter is put back afterwards so that reading does not burn ids.
            Global.userModel = parts.User ?? new UserModel();
            int counter = Global.userModel.heroUniqID;
            key = Keys[1];
            parts.HeroModel = Entry<HeroModel>(found[1]);
            key = Keys[2];
            parts.BossModel = Entry<BossModel>(found[2]);
            key = Keys[3];
            parts.BuildingModel = Entry<BuildingModel>(found[3]);
            key = Keys[4];
            parts.BagModel = Entry<BagModel>(found[4]);
            key = Keys[5];
            parts.RecruitModel = Entry<RecruitModel>(found[5]);
            parts.Stats = SaveParts.ReadStats(entries);
            Global.userModel.heroUniqID = counter;
            key = RebirthSave.Key;
            parts.Rebirth = RebirthSave.From(entries);

            parts.Heroes = HeroModel.heroList;
            parts.UpLevelNum = HeroModel.upLevelNum;
            parts.Buildings = BuildingModel.buildings;
            parts.Bag = BagModel.equipmentList;
            parts.Formulas = BagModel.formulas;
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

    private static T? Entry<T>(JsonElement? element) where T : class
    {
        if (element is not { } e || e.ValueKind == JsonValueKind.Null) return null;
        return SaveCodec<T>.Read(e);
    }
}
