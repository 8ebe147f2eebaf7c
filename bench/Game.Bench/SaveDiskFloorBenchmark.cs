using BenchmarkDotNet.Attributes;

namespace Game.Bench;

/// <summary>
/// What the disk alone costs a save: the bytes of the game's own save of 50, 500 or 1,500 heroes
/// (<see cref="SaveBenchmark"/>'s game) written to a new file, flushed to disk and renamed over
/// the last one, with nothing of the game around it. Set beside <see cref="SaveBenchmark"/> in the
/// same run, the difference is the game's part; the rest is the fsync the save keeps.
/// </summary>
[MemoryDiagnoser]
public class SaveDiskFloorBenchmark
{
    private readonly SaveBenchmark _game = new() { Disk = true };
    private byte[] _document = [];
    private string _path = "";

    [Params(50, 500, 1500)]
    public int Heroes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game.Heroes = Heroes;
        _game.Setup();
        if (!_game.WriteSave()) throw new InvalidOperationException("the save was not written");
        _path = Path.Combine(_game.Directory, "floor.save");
        _document = File.ReadAllBytes(Path.Combine(_game.Directory, Define.SaveFileName));
    }

    [Benchmark]
    public void WriteFlushRename()
    {
        string temp = _path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
        {
            stream.Write(_document);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, _path, overwrite: true);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Cleanup();
}
