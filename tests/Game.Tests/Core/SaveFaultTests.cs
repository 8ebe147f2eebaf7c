/*
 * Breaks the save, its backup or the write itself in a running game, then restarts or steps the
 * session and checks what was loaded, what is left on disk and what the player was told. Distinct
 * amounts of gold mark the files, so the amount after a restart tells which one was read. Damage
 * must be done between the last write and the restart, because a later write would replace the
 * broken file. Autosaves are brought on by setting the session's timer before a step.
 */
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game.Tests.Core;

public class SaveFaultTests : SessionTestBase
{
    /// <summary>Main save with 222 gold, its backup with 111.</summary>
    private GameSession TwoSaves()
    {
        // The second write turns the first save into the backup, which is why two are needed: 111
        // ends up in my.save.bak and 222 in my.save.
        var session = Start();
        Global.userModel.money = 111;
        Util.writeSave();
        Global.userModel.money = 222;
        Util.writeSave();
        return session;
    }

    /// <summary>
    /// Each function gets the bytes of the save just written and returns what replaces them;
    /// several ignore their input. The format 1e10 goes in as text to keep its exponent form. It
    /// stands for 10,000,000,000, more than an int can hold, and must count as broken, not as a
    /// newer version.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BrokenSaves => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length / 2)] },
        { "garbage", _ => "\u0001\u0002 this is not json at all"u8.ToArray() },
        { "empty", _ => Array.Empty<byte>() },
        { "not a save document", _ => "[1, 2, 3]"u8.ToArray() },
        { "entry of the wrong shape", bytes => Edit(bytes, e => e["bag"]!["equipmentList"] = 5) },
        { "member of the wrong kind", bytes => Edit(bytes, e => e["hero"]!["heroList"]![0]!["level"] = "high") },
        { "format 1.5", bytes => Root(bytes, r => r["format"] = 1.5) },
        { "format 1e10", bytes => System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(bytes).Replace($"\"format\":{SaveFormat.Version}", "\"format\":1e10", StringComparison.Ordinal)) },
        { "no format", bytes => Root(bytes, r => r.Remove("format")) },
        { "no entries of ours", _ => "{\"format\":1,\"entries\":{}}"u8.ToArray() },
        { "100 MB of garbage", _ => Enumerable.Repeat((byte)'x', 100 * 1024 * 1024).ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void An_unreadable_save_starts_from_the_backup_and_stays_on_disk(string what, Func<byte[], byte[]> breakIt)
    {
        TwoSaves();
        byte[] broken = breakIt(File.ReadAllBytes(SavePath));
        File.WriteAllBytes(SavePath, broken);

        var session = Restart();

        Assert.True(session.StartupCompleted, what);
        // The backup's gold. 222 would mean the broken file was used, 0 that a new game began.
        Assert.Equal(111, Global.userModel.money);
        var kept = Directory.GetFiles(DataDir, "my.save.broken-*");
        Assert.Single(kept);
        Assert.Equal(broken, File.ReadAllBytes(kept[0]));
        string problem = Assert.Single(Shell.Calls, c => c.StartsWith("load-problem:", StringComparison.Ordinal));
        // The message must give the full path of the kept copy, not just say that there is one.
        Assert.Contains(kept[0], problem);
        // What the failed attempt had read before the broken entry left nothing behind on the bus.
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.BossHurt]);
        // Nor did the roster model half-built from a broken hero entry: a recruit joins once.
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.RescruitHero]);
        Assert.Single(HeroModel.heroList);

        // The next save writes a new main file and leaves the good backup alone.
        Global.userModel.money = 333;
        Util.writeSave();
        Assert.Equal(333, SaveRoundTripTests.MoneyIn(SavePath));
        Assert.Equal(111, SaveRoundTripTests.MoneyIn(SavePath + ".bak"));
    }

    [Fact]
    public void When_save_and_backup_are_both_unreadable_a_new_game_starts_and_the_player_is_told()
    {
        TwoSaves();
        File.WriteAllText(SavePath, "{ broken");
        File.WriteAllText(SavePath + ".bak", "also broken");

        var session = Restart();

        Assert.True(session.StartupCompleted);
        // Neither 222 nor 111 may survive, since no readable copy is left.
        Assert.Equal(0, Global.userModel.money);
        Assert.Equal("自己", HeroModel.heroList.Single().name);
        // The star after "save" lets the pattern match the kept copies of both files. The narrower
        // pattern at the end finds only the one of the main save.
        Assert.Equal(2, Directory.GetFiles(DataDir, "my.save*.broken-*").Length);
        Assert.Contains(Shell.Calls, c => c.StartsWith("load-problem:", StringComparison.Ordinal) && c.Contains("新游戏"));
        Assert.Equal("{ broken", File.ReadAllText(Directory.GetFiles(DataDir, "my.save.broken-*").Single()));
    }

    [Fact]
    public void A_failed_write_keeps_save_and_backup_and_the_next_autosave_tries_again()
    {
        var session = TwoSaves();
        byte[] main = File.ReadAllBytes(SavePath);
        byte[] backup = File.ReadAllBytes(SavePath + ".bak");

        // A directory where the temporary file must go makes every write fail, even for root.
        Directory.CreateDirectory(SavePath + ".tmp");
        Global.userModel.money = 999;
        // A failed write is reported by the return value and LastWriteFailed, not by an exception,
        // so the game can go on.
        Assert.False(Util.writeSave());
        Assert.True(Util.saveStore.LastWriteFailed);
        Assert.Equal(main, File.ReadAllBytes(SavePath));
        Assert.Equal(backup, File.ReadAllBytes(SavePath + ".bak"));
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.StartsWith("存档写入失败", StringComparison.Ordinal));

        Directory.Delete(SavePath + ".tmp");
        // At 10 the autosave is due, so one ordinary frame of 0.016 seconds sets it off. With the
        // obstacle gone it must write the 999 still in memory.
        session.autoSaveDeltaTime = 10f;
        session.Step(0.016f);
        Assert.False(Util.saveStore.LastWriteFailed);
        Assert.Equal(999, SaveRoundTripTests.MoneyIn(SavePath));
    }

    [Fact]
    public void A_failing_autosave_is_shown_once_with_the_path_until_a_save_succeeds_again()
    {
        // Installed before the start, so that the session saves through it. Refusing begins only
        // after the start, and the shell's calls are cleared so that the counts below cover
        // autosaves alone.
        var disk = RefusingSaveFiles.Install();
        var session = Start();
        Shell.Calls.Clear();
        disk.Refuse = true;

        for (int i = 0; i < 5; i++)
        {
            session.autoSaveDeltaTime = 10f;
            session.Step(0.016f);
        }
        // Five attempts but one message: a failure silences the notice, not the retrying.
        Assert.Equal(5, disk.Refused);
        string told = Assert.Single(Shell.Calls);
        Assert.StartsWith("load-problem:存档写入失败", told);
        Assert.Contains(SavePath, told);

        disk.Refuse = false;
        session.autoSaveDeltaTime = 10f;
        session.Step(0.016f);
        // Still the one earlier call, so the successful save itself says nothing. It does re-arm
        // the notice, and the next failure brings the count to 2.
        Assert.Single(Shell.Calls);

        // Failing again after a good save is news again.
        disk.Refuse = true;
        session.autoSaveDeltaTime = 10f;
        session.Step(0.016f);
        Assert.Equal(2, Shell.Calls.Count);
    }

    [Fact]
    public void A_save_without_its_hero_entry_starts_with_the_first_hero()
    {
        Start();
        FillState();
        // A value set apart from the heroes. Finding 17 after the restart shows that the user
        // entry was still read although the hero entry was gone.
        Global.userModel.heroUniqID = 17;
        Util.writeSave();
        File.WriteAllBytes(SavePath, Edit(File.ReadAllBytes(SavePath), e => e.Remove("hero")));
        // No other copy holds the heroes.
        File.Delete(SavePath + ".bak");
        // The replacement hero takes its name from this preference. Without it the name would be
        // the default, as in the new game above.
        Preferences.SetString("heroName", "小明");

        Restart();

        var hero = Assert.Single(HeroModel.heroList);
        Assert.Equal((1, "小明", 99, 1), (hero.id, hero.name, hero.headImgID, hero.level));
        Assert.Equal(new long[] { 20, 2, 0, 10 },
            new[] { PropType.Attack, PropType.BaseSpeed, PropType.SpeedLevel, PropType.Crit }.Select(p => hero.baseProp[p]));
        Assert.Equal(17, Global.userModel.heroUniqID);
        Assert.Equal(123456789, Global.userModel.money);
    }

    [Fact]
    public void A_null_entry_loads_as_a_new_model()
    {
        Start();
        FillState();
        Util.writeSave();
        // The key stays in the file with a JSON null, unlike the removed hero entry above. The
        // backup is deleted next so that buildings cannot be taken from there.
        File.WriteAllBytes(SavePath, Edit(File.ReadAllBytes(SavePath), e => e["building"] = null));
        File.Delete(SavePath + ".bak");

        Restart();

        Assert.Empty(BuildingModel.buildings);
        Assert.NotNull(Global.buildingModel);
        // The five items from FillState show that a null entry does not disturb the others.
        Assert.Equal(5, BagModel.equipmentList.Count);
    }

    /// <summary>
    /// Hands over the document root, for changes to the format number, while Edit hands over the
    /// "entries" object inside it. Both need bytes that are still valid JSON and write the document
    /// anew, so the text may differ from the input even where the values do not.
    /// </summary>
    private static byte[] Root(byte[] bytes, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(bytes)!.AsObject();
        change(root);
        return System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    private static byte[] Edit(byte[] bytes, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(bytes)!.AsObject();
        change(root["entries"]!.AsObject());
        return System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}
