/*
 * Drives start-up over folders whose save files are missing, broken or left over, and checks which
 * copy was loaded, what the shell was told and what stayed on disk. Tests that need all copies
 * call SavesEverywhere, damage some files and then call Restart. Each copy holds a different gold
 * amount, so the money after the restart tells which one was used.
 */
namespace Game.Tests.Core;

/// <summary>Start-up tries every copy of the save, newest first, before it decides this is a new player.</summary>
public class SaveChainTests : SessionTestBase
{
    private string BackupPath => SavePath + ".bak";

    /// <summary>
    /// Fails unless exactly one load problem was reported, so reading the message also proves that
    /// the player was told once.
    /// </summary>
    private static string LoadProblem(FakeShell shell) =>
        Assert.Single(shell.Calls, c => c.StartsWith("load-problem:", StringComparison.Ordinal));

    /// <summary>Rotating backups of 100 and 200 gold, then the main save at 400 and its backup at 300.</summary>
    private void SavesEverywhere()
    {
        Start();
        Global.userModel.money = 100;
        Assert.NotNull(Backups.Create(BackupKind.Auto));
        Global.userModel.money = 200;
        Assert.NotNull(Backups.Create(BackupKind.Auto));
        Global.userModel.money = 300;
        Util.writeSave();
        Global.userModel.money = 400;
        // This second write turns the 300 gold save into the backup, which is why the two amounts
        // are written in this order.
        Util.writeSave();
    }

    [Fact]
    public void A_missing_save_with_its_backup_present_loads_the_backup_and_says_so()
    {
        SavesEverywhere();
        File.Delete(SavePath);
        // Asked before the restart, while the main file is gone: a lone backup must already count
        // as an existing player.
        Assert.True(new SaveLoadChain(Util.saveStore).AnyCopyExists());

        Restart();

        Assert.Equal(300, Global.userModel.money);
        // A new player gets "notice", so its absence shows that the missing main file was not
        // taken for a first start.
        Assert.DoesNotContain("notice", Shell.Calls);
        Assert.Contains("my.save.bak", LoadProblem(Shell));
        Assert.Empty(SaveConsistency.Problems());
    }

    [Fact]
    public void With_save_and_backup_gone_the_newest_readable_rotating_backup_loads()
    {
        SavesEverywhere();
        File.Delete(SavePath);
        File.WriteAllText(BackupPath, "{ not a save");
        // The list is newest first: index 0 is the 200 gold copy and index 1 the 100 gold one. It
        // is taken before the restart so the paths can be compared afterwards.
        var rotating = Backups.List();
        // The newest rotating backup went bad too: the one before it is used.
        File.WriteAllText(rotating[0].Path, "");

        Restart();

        // The main save is missing, its backup does not parse and the 200 gold copy is empty,
        // which leaves 100.
        Assert.Equal(100, Global.userModel.money);
        string problem = LoadProblem(Shell);
        Assert.Contains(rotating[1].Path, problem);
        Assert.Equal("{ not a save", File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "my.save.bak.broken-*"))));
        // The rotating backups are left where they are, the bad one included.
        Assert.Equal(rotating.Select(b => b.Path), Backups.List().Select(b => b.Path));
    }

    [Fact]
    public void Nothing_a_failed_load_found_is_overwritten_by_the_new_game()
    {
        SavesEverywhere();
        File.Delete(SavePath);
        File.WriteAllText(BackupPath, "garbage");
        foreach (var b in Backups.List()) File.Delete(b.Path);

        Restart();
        Util.writeSave();
        // Writing twice carries the new game through the main file and into the backup's place,
        // where the garbage lay before the restart.
        Util.writeSave();

        Assert.Equal(0, Global.userModel.money);
        Assert.Contains("新游戏", LoadProblem(Shell));
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "my.save.bak.broken-*"))));
    }

    [Fact]
    public void A_new_player_is_not_told_of_any_load_problem()
    {
        Start();
        Assert.Equal(new[] { "notice" }, Shell.Calls);
        Assert.Empty(Directory.GetFiles(DataDir, "*.broken-*"));
    }

    [Fact]
    public void An_entry_of_a_later_version_survives_a_load_and_the_next_save()
    {
        Start();
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllBytes(SavePath))!;
        // No model owns an entry named "pets", so the 3 can only reach the rewritten file if the
        // load keeps entries it does not know.
        root["entries"]!["pets"] = System.Text.Json.Nodes.JsonNode.Parse("{\"cat\":3}");
        File.WriteAllText(SavePath, root.ToJsonString());

        Restart();
        Assert.True(Util.writeSave());

        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(SavePath));
        Assert.Equal(3, saved.RootElement.GetProperty("entries").GetProperty("pets").GetProperty("cat").GetInt32());
    }

    [Fact]
    public void Temporary_files_of_killed_writes_are_removed_at_start()
    {
        SavesEverywhere();
        string[] temps = { SavePath + ".tmp", BackupPath + ".tmp", Path.Combine(Backups.DirectoryPath, "backup-000003-auto.save.tmp") };
        foreach (string temp in temps) File.WriteAllText(temp, "half");
        // A folder of that name is not ours to delete.
        Directory.CreateDirectory(SavePath + ".x.tmp");

        Restart();

        Assert.All(temps, t => Assert.False(File.Exists(t), t));
        Assert.True(Directory.Exists(SavePath + ".x.tmp"));
        Assert.Equal(400, Global.userModel.money);
    }
}
