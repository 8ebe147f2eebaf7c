namespace Game.Tests.Support;

/// <summary>
/// The real save files, with a disk that can be told to refuse every write of the save (as a full
/// disk or a folder turned read-only would) while reading goes on as before.
/// </summary>
internal sealed class RefusingSaveFiles(ISaveFiles files) : ISaveFiles
{
    /// <summary>While true, every write fails and changes nothing.</summary>
    public bool Refuse { get; set; }

    /// <summary>How many writes were refused.</summary>
    public int Refused { get; private set; }

    /// <summary>Starts again on the test's platform with its save files behind this disk (before the game first touches its save).</summary>
    public static RefusingSaveFiles Install()
    {
        RefusingSaveFiles? made = null;
        FreshGame.ChangePlatform(p => p with { Saves = made = new RefusingSaveFiles(p.Saves) });
        return made!;
    }

    public string Directory => files.Directory;
    public string FilePath => files.FilePath;
    public string BackupPath => files.BackupPath;

    public bool Exists(bool backup = false) => files.Exists(backup);

    public byte[] Read(bool backup = false) => files.Read(backup);

    public void Write(ReadOnlySpan<byte> document)
    {
        if (Refuse)
        {
            Refused++;
            throw new IOException("No space left on device");
        }
        files.Write(document);
    }

    public string MoveAside(bool backup) => files.MoveAside(backup);

    public void RemoveLeftovers() => files.RemoveLeftovers();
}
