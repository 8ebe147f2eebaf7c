/*
 * Puts a save and, where the case has one, a backup into the data folder, loads them, and compares
 * the progress the game then holds with the progress read straight from an undamaged file. The two
 * damage tables feed theories that go through Load, which fails unless the player got a message;
 * cases that must load silently use LoadOrNull. Both helpers write the files first, then reset the
 * global state, then load, because the load works from disk into that state. The newer-version
 * case runs a whole session instead, since it must show that frames, a pause and a quit write
 * nothing.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Core;

/// <summary>
/// A damaged save beside a whole backup: nothing the backup holds is reset or defaulted. A played
/// game after five rebirths (twelve heroes wearing 48 items, a full bag of all grades, six built
/// plots, statistics) is the backup; the save is the same file, damaged one way.
/// </summary>
public class SaveBackupTests : SessionTestBase
{
    /// <summary>
    /// Read once and shared by the whole test run, other test classes included, so nobody may write
    /// into the array. The edits below build new arrays and leave it as it is.
    /// </summary>
    internal static readonly byte[] Played = File.ReadAllBytes(Path.Combine(PlayedSaveTests.FixtureDir, "played-reborn.save"));

    private string BackupPath => SavePath + ".bak";

    /// <summary>
    /// Takes the "entries" object, not the document root. The result is the live node, so removing
    /// or setting a member on it changes the document that gets written out. A path missing from
    /// the played save throws, which keeps a case from passing with no damage done.
    /// </summary>
    private static JsonObject Hero(JsonObject e, int i) => e["hero"]!["heroList"]![i]!.AsObject();

    private static JsonObject BagItem(JsonObject e, int i) => e["bag"]!["equipmentList"]![i]!.AsObject();

    /// <summary>
    /// The value stays in the file under a key the game does not know, at the end of its object. If
    /// the old name is absent, the new one is added with null, so callers must name a member that
    /// exists.
    /// </summary>
    private static void Rename(JsonObject owner, string from, string to)
    {
        var value = owner[from];
        owner.Remove(from);
        owner[to] = value?.DeepClone();
    }

    /// <summary>
    /// Each row pairs a label with an edit of the "entries" object. The label shows up in failures,
    /// and the theory below also compares it to pick out the one row whose damage an edit cannot
    /// express.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Damage => new()
    {
        { "\"rebirth\": {}", e => e["rebirth"] = new JsonObject() },
        { "no rebirth entry", e => e.Remove("rebirth") },
        { "\"building\": {}", e => e["building"] = new JsonObject() },
        { "\"bag\": {}", e => e["bag"] = new JsonObject() },
        { "an item without qualityLevel", e => BagItem(e, 3).Remove("qualityLevel") },
        { "a hero without level", e => Hero(e, 2).Remove("level") },
        { "\"equip?ents\"", e => Rename(Hero(e, 0), "equipments", "equip?ents") },
        { "\"mone?\"", e => Rename(e["user"]!.AsObject(), "money", "mone?") },
        { "\"diamonx\"", e => Rename(e["user"]!.AsObject(), "diamond", "diamonx") },
        { "\"user\": {}", e => e["user"] = new JsonObject() },
        { "\"hero\": {}", e => e["hero"] = new JsonObject() },
        { "a statistics counter of the wrong kind", e => e["stats"]!["kills"] = "many" },
        { "\"stats\": {}", e => e["stats"] = new JsonObject() },
        { "no stats entry", e => e.Remove("stats") },
        { "a statistics line without its total", e => e["stats"]!["damageByHero"]![0]!.AsObject().Remove("total") },
        { "soul stones -5", e => e["rebirth"]!["soulStone"] = -5 },
        { "soul stones not a whole number", e => e["rebirth"]!["soulStone"] = 2.5 },
        { "rebirths -1", e => e["rebirth"]!["rebirthCount"] = -1 },
        { "best boss 99999", e => e["rebirth"]!["bestBossID"] = 99999 },
        { "grade 99", e => BagItem(e, 0)["qualityLevel"] = 99 },
        { "building level 99999", e => e["building"]!["buildings"]![0]!["level"] = 99999 },
        {
            "1,000 buildings", e =>
            {
                // Counting from the present length keeps the played plots and ends at exactly
                // 1,000. With 6 plots in the list, ids 6 to 999 are added, each with valid zeros,
                // so only the length is out of the ordinary.
                var plots = e["building"]!["buildings"]!.AsArray();
                for (int i = plots.Count; i < 1000; i++) plots.Add(new JsonObject { ["id"] = i, ["level"] = 0, ["status"] = 0, ["type"] = 0 });
            }
        },
        { "a negative kill count", e => e["boss"]!["killCounts"]!["1"] = -3 },
        { "a negative kill count in the statistics", e => e["stats"]!["killsByBoss"]!["1"] = -3 },
        { "an item stat of -9.2e18", e => BagItem(e, 5)["baseProps"]!["1"] = long.MinValue },
        { "a boss with negative hit points", e => e["boss"]!["curBossInfo"]!["hp"] = -100 },
        { "a picture name of 1,000 characters", e => BagItem(e, 0)["imgName"] = new string('x', 1000) },
        { "a name of 100,000 characters", e => Hero(e, 1)["name"] = new string('长', 100_000) },
        { "a member named twice", e => { } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_beside_a_whole_backup_loads_the_backup_and_says_so(string what, Action<JsonObject> damage)
    {
        // A JsonObject cannot hold one name twice, so that row carries an empty edit and its bytes
        // are spliced by NamedTwice. The label must match the row's text exactly, or the empty
        // edit would send in an undamaged save.
        byte[] bad = what == "a member named twice" ? NamedTwice() : SaveRepairTests.Edit(Played, damage);

        string problem = Load(bad, Played);

        // Compared with True rather than Equal so that a failure prints the label of the damage.
        Assert.True(SaveProgress.FromFile(Played) == SaveProgress.FromGame(), what);
        Assert.Contains("my.save.bak", problem);
        // The pattern does not match copies kept of the backup, which are named
        // my.save.bak.broken-*. Single therefore demands one kept copy of the save itself, equal
        // to the damaged bytes.
        Assert.Equal(bad, File.ReadAllBytes(Assert.Single(Directory.GetFiles(DataDir, "my.save.broken-*"))));
        Assert.Equal(Played, File.ReadAllBytes(BackupPath));
    }

    /// <summary>
    /// These work on raw bytes because a JSON writer would only produce valid text. Latin1 turns
    /// the character FF into the single byte FF, which never occurs in UTF-8. A C# \x escape
    /// swallows up to four hex digits, so the character after it must not be one: "i", "y" and a
    /// backslash are fine, "a" would change the byte.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BrokenBytes => new()
    {
        // One byte of an entry's name that is not UTF-8.
        { "an entry name that is not UTF-8", b => Replace(b, "\"recruit\":"u8.ToArray(), Encoding.Latin1.GetBytes("\"recr\xFFit\":")) },
        { "a member name that is not UTF-8", b => Replace(b, "\"money\":"u8.ToArray(), Encoding.Latin1.GetBytes("\"mon\xFFy\":")) },
        { "a name that is not UTF-8", b => Replace(b, "\"name\":\"自己\""u8.ToArray(), Encoding.Latin1.GetBytes("\"name\":\"\xFF\xFE\"")) },
        // Bounded as an import is, even when all of it is blanks.
        { "a file over 16 MB", b => [.. b, .. Enumerable.Repeat((byte)' ', 17 << 20)] },
    };

    [Theory]
    [MemberData(nameof(BrokenBytes))]
    public void Bytes_that_are_not_text_load_the_backup(string what, Func<byte[], byte[]> damage)
    {
        byte[] bad = damage(Played);

        string problem = Load(bad, Played);

        // The label again goes into the failure text. The whole progress is compared, so a load
        // that dropped just the unreadable entry would fail here.
        Assert.True(SaveProgress.FromFile(Played) == SaveProgress.FromGame(), what);
        Assert.Contains("my.save.bak", problem);
    }

    [Fact]
    public void A_sound_save_loads_as_it_is_and_leaves_its_backup_in_place()
    {
        // The backup is sound too but holds 5 gold, so a load that took it by mistake would show
        // in the progress comparison.
        byte[] older = SaveRepairTests.Edit(Played, e => e["user"]!["money"] = 5);

        Assert.Null(LoadOrNull(Played, older));

        Assert.Equal(SaveProgress.FromFile(Played), SaveProgress.FromGame());
        Assert.Equal(older, File.ReadAllBytes(BackupPath));
        Assert.Empty(Directory.GetFiles(DataDir, "*.broken-*"));
    }

    // Soul stones have no cap: a climb up the tower pays millions, and the payout stops only at
    // the largest count. (A bound of a million once threw such a rebirth entry away.)
    [Theory]
    [InlineData(2_096_345L)]
    [InlineData(long.MaxValue)]
    public void Any_count_of_soul_stones_the_rules_pay_loads_as_it_is(long stones)
    {
        // Save and backup are the same bytes here, so the count alone could not show which one was
        // read. The null message below is what proves the save was accepted. The top case is
        // 9,223,372,036,854,775,807, the largest long.
        byte[] save = SaveRepairTests.Edit(Played, e => e["rebirth"]!["soulStone"] = stones);

        Assert.Null(LoadOrNull(save, save));

        Assert.Equal(stones, Global.rebirthModel.soulStone);
    }

    /// <summary>
    /// With true, a newer save lies beside a backup of the present format; with false, the newer
    /// file is the backup and there is no save at all. Both must stop the start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_of_a_newer_version_is_never_touched_and_the_game_ends(bool saveThere)
    {
        // A text replacement leaves the rest of the file as it was, but does nothing if the played
        // save stops containing exactly "format":2. The NotEqual below catches that.
        byte[] newer = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Played).Replace("\"format\":2", $"\"format\":{SaveFormat.Version + 1}", StringComparison.Ordinal));
        Assert.NotEqual(Played, newer);
        if (saveThere) File.WriteAllBytes(SavePath, newer);
        File.WriteAllBytes(BackupPath, saveThere ? Played : newer);
        var before = SaveFiles();

        var session = Restart();
        // Frames of 20 and 0.1 seconds, a pause and a quit all run on the session that refused to
        // start. The checks below require that none of them adds, removes or changes a save file,
        // and that the error is shown once, not once per frame.
        session.Step(20f);
        session.Step(0.1f);
        session.OnPause(true);
        session.OnQuit();

        Assert.False(session.StartupCompleted);
        string error = Assert.Single(Shell.Calls);
        Assert.Equal("error:" + SaveLoadChain.NewerText, error);
        Assert.Contains("更新版本", error);
        Assert.Equal(before, SaveFiles());
        if (saveThere) Assert.Equal(newer, File.ReadAllBytes(SavePath));
        Assert.Equal(saveThere ? Played : newer, File.ReadAllBytes(BackupPath));
    }

    [Fact]
    public void With_no_copy_whole_each_entry_comes_from_the_newest_copy_that_has_it_whole()
    {
        // The save lost its bag; the backup, one save older, lost its heroes' levels and had less gold.
        byte[] save = SaveRepairTests.Edit(Played, e => e["bag"] = new JsonObject());
        byte[] backup = SaveRepairTests.Edit(Played, e =>
        {
            // The backup's hero entry is broken, but its user entry is valid and merely different.
            // Progress equal to the played save therefore shows two things: the bag came from the
            // backup, and the gold came from the newer save, not the 12345.
            Hero(e, 0).Remove("level");
            e["user"]!["money"] = 12345;
        });

        string problem = Load(save, backup);

        Assert.Equal(SaveProgress.FromFile(Played), SaveProgress.FromGame());
        Assert.Contains("取自 my.save：账号、英雄", problem);
        Assert.Contains("取自 my.save.bak：包裹", problem);
        Assert.Contains("全部数据都已恢复", problem);
        // Both damaged originals are kept.
        Assert.Single(Directory.GetFiles(DataDir, "my.save.broken-*"));
        Assert.Single(Directory.GetFiles(DataDir, "my.save.bak.broken-*"));
    }

    [Fact]
    public void Statistics_damaged_in_every_copy_are_taken_counter_by_counter_and_line_by_line()
    {
        // The two copies are damaged in different places. The save loses its kill total and the
        // line for boss 1, the backup its count of items found, so each value is still whole in
        // one of them.
        byte[] save = SaveRepairTests.Edit(Played, e =>
        {
            e["stats"]!["kills"] = "many";
            e["stats"]!["killsByBoss"]!["1"] = -1;
        });
        byte[] backup = SaveRepairTests.Edit(Played, e =>
        {
            e["stats"]!["itemsFound"] = -3;
            // Valid but unlike the played value, so reading 777 after the load proves that this
            // counter came from the backup.
            e["stats"]!["kills"] = 777;
        });

        string problem = Load(save, backup);

        var stats = Global.statsModel!;
        Assert.Equal(777, stats.kills);
        // The expected numbers are read from the raw JSON, not through the game's own loading, so
        // a loading mistake cannot hide on both sides.
        var played = System.Text.Json.JsonDocument.Parse(Played).RootElement.GetProperty("entries").GetProperty("stats");
        Assert.Equal(played.GetProperty("itemsFound").GetInt32(), stats.itemsFound);
        Assert.Equal(played.GetProperty("killsByBoss").GetProperty("1").GetInt32(), stats.KillsOf(1));
        // The damaged boss line must be replaced, neither dropped nor added a second time.
        Assert.Equal(played.GetProperty("killsByBoss").EnumerateObject().Count(), stats.killsByBoss.Count);
        Assert.Contains("统计数据按项恢复", problem);
        Assert.Contains("项取自 my.save.bak", problem);
        Assert.DoesNotContain("项无法恢复", problem);
    }

    [Fact]
    public void What_no_copy_has_whole_is_counted_as_not_recovered()
    {
        // With no backup there is nowhere else to take the rebirth entry from. It counts as one
        // lost item and soul stones fall to 0, where the played save holds 1000.
        byte[] save = SaveRepairTests.Edit(Played, e => e["rebirth"] = new JsonObject());

        string problem = Load(save, null);

        Assert.Contains("无法恢复：1 项（转生）", problem);
        Assert.Equal(0, Global.rebirthModel.soulStone);
    }

    [Fact]
    public void A_member_the_game_does_not_know_is_written_back_as_it_was()
    {
        byte[] save = SaveRepairTests.Edit(Played, e =>
        {
            e["user"]!["pet"] = JsonNode.Parse("{\"name\":\"猫\",\"age\":[1,2]}");
            BagItem(e, 2)["shine"] = 7;
        });
        // Load, unlike LoadOrNull, throws when there is no message, so this also requires that the
        // load reported something. Saving is then switched on by hand, as no session start-up has
        // run here.
        Load(save, null);
        Util.saveEnabled = true;

        Assert.True(Util.writeSave());

        var written = JsonNode.Parse(File.ReadAllBytes(SavePath))!["entries"]!;
        Assert.Equal("{\"name\":\"猫\",\"age\":[1,2]}", written["user"]!["pet"]!.ToJsonString(new System.Text.Json.JsonSerializerOptions
        {
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }));
        Assert.Equal(7, written["bag"]!["equipmentList"]![2]!["shine"]!.GetValue<int>());
        // The unknown member must return to its own item, index 2, and not leak to a neighbour.
        Assert.Null(written["bag"]!["equipmentList"]![1]!["shine"]);
    }

    // Every file of the data folder but the game's own database, which a start-up copies in.
    private List<string> SaveFiles() =>
        Directory.GetFiles(DataDir, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != GameSession.DatabaseName).Order().ToList();

    /// <summary>Puts the files in place and loads them as a start-up does; the message to the player.</summary>
    private string Load(byte[] save, byte[]? backup) =>
        LoadOrNull(save, backup) ?? throw new Xunit.Sdk.XunitException("the player was not told");

    /// <summary>
    /// Returns null when the load had nothing to report. The load must return true even for damaged
    /// files; what went wrong is only in LoadProblem. A null backup writes none but does not delete
    /// one already there. The database is set after the reset and before the load.
    /// </summary>
    private string? LoadOrNull(byte[] save, byte[]? backup)
    {
        File.WriteAllBytes(SavePath, save);
        if (backup is not null) File.WriteAllBytes(BackupPath, backup);
        Global.Reset();
        Global.db = new SqliteService(GameSession.DatabaseName);
        Assert.True(Util.loadSave());
        return Util.saveStore.LoadProblem;
    }

    /// <summary>
    /// A reader that keeps the last value would load 0 stones and one that keeps the first would
    /// load 1000 without a word. The test accepts neither and wants the backup.
    /// </summary>
    private static byte[] NamedTwice() =>
        Replace(Played, "\"soulStone\":1000,"u8.ToArray(), "\"soulStone\":1000,\"soulStone\":0,"u8.ToArray());

    /// <summary>
    /// Replaces the first occurrence only; the two parts may differ in length. A part that is not
    /// found fails with its text, so a changed played save cannot turn a case into one without
    /// damage.
    /// </summary>
    private static byte[] Replace(byte[] bytes, byte[] what, byte[] with)
    {
        int at = bytes.AsSpan().IndexOf(what);
        Assert.True(at >= 0, "not in the fixture: " + Encoding.UTF8.GetString(what));
        return [.. bytes.AsSpan(0, at), .. with, .. bytes.AsSpan(at + what.Length)];
    }
}
