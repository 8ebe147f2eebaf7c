namespace Game.Tests.Platform;

/// <summary>A copy of the game with portable.txt beside it keeps the player's files next to it.</summary>
public sealed class PortableModeTests : FreshGame
{
    private readonly string _program = Path.Combine(Path.GetTempPath(), $"portable-{Guid.NewGuid():N}");

    public PortableModeTests() => Directory.CreateDirectory(_program);

    public override void Dispose()
    {
        Directory.Delete(_program, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void The_marker_beside_the_program_puts_the_data_folder_next_to_it()
    {
        File.WriteAllText(Path.Combine(_program, "portable.txt"), "");
        Assert.Equal(Path.Combine(_program, "data"), DataDirectory.DefaultPath(_program));
    }

    [Fact]
    public void Without_the_marker_the_per_user_folder_is_used()
    {
        string path = DataDirectory.DefaultPath(_program);
        Assert.False(path.StartsWith(_program, StringComparison.Ordinal), path);
        Assert.EndsWith(DataDirectory.GameFolderName, path);
    }

    [Fact]
    public void A_folder_named_like_the_marker_is_no_marker()
    {
        Directory.CreateDirectory(Path.Combine(_program, "portable.txt"));
        Assert.NotEqual(Path.Combine(_program, "data"), DataDirectory.DefaultPath(_program));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused_with_its_path()
    {
        // A path under a plain file: no directory can be made there, whoever runs the test (root included).
        string file = Path.Combine(_program, "a-file");
        File.WriteAllText(file, "");
        ChangePlatform(p => p with { DataPath = Path.Combine(file, "data") });
        var refused = Assert.Throws<DataDirectoryException>(DataDirectory.EnsureWritable);
        Assert.Equal(Path.Combine(file, "data"), refused.DirectoryPath);
    }
}
