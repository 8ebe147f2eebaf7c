using Engine.Hosting;

namespace Game;

/// <summary>
/// The save as files in a folder: "name" and "name.bak", each write flushed to disk and renamed
/// into place (<see cref="AtomicFile"/>), so that a cut at any moment leaves a whole save behind.
/// </summary>
public sealed class SaveFiles : ISaveFiles
{
    public SaveFiles(string directory, string fileName)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, fileName);
        BackupPath = FilePath + ".bak";
    }

    public string Directory { get; }
    public string FilePath { get; }
    public string BackupPath { get; }

    // What this process last read or wrote as the save: anything else found there was put there
    // by another program (a sync tool, the same save played on a second computer).
    private SaveFileStamp _known;
    private string? _conflict;

    public bool Exists(bool backup = false) => File.Exists(PathOf(backup));

    public byte[] Read(bool backup = false)
    {
        byte[] bytes = File.ReadAllBytes(PathOf(backup));
        if (!backup) _known = SaveFileStamp.Of(FilePath, bytes);
        return bytes;
    }

    public void Write(ReadOnlySpan<byte> document)
    {
        System.IO.Directory.CreateDirectory(Directory);
        KeepOtherWritersCopy();
        AtomicFile.Write(FilePath, document, BackupPath);
        _known = SaveFileStamp.Of(FilePath, document);
    }

    public string? TakeConflictCopy()
    {
        string? path = _conflict;
        _conflict = null;
        return path;
    }

    // The other program's save is neither overwritten nor made our backup: it is kept beside ours
    // for the player to choose between the two in the save manager.
    private void KeepOtherWritersCopy()
    {
        if (!_known.IsKnown || !File.Exists(FilePath) || _known.StillHolds(FilePath)) return;
        string target = SaveConflicts.FreeName(FilePath);
        File.Move(FilePath, target);
        _conflict = target;
        Log.Warning("存档被其他程序修改过，那一份已另存为 " + target);
    }

    public string MoveAside(bool backup)
    {
        string path = PathOf(backup);
        string target = KeptAside.FreeName(path);
        File.Move(path, target);
        return target;
    }

    public void RemoveLeftovers() => SaveTempFiles.Remove(Directory, Path.GetFileName(FilePath));

    private string PathOf(bool backup) => backup ? BackupPath : FilePath;
}
