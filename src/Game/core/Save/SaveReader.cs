using System.Text.Json;

namespace Game;

/// <summary>
/// Reads one save file whole, parsing it once, into <see cref="SaveParts"/> without touching the
/// running game. What cannot be read at all (not JSON, not our document, a format that is not a
/// whole number or is newer than ours, an entry or member of the wrong kind, none of our entries)
/// gives null and the reason. Damage that still reads (an entry or a member missing or unknown,
/// a value of the wrong kind or out of its bound) is noted in the parts, entry by entry, for the
/// load to take those entries from another copy; what no copy has whole is left to <see cref="SaveRepair"/>.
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
        if (bytes.Length > SaveBounds.FileBytes)
        {
            error = "larger than " + SaveBounds.FileBytes + " bytes";
            return null;
        }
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
            return ReadEntries(entries, version, out error);
        }
    }

    private static SaveParts? ReadEntries(JsonElement entries, int version, out string error)
    {
        var parts = new SaveParts { Version = version };
        var known = SaveFormat.Entries;
        var found = new JsonElement?[known.Length];
        foreach (var entry in entries.EnumerateObject())
        {
            string name;
            try
            {
                name = entry.Name;
            }
            catch (InvalidOperationException)
            {
                parts.NoteDamage("", "an entry name that is not UTF-8");
                continue;
            }
            int index = Array.FindIndex(known, e => e.Key == name);
            if (index < 0)
            {
                // Another part of the game may keep an entry of its own in the file: kept and written back, as it was.
                if (!parts.OtherEntries.Exists(e => e.Key == name)) parts.OtherEntries.Add(new(name, Raw(entry.Value)));
                continue;
            }
            if (found[index] is not null)
            {
                if (known[index].Required && !parts.DoubledEntries.Contains(name)) parts.DoubledEntries.Add(name);
                parts.NoteDamage(name, "named twice");
                continue;
            }
            found[index] = entry.Value;
        }
        int present = 0;
        for (int i = 0; i < known.Length; i++)
        {
            bool there = found[i] is { ValueKind: not JsonValueKind.Null };
            if (!there && known[i].Since <= version) parts.NoteDamage(known[i].Key, "missing");
            if (!known[i].Required) continue;
            if (there) present++;
            else parts.MissingEntries.Add(known[i].Key);
        }
        if (present == 0)
        {
            error = "none of the six entries";
            return null;
        }

        using var sandbox = new SaveSandbox();
        // Heroes are rebuilt like new ones and take an id as they are built: from a scratch
        // account, so that reading burns none of the stored counter's.
        Global.userModel = new UserModel();
        for (int i = 0; i < known.Length; i++)
        {
            if (found[i] is not { ValueKind: not JsonValueKind.Null } element) continue;
            var damage = SaveDamage.Begin(version);
            try
            {
                known[i].Read(element, parts);
            }
            catch (Exception e) when (IsReadFault(e))
            {
                // Whatever a stranger's bytes make the readers throw, the entry is simply unreadable.
                damage.Notes.Add("unreadable: " + e.Message);
                parts.Unreadable.Add(known[i].Key);
            }
            finally
            {
                damage.End();
            }
            if (damage.Any) parts.NoteDamage(known[i].Key, damage);
        }

        parts.TakeListsFromGame();
        if (parts.Buildings.Count > SaveBounds.Buildings) parts.NoteDamage("building", $"{parts.Buildings.Count} plots");
        error = "";
        return parts;
    }

    /// <summary>What the readers throw on bytes they cannot take: the value is damaged, not the game.</summary>
    internal static bool IsReadFault(Exception e) =>
        e is InvalidOperationException or FormatException or KeyNotFoundException or SaveFormatException or OverflowException
            or JsonException or ArgumentException or IndexOutOfRangeException;

    /// <summary>The format version of a save written by a newer game than this one; null for any other bytes.</summary>
    public static int? NewerFormat(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool format = reader.ValueTextEquals("format"u8);
                if (!reader.Read()) return null;
                if (format)
                    return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int v) && v > FormatVersion ? v : null;
                reader.Skip();
            }
        }
        catch (JsonException)
        {
        }
        return null;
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
