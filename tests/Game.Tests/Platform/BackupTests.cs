
/*
 * Exercises the rotating save backups: how many are kept, which ones survive, when play time
 * triggers one, and what happens to a damaged save. Tests call Start before touching Backups or
 * the global models, and where contents matter they change the money so that a backup can be told
 * by its gold. Results are read back through Backups.List, newest first, or from the files on
 * disk.
 */
namespace Game.Tests.Platform;

public class BackupTests : ComfortsTestBase
{
    [Fact]
    public void Rotation_keeps_exactly_the_five_newest()
    {
        Start();
        // Eight backups against a limit of five push out the three oldest, so sequences 8 down to
        // 4 remain with 800 down to 400 gold.
        for (int i = 1; i <= 8; i++)
        {
            Global.userModel.money = i * 100;
            Assert.NotNull(Backups.Create(BackupKind.Auto));
        }

        var list = Backups.List();

        Assert.Equal(Backups.Keep, list.Count);
        Assert.Equal(new BigNum[] { 800, 700, 600, 500, 400 }, list.Select(b => b.Gold));
        Assert.Equal(new[] { 8, 7, 6, 5, 4 }, list.Select(b => b.Sequence));
        Assert.All(list, b => Assert.True(b.Readable));
        Assert.All(list, b => Assert.Equal(Global.bossModel.curBossInfo!.level, b.BossLevel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Rotation_never_deletes_the_newest_good_backup(int goodSequence)
    {
        Start();
        for (int i = 1; i <= 6; i++)
        {
            Global.userModel.money = i;
            Backups.Create(BackupKind.Auto);
        }
        // Six files lie there (one over the limit: a crash came between writing and rotating), and the
        // disk went bad under every one of them but one.
        var newest = Backups.List()[0];
        // Create has already rotated sequence 1 away, so copying the newest file under that name
        // brings the count back to six without another rotation.
        File.Copy(newest.Path, Path.Combine(BackupDir, "backup-000001-auto.save"));
        foreach (var entry in Backups.List())
            if (entry.Sequence != goodSequence) File.WriteAllText(entry.Path, "{ \"format\": 1, \"entr");
        // Unreadable files must still be listed, because Rotate has to choose among all six.
        Assert.Equal(6, Backups.List().Count);
        Assert.Single(Backups.List(), b => b.Readable);

        Backups.Rotate();

        var left = Backups.List();
        Assert.Equal(Backups.Keep, left.Count);
        // With goodSequence 1 the readable file is also the oldest, so dropping purely by age
        // would delete it.
        Assert.Contains(left, b => b.Sequence == goodSequence && b.Readable);
    }

    [Fact]
    public void A_backup_is_made_after_ten_minutes_of_play_and_not_before()
    {
        Start();
        // One second short of the interval makes nothing; the single second added later completes
        // it, so play time has to add up between calls.
        Assert.Null(Backups.AddPlayTime(Backups.IntervalSeconds - 1));
        Assert.False(Directory.Exists(BackupDir) && Directory.GetFiles(BackupDir).Length > 0);

        var made = Backups.AddPlayTime(1);

        Assert.NotNull(made);
        Assert.Equal(BackupKind.Auto, made.Kind);
        Assert.Single(Backups.List());
        Assert.Equal(0, Backups.PlaySeconds);
    }

    [Fact]
    public void A_damaged_save_is_put_aside_before_the_running_game_writes_a_backup()
    {
        Start();
        Global.userModel.money = 111;
        Util.writeSave();
        Global.userModel.money = 222;
        // The second write moves the 111 save to ".bak" and leaves 222 in the main file, which
        // gives the last assertion its value.
        Util.writeSave();
        File.WriteAllText(SavePath, "garbage");

        var made = Backups.Create(BackupKind.Auto);

        Assert.NotNull(made);
        Assert.Equal(222, made.Gold);
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "my.save.broken-*"))));
        // The good ".bak" was not replaced by the damaged file.
        Assert.Equal(111, SaveRoundTripTests.MoneyIn(SavePath + ".bak"));
    }
}
