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

    public bool Exists(bool backup = false) => File.Exists(PathOf(backup));

    public byte[] Read(bool backup = false) => File.ReadAllBytes(PathOf(backup));

    public void Write(ReadOnlySpan<byte> document)
    {
        System.IO.Directory.CreateDirectory(Directory);
        AtomicFile.Write(FilePath, document, BackupPath);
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
