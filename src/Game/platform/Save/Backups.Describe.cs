using System.Globalization;
using System.Text.Json;

namespace Game;

public static partial class Backups
{
    /// <summary>
    /// The save's own facts for the list (written at, gold, boss level), read straight from the
    /// file without building any model. Null for a file whose name is not one of ours.
    /// </summary>
    public static BackupEntry? Describe(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        string[] parts = name[Prefix.Length..].Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int sequence)) return null;
        var kind = parts[1] == "restore" ? BackupKind.BeforeRestore : BackupKind.Auto;

        DateTime written = DateTime.MinValue;
        try { written = File.GetLastWriteTime(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        var unreadable = new BackupEntry(path, sequence, kind, written, 0, 0, false);
        byte[]? bytes = ReadOrNull(path);
        if (bytes is null || !IsGoodDocument(bytes)) return unreadable;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var entries = document.RootElement.GetProperty("entries");
            var user = entries.GetProperty("user");
            BigNum gold = user.TryGetProperty("money", out var money) ? SaveValues.Big.Read(money) : 0;
            DateTime savedAt = written;
            if (user.TryGetProperty("lastSaveTime", out var saved) && saved.GetInt64() > 0)
                savedAt = DateTimeOffset.FromUnixTimeSeconds(saved.GetInt64()).LocalDateTime;
            int level = 0;
            if (entries.GetProperty("boss").TryGetProperty("curBossInfo", out var boss) && boss.ValueKind == JsonValueKind.Object
                && boss.TryGetProperty("level", out var bossLevel))
                level = bossLevel.GetInt32();
            return new BackupEntry(path, sequence, kind, savedAt, gold, level, true);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException
                                      or ArgumentOutOfRangeException)
        {
            return unreadable;
        }
    }

    /// <summary>A save document of ours with all six entries (the quick test; restoring checks every entry).</summary>
    public static bool IsGoodDocument(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return false;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out var entries)
                || entries.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format)
                || !format.TryGetInt32(out int version) || version < 1 || version > SaveTransferCheck.FormatVersion)
                return false;
            foreach (var key in SaveTransferCheck.Keys)
                if (!entries.TryGetProperty(key, out var entry) || entry.ValueKind != JsonValueKind.Object) return false;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Every entry of the file loads (the full check when the game's database is open, the quick one otherwise).</summary>
    public static bool IsGoodFile(string path)
    {
        byte[]? bytes = ReadOrNull(path);
        if (bytes is null) return false;
        return Global.db is null ? IsGoodDocument(bytes) : SaveTransferCheck.Problem(bytes) is null;
    }
}
