/*
 * Runs SaveTransfer's Restore, Import and Export against files in DataDir. A successful
 * replacement has to put the new save in place, keep the displaced state as a backup and ask for
 * one restart; Restart then loads the file, and the models are checked against it. A refused
 * import has to leave the state described by Snapshot as it was, and a refused export the save's
 * bytes. BadFiles and RefusedExports supply the refusal cases, and Edit turns a good save into a
 * damaged or unusual one.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Platform;

/// <summary>
/// Each test calls Start before it touches the static models. Money set on Global reaches SavePath
/// only with a write, so the order of assignments and writes decides which amount sits in memory,
/// in the save and in a backup.
/// </summary>
public class SaveTransferTests : ComfortsTestBase
{
    private string ImportPath => Path.Combine(DataDir, "incoming.save");

    [Fact]
    public void Restoring_a_backup_when_the_current_save_is_corrupt_puts_the_backup_in_place_and_keeps_the_corrupt_file()
    {
        Start();
        Global.userModel.money = 111;
        // No writeSave comes between setting 111 and this call, yet the restored file must hold
        // 111: the backup has to take the running game's state, not the last file.
        var backup = Backups.Create(BackupKind.Auto)!;
        Global.userModel.money = 222;
        Util.writeSave();
        // Cuts the save off in the middle of its JSON. The 222 expected in the BeforeRestore
        // backup therefore cannot be read from this file and has to come from the running game.
        File.WriteAllText(SavePath, "{ \"format\": 1, \"entries\": { \"user\": ");

        var result = SaveTransfer.Restore(backup);

        Assert.True(result.Ok, result.Message);
        Assert.Equal(1, Restarts);
        // The models still hold 222 at this point. A later write by the old game would put that
        // over the restored 111, so saving has to stay off until the restart.
        Assert.False(Util.saveEnabled);
        Assert.Equal(111, SaveRoundTripTests.MoneyIn(SavePath));
        Assert.StartsWith("{ \"format\": 1, \"entries\": { \"user\": ", File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "my.save.broken-*"))));
        // What the player had in hand before the restore is a backup of its own.
        Assert.Contains(Backups.List(), b => b.Kind == BackupKind.BeforeRestore && b.Gold == 222);

        // The restored save counts as just left: the restart pays no time away for its age.
        Assert.Equal(Util.NowUnixSeconds(), SaveRoundTripTests.ExitTimeIn(SavePath));
        Restart();
        Assert.Equal(111, Global.userModel.money);
    }

    /// <summary>
    /// Each row makes its bad file from the good save's bytes: for a save of 3000 bytes, the
    /// truncated row keeps the first 2000. The row with only a "world" entry has a valid format
    /// number, so its refusal must rest on the entries. The last two rows put a value of the wrong
    /// type into one entry, and the message has to name that entry.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "truncated", good => good[..(good.Length * 2 / 3)], "文件不完整或已损坏" },
        { "another game's file", _ => "{ \"version\": 3, \"player\": { \"name\": \"Link\", \"hearts\": 12 } }"u8.ToArray(), "这不是本游戏的存档文件" },
        { "another game in our shape", _ => "{ \"format\": 1, \"entries\": { \"world\": {} } }"u8.ToArray(), "这不是本游戏的存档文件" },
        { "empty", _ => Array.Empty<byte>(), "文件是空的" },
        { "a newer game's save", good => Edit(good, r => r["format"] = 9), "更新版本" },
        { "an entry that does not load", good => Edit(good, r => r["entries"]!["hero"]!["heroList"]![0]!["level"] = "high"), "存档内容有误（hero）" },
        { "a bag that does not load", good => Edit(good, r => r["entries"]!["bag"]!["equipmentList"] = 5), "存档内容有误（bag）" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_import_is_refused_with_a_clear_message_and_nothing_changes(string what, Func<byte[], byte[]> make, string expected)
    {
        Start();
        Global.userModel.money = 555;
        Util.writeSave();
        Util.writeSave();
        Backups.Create(BackupKind.Auto);
        File.WriteAllBytes(ImportPath, make(File.ReadAllBytes(SavePath)));
        // Taken once the save, the backup and the import file exist, so a change to the first two
        // shows up in the comparison after the import.
        var before = Snapshot();

        var result = SaveTransfer.Import(ImportPath);

        Assert.False(result.Ok, what);
        Assert.StartsWith("导入失败：", result.Message);
        Assert.Contains(expected, result.Message);
        Assert.Equal(before, Snapshot());
        Assert.Equal(0, Restarts);
        // The game plays on after a refusal, so saving has to remain on, unlike after a successful
        // import.
        Assert.True(Util.saveEnabled);
    }

    [Fact]
    public void A_good_import_replaces_the_save_after_backing_up_the_current_one()
    {
        Start();
        Global.userModel.money = 999;
        // The name is typed without an extension and the file must appear as mine.save. The 999
        // was not saved beforehand, so the export has to take it from the running game.
        Assert.True(SaveTransfer.Export(Path.Combine(DataDir, "mine")).Ok);
        Assert.True(File.Exists(Path.Combine(DataDir, "mine.save")));
        Global.userModel.money = 5;
        // From here the save holds 5 and the exported file 999. After the import 999 must be in
        // the save, and 5 in both the .bak file and the BeforeRestore backup.
        Util.writeSave();

        var result = SaveTransfer.Import(Path.Combine(DataDir, "mine.save"));

        Assert.True(result.Ok, result.Message);
        Assert.Equal(1, Restarts);
        Assert.Equal(999, SaveRoundTripTests.MoneyIn(SavePath));
        Assert.Equal(5, SaveRoundTripTests.MoneyIn(SavePath + ".bak"));
        Assert.Equal(5, Assert.Single(Backups.List(), b => b.Kind == BackupKind.BeforeRestore).Gold);
        Restart();
        Assert.Equal(999, Global.userModel.money);
    }

    [Fact]
    public void An_import_that_reads_but_is_damaged_is_put_in_place_repaired_and_says_so()
    {
        Start();
        Global.userModel.money = 999;
        Util.writeSave();
        // Two separate faults, a missing boss record and a challenge mode of 7, account for the
        // count of 2 in the message.
        File.WriteAllBytes(ImportPath, Edit(File.ReadAllBytes(SavePath), r =>
        {
            r["entries"]!["boss"]!["curBossInfo"] = null;
            r["entries"]!["boss"]!["challengeMode"] = 7;
        }));

        var result = SaveTransfer.Import(ImportPath);

        Assert.True(result.Ok, result.Message);
        Assert.Contains("修复了 2 处", result.Message);
        // Reads the file before Restart, so the repairs must already be on disk and cannot be the
        // work of the next load.
        using var written = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(SavePath));
        var entries = written.RootElement.GetProperty("entries");
        Assert.Equal(0, entries.GetProperty("boss").GetProperty("challengeMode").GetInt32());
        Assert.Equal(1, entries.GetProperty("boss").GetProperty("curBossInfo").GetProperty("id").GetInt32());
        // The game rebuilt on it has nothing left to repair.
        Restart();
        Assert.Equal(999, Global.userModel.money);
        Assert.Null(Util.saveStore.LoadProblem);
    }

    [Fact]
    public void An_import_keeps_the_statistics_and_the_entries_of_a_later_version()
    {
        Start();
        Global.statsModel!.kills = 42;
        Util.writeSave();
        // The imported file holds 42 kills and an extra "pets" entry. The current save is then
        // rewritten with 1 kill, so a 42 found afterwards can only come from the import.
        File.WriteAllBytes(ImportPath, Edit(File.ReadAllBytes(SavePath), r => r["entries"]!["pets"] = JsonNode.Parse("{\"cat\":3}")));
        Global.statsModel.kills = 1;
        Util.writeSave();

        Assert.True(SaveTransfer.Import(ImportPath).Ok);

        using var written = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(SavePath));
        var entries = written.RootElement.GetProperty("entries");
        Assert.Equal(42, entries.GetProperty("stats").GetProperty("kills").GetInt64());
        Assert.Equal(3, entries.GetProperty("pets").GetProperty("cat").GetInt32());
        Restart();
        Assert.Equal(42, Global.statsModel.kills);
    }

    /// <summary>
    /// The rows are static and cannot know the test's own DataDir, so they write {data} and the
    /// test fills in the folder.
    /// </summary>
    public static TheoryData<string, string> RefusedExports => new()
    {
        { "", "请输入文件路径" },
        { "   ", "请输入文件路径" },
        { "{data}/my.save", "不能覆盖游戏自己的存档文件" },
        { "{data}/my.save.bak", "不能覆盖游戏自己的存档文件" },
        { "{data}/no/such/folder/x.save", "文件夹不存在" },
        { "{data}", "这是一个文件夹" },
    };

    [Theory]
    [MemberData(nameof(RefusedExports))]
    public void Exports_that_would_harm_the_game_or_go_nowhere_are_refused(string typed, string expected)
    {
        Start();
        Util.writeSave();
        byte[] save = File.ReadAllBytes(SavePath);

        var result = SaveTransfer.Export(typed.Replace("{data}", DataDir, StringComparison.Ordinal));

        Assert.False(result.Ok);
        Assert.Contains(expected, result.Message);
        // Two rows aim at the game's own files, so the message is not enough: the save's bytes
        // must be unchanged too.
        Assert.Equal(save, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_missing_import_file_is_refused_by_name()
    {
        Start();
        var result = SaveTransfer.Import(Path.Combine(DataDir, "nowhere.save"));
        Assert.False(result.Ok);
        Assert.Contains("找不到文件", result.Message);
    }

    // Everything a refused import must leave as it was: the files, the models, the bus.
    private string Snapshot()
    {
        var sb = new StringBuilder();
        // The import file is left out because it is the input, not game state. The paths are
        // sorted because GetFiles promises no order, and two equal folders must give the same
        // text.
        foreach (var file in Directory.GetFiles(DataDir, "*", SearchOption.AllDirectories).Where(f => f != ImportPath).Order(StringComparer.Ordinal))
            sb.AppendLine(file + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file))));
        sb.AppendLine(DescribeSavedState());
        // This hash belongs to the object and ignores its contents. A model swapped for an equal
        // copy would therefore change the snapshot, though DescribeSavedState would read the same.
        sb.AppendLine("user " + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Global.userModel));
        sb.AppendLine("heroes " + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(HeroModel.heroList));
        sb.AppendLine("drops " + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Global.bossDropMap) + " " + Global.bossDropMap.Count);
        // Records how many observers each key has, so a refused import that left a subscription
        // behind, say 3 where there were 2, would show.
        foreach (var pair in Dispatcher.Instance.observerMap.OrderBy(p => p.Key))
            sb.AppendLine($"{pair.Key} {pair.Value.Count}");
        return sb.ToString();
    }

    private static byte[] Edit(byte[] bytes, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(bytes)!.AsObject();
        edit(root);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}
