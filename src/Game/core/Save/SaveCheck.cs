namespace Game;

/// <summary>
/// The one rule for taking a save in, at start-up and on import alike: read whole, then repair
/// what reads but is damaged. Nothing of the running game changes until the caller installs the
/// parts.
/// </summary>
public static class SaveCheck
{
    /// <summary>
    /// The repaired parts of a save, with what was repaired; null with the reason when the bytes
    /// cannot be read at all. The static database must be open.
    /// </summary>
    public static SaveParts? ReadAndRepair(ReadOnlyMemory<byte> bytes, out string error, out IReadOnlyList<string> repairs)
    {
        repairs = Array.Empty<string>();
        var parts = SaveReader.Read(bytes, out error);
        if (parts is null) return null;
        repairs = SaveRepair.Apply(parts, Global.db);
        return parts;
    }
}
