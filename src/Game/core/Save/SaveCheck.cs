namespace Game;

/// <summary>
/// The one rule for taking a save in, at start-up and on import alike: read whole, then repair
/// what reads but is damaged. Nothing of the running game changes until the caller installs the
/// parts.
/// </summary>
public static class SaveCheck
{
    /// <summary>
    /// The repaired parts of one file, with what was damaged and repaired (the start-up looks for
    /// another copy first, see the load chain); null with the reason when the bytes
    /// cannot be read at all. The static database must be open.
    /// </summary>
    /// <summary>
    /// The parts of a file that must read whole (an import: no other copy could stand in for a
    /// damaged value), repaired where its entries do not fit together; null with the reason, as
    /// "entry \"key\": what", when anything of it is damaged.
    /// </summary>
    public static SaveParts? ReadWhole(ReadOnlyMemory<byte> bytes, out string error, out IReadOnlyList<string> repairs)
    {
        repairs = Array.Empty<string>();
        var parts = SaveReader.Read(bytes, out error);
        if (parts is null) return null;
        if (parts.IsDamaged)
        {
            error = $"entry \"{parts.DamagedEntries.First()}\": " + string.Join("; ", parts.DamageNotes.Take(5));
            return null;
        }
        repairs = SaveRepair.Apply(parts, Global.db);
        return parts;
    }

    public static SaveParts? ReadAndRepair(ReadOnlyMemory<byte> bytes, out string error, out IReadOnlyList<string> repairs)
    {
        repairs = Array.Empty<string>();
        var parts = SaveReader.Read(bytes, out error);
        if (parts is null) return null;
        var found = new List<string>();
        if (parts.IsDamaged)
        {
            foreach (string note in parts.DamageNotes) Engine.Hosting.Log.Warning("存档损坏: " + note);
            var entries = parts.DamagedEntries.Select(static k => k.Length == 0 ? "存档本身" : SaveRepair.EntryName(k));
            found.Add($"有 {parts.DamageCount} 处数据损坏（{string.Join("、", entries)}），已按能读出的部分修复");
        }
        found.AddRange(SaveRepair.Apply(parts, Global.db));
        repairs = found;
        return parts;
    }
}
