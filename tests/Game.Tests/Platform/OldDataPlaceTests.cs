/*
 * Checks DataDirectory.MoveOnce on a throwaway folder tree. The constructor fills the old place
 * with a save and a nested backup, and each test prepares the new place before asking for the
 * move. xUnit builds a new instance for each test, so no two share a tree, and Dispose removes it
 * afterwards.
 */
namespace Game.Tests.Platform;

/// <summary>A save kept where an earlier build kept it (the Mac's ~/.config) moves to the new place once.</summary>
public sealed class OldDataPlaceTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"old-place-{Guid.NewGuid():N}");
    private string Old => Path.Combine(_dir, ".config", "IdleHeroes");
    private string New => Path.Combine(_dir, "Library", "Application Support", "IdleHeroes");

    public OldDataPlaceTests()
    {
        Directory.CreateDirectory(Path.Combine(Old, "backups"));
        File.WriteAllText(Path.Combine(Old, "my.save"), "old save");
        File.WriteAllText(Path.Combine(Old, "backups", "one"), "backup");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_old_folder_moves_whole_when_the_new_place_holds_nothing()
    {
        Directory.CreateDirectory(New); // an empty folder, as a first look may leave

        // A move returns the folder it moved from; null means nothing was moved.
        Assert.Equal(Old, DataDirectory.MoveOnce(Old, New));

        Assert.Equal("old save", File.ReadAllText(Path.Combine(New, "my.save")));
        Assert.Equal("backup", File.ReadAllText(Path.Combine(New, "backups", "one")));
        Assert.False(Directory.Exists(Old));
        // The old folder is gone by now, so a repeated call finds nothing to move.
        Assert.Null(DataDirectory.MoveOnce(Old, New));
    }

    [Fact]
    public void A_new_place_that_already_has_files_is_left_alone_and_so_is_the_old_one()
    {
        Directory.CreateDirectory(New);
        File.WriteAllText(Path.Combine(New, "my.save"), "new save");

        // One file in the new place is enough to stop the move, so neither save overwrites the
        // other.
        Assert.Null(DataDirectory.MoveOnce(Old, New));

        Assert.Equal("new save", File.ReadAllText(Path.Combine(New, "my.save")));
        Assert.Equal("old save", File.ReadAllText(Path.Combine(Old, "my.save")));
    }
}
