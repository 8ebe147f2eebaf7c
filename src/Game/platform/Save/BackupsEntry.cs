namespace Game;

/// <summary>
/// One rotating backup as the save manager lists it: the file, when that save was written, the
/// gold and the level of the boss being fought then. <see cref="Readable"/> is false for a file
/// that no longer reads as a save (it is listed, but cannot be restored).
/// </summary>
public sealed record BackupEntry(string Path, int Sequence, BackupKind Kind, DateTime SavedAt, BigNum Gold, int BossLevel, bool Readable);
