/*
 * Runs real sessions against a data directory and checks the first game, the autosave, the sign-in
 * streak, the clock and the saves on pause and quit. Tests start a session, step it or restart it
 * from the save on disk, then read the models through Global or the files themselves. The last
 * test damages the packaged database and requires that start-up stops without touching the
 * player's save.
 */
using System.Text.Json;
using Engine.Hosting;

namespace Game.Tests.Core;

public class GameSessionTests : SessionTestBase
{
    [Fact]
    public void A_first_game_without_a_stored_name_gets_the_players_own_hero()
    {
        Start();

        var hero = Assert.Single(HeroModel.heroList);
        Assert.Equal(("自己", 1, 99, 1), (hero.name, hero.id, hero.headImgID, hero.level));
        Assert.Equal("Attack=20 SpeedLevel=0 BaseSpeed=2 Crit=10",
            string.Join(" ", hero.baseProp.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}")));
        Assert.Equal(1, HeroModel.upLevelNum);
        // Making a second hero shows that numbering goes on from the first one, which has id 1.
        Assert.Equal(2, new Hero("王一").id);

        var user = Global.userModel;
        Assert.False(user.isFirstPlay);
        Assert.Equal(Now.AddDays(-1), user.lastDailyRewardTime);
        Assert.Empty(user.giftRecord);

        var boss = Global.bossModel;
        Assert.Equal((1, -1), (boss.processBossID, boss.chooseBossID));
        Assert.Equal((1, 10000L, 10000L, 5000L, BossStatus.Live), (boss.curBossInfo!.id, boss.curBossInfo.hp, boss.curBossInfo.maxHP, boss.curBossInfo.exp, boss.curBossInfo.status));
        Assert.Equal(new[] { "notice" }, Shell.Calls);
    }

    /// <summary>
    /// The control characters are removed but the printable "[31m" stays. Fourteen characters are
    /// cut to twelve. Two zero-width spaces leave nothing, so the default name is used, as for an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("逍\u0000遥\u001B[31m", "逍遥[31m")]
    [InlineData("一二三四五六七八九十壹贰叁肆", "一二三四五六七八九十壹贰")]
    [InlineData("\u200B\u200B", "自己")]
    [InlineData("", "自己")]
    public void A_name_read_back_from_the_preferences_keeps_the_rule(string stored, string heroName)
    {
        Preferences.SetString(TakeName.PreferenceKey, stored);
        Start();
        Assert.Equal(heroName, HeroModel.heroList[0].name);
    }

    [Fact]
    public void The_new_save_is_written_before_the_first_game_is_set_up()
    {
        Start();

        // The models in memory are already set up, but the file still says first play with no
        // heroes. A game that ends before its next save therefore goes through the set-up again,
        // as the restart test below does.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SavePath));
        var entries = doc.RootElement.GetProperty("entries");
        Assert.True(entries.GetProperty("user").GetProperty("isFirstPlay").GetBoolean());
        Assert.Equal(0, entries.GetProperty("hero").GetProperty("heroList").GetArrayLength());
    }

    [Fact]
    public void A_stored_name_names_the_first_hero()
    {
        Preferences.SetString("heroName", "逍遥");
        Start();
        Assert.Equal("逍遥", HeroModel.heroList[0].name);
    }

    [Fact]
    public void A_save_that_ended_within_the_first_seconds_sets_up_the_first_game_again()
    {
        Start();
        // Only the save written before the set-up reached the disk.
        Restart();

        // Repeating the set-up must neither add a second hero nor carry on the earlier numbering.
        Assert.Single(HeroModel.heroList);
        Assert.Equal(1, HeroModel.heroList[0].id);
        Assert.Contains("notice", Shell.Calls);
    }

    /// <summary>
    /// With frames of 0.5 seconds, 20 frames reach 10 seconds and the 21st saves. Frames of 30
    /// seconds pass the limit at once, yet the save still waits for the second frame.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 10)]
    [InlineData(0.5f, 20)]
    [InlineData(2.5f, 4)]
    [InlineData(10f, 1)]
    [InlineData(30f, 1)]
    public void The_autosave_comes_on_the_frame_after_ten_seconds_were_reached(float frame, int framesToReach)
    {
        var session = Start();
        // With the file gone, its return is the sign that an autosave ran.
        File.Delete(SavePath);

        for (int i = 0; i < framesToReach; i++) session.Step(frame);
        Assert.False(File.Exists(SavePath));
        Assert.True(session.autoSaveDeltaTime >= 10f);

        session.Step(frame);
        Assert.True(File.Exists(SavePath));
        // The timer restarts at exactly zero: neither the overshoot nor the time of the saving
        // frame is carried over.
        Assert.Equal(0f, session.autoSaveDeltaTime);
    }

    /// <summary>
    /// Only whole days count: 1 day 23:59 keeps the step at 4, while exactly 2 days set it to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 23, 0, false)]
    [InlineData(1, 23, 59, false)]
    [InlineData(2, 0, 0, true)]
    [InlineData(5, 0, 0, true)]
    public void The_sign_in_streak_restarts_after_two_whole_days(int days, int hours, int minutes, bool resets)
    {
        Start();
        Global.userModel.dailyRewardStep = 4;
        Global.userModel.lastDailyRewardTime = Now - new TimeSpan(days, hours, minutes, 0);
        // The restart reads its state from disk, so the changed step and time must be written
        // first.
        Util.writeSave();

        Restart();

        Assert.Equal(resets ? 0 : 4, Global.userModel.dailyRewardStep);
    }

    [Fact]
    public void Going_to_the_background_and_quitting_record_the_exit_time_and_save()
    {
        var session = Start();
        long now = Util.ToUnixSeconds(Now);

        Global.userModel.money = 5;
        session.OnPause(true);
        Assert.Equal(now, Global.userModel.lastExitTime);
        Assert.Equal(5, SaveRoundTripTests.MoneyIn(SavePath));

        // Swapping the clock source while paused shows that resuming takes the time from the
        // platform again. A minute on either side allows for a slow run.
        FreshGame.ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        session.OnPause(false);
        Assert.InRange(TimeManager.WebTime, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));

        Global.userModel.money = 6;
        session.OnQuit();
        Assert.Equal(Util.ToUnixSeconds(TimeManager.WebTime), Global.userModel.lastExitTime);
        Assert.Equal(6, SaveRoundTripTests.MoneyIn(SavePath));
    }

    [Fact]
    public void Each_frame_advances_the_game_clock()
    {
        var session = Start();
        for (int i = 0; i < 3; i++) session.Step(0.4f);
        // Three frames of 0.4 seconds make 1.2, but the clock shows one second: it moves in whole
        // seconds.
        Assert.Equal(Now.AddSeconds(1), TimeManager.WebTime);
    }

    /// <summary>
    /// Each action prepares an empty package directory. "missing" leaves it without a data.db, and
    /// "unreadable" puts a directory where the file should be.
    /// </summary>
    public static TheoryData<string, Action<string>> BrokenPackages => new()
    {
        { "missing", _ => { } },
        { "empty", dir => File.WriteAllBytes(Path.Combine(dir, "data.db"), Array.Empty<byte>()) },
        { "not a database", dir => File.WriteAllText(Path.Combine(dir, "data.db"), new string('x', 4096)) },
        { "unreadable", dir => Directory.CreateDirectory(Path.Combine(dir, "data.db")) },
        { "valid SQLite, none of the game's tables", dir => Sql(dir, "create table Other (id integer)") },
        { "a read table missing", dir => Sql(dir, "drop table Formula") },
        { "a read column missing", dir => Sql(dir, "alter table Boss drop column imgName") },
    };

    // The packaged database with one change made to it.
    private static void Sql(string dir, string statement)
    {
        string db = Path.Combine(dir, "data.db");
        // Works on a copy, so the packaged database that other tests use stays unchanged.
        File.Copy(Path.Combine(PackagedAssets, "data.db"), db);
        using (var con = new SQLite.SQLiteConnection(db)) con.Execute(statement);
        // The create case also drops the four game tables, leaving a valid database that holds
        // none of them.
        if (statement.StartsWith("create", StringComparison.Ordinal))
            using (var con = new SQLite.SQLiteConnection(db))
                foreach (var table in new[] { "Boss", "Equipment", "Formula", "SpecialProp" }) con.Execute($"drop table {table}");
    }

    [Theory]
    [MemberData(nameof(BrokenPackages))]
    public void A_broken_packaged_database_stops_start_up_and_leaves_the_save_as_it_was(string what, Action<string> prepare)
    {
        // A healthy run comes first, because the save and its .bak must exist to be compared byte
        // by byte at the end.
        Start();
        FillState();
        Util.writeSave();
        byte[] save = File.ReadAllBytes(SavePath);
        byte[] backup = File.ReadAllBytes(SavePath + ".bak");

        string package = Path.Combine(DataDir, "package");
        Directory.CreateDirectory(package);
        prepare(package);
        // The healthy run's models are dropped before the second start, which then meets the
        // damaged package.
        Global.Reset();
        FreshGame.ChangePlatform(p => p with { AssetsPath = package });
        var session = Start();

        Assert.False(session.StartupCompleted, what);
        Assert.NotNull(session.StartupError);
        Assert.StartsWith("error:", Assert.Single(Shell.Calls));
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.StartsWith("数据库加载失败:", StringComparison.Ordinal));
        Assert.False(Util.saveEnabled);

        // Thirty seconds go well past the ten-second autosave, and pausing and quitting would
        // normally save too. With saving disabled, none of these may alter either file.
        for (int i = 0; i < 30; i++) session.Step(1f);
        session.OnPause(true);
        session.OnQuit();
        Assert.False(Util.writeSave());
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.Equal(backup, File.ReadAllBytes(SavePath + ".bak"));
    }
}
