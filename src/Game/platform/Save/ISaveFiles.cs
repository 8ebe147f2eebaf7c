namespace Game;

/// <summary>
/// Where the save lives: the save file ("my.save") and the file it replaced at the last write
/// ("my.save.bak"). The game only ever writes whole documents: a write replaces the file at once
/// and keeps the one before as the backup, or fails and leaves both as they were.
/// </summary>
public interface ISaveFiles
{
    /// <summary>The folder of the save; the player is shown the paths below when something went wrong.</summary>
    string Directory { get; }

    string FilePath { get; }

    string BackupPath { get; }

    /// <summary>True when the save file (or with <paramref name="backup"/> its backup) is there.</summary>
    bool Exists(bool backup = false);

    /// <summary>The whole save file (or its backup).</summary>
    /// <exception cref="IOException">It is missing or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    byte[] Read(bool backup = false);

    /// <summary>Replaces the save file by <paramref name="document"/>; the file that was there becomes the backup.</summary>
    /// <exception cref="IOException">Nothing was changed.</exception>
    /// <exception cref="UnauthorizedAccessException">Nothing was changed.</exception>
    void Write(ReadOnlySpan<byte> document);

    /// <summary>Moves an unreadable save file (or backup) out of the way under a new, time-stamped name, which it returns.</summary>
    /// <exception cref="IOException">The file stays where it was.</exception>
    string MoveAside(bool backup);

    /// <summary>
    /// The copy a write kept aside because another program had changed the save since this
    /// process last read or wrote it; null when none. Told once.
    /// </summary>
    string? TakeConflictCopy() => null;

    /// <summary>Removes what writes killed half-way left behind (they never hold anything the save lacks).</summary>
    void RemoveLeftovers();
}
