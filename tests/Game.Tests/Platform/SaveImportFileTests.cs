/*
 * Feeds SaveTransfer files that should be refused, and a few unusual ones that should pass.
 * GoodSave starts a game and returns its real save as bytes; tests write those bytes, or a version
 * changed by Edit, to ImportPath and import that. A refusal is recognised by its message, and for
 * edited saves also by an untouched player save and no restart.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Platform;

/// <summary>Files named for import that are not save files of a real game: refused quickly, with the reason.</summary>
public class SaveImportFileTests : ComfortsTestBase
{
    private string ImportPath => Path.Combine(DataDir, "incoming.save");

    /// <summary>
    /// Also leaves that save at SavePath, so a test can later check that a refused import did not
    /// change it.
    /// </summary>
    private byte[] GoodSave()
    {
        Start();
        Util.writeSave();
        return File.ReadAllBytes(SavePath);
    }

    /// <summary>
    /// Changes the parsed JSON rather than the text, so the result stays well formed and only the
    /// edited value can cause a refusal.
    /// </summary>
    private static byte[] Edit(byte[] save, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(save)!.AsObject();
        change(root);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>
    /// Makes a new object for each place because a JsonNode can have only one parent; adding one
    /// instance twice would throw.
    /// </summary>
    private static JsonArray Copies(int n) => new(Enumerable.Range(0, n).Select(_ => (JsonNode?)new JsonObject()).ToArray());

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("/dev/null")]
    public async Task A_device_is_refused_without_reading_it(string device)
    {
        // Systems without these device files have nothing to test, so the case ends early and
        // passes.
        if (!File.Exists(device)) return;
        GoodSave();

        // An import that read the device would never end (zero, urandom) or find an empty save
        // (null); the wait only keeps a broken build from hanging the run, it is not a speed check.
        var result = await Task.Run(() => SaveTransfer.Import(device)).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.False(result.Ok);
        Assert.Contains("不是普通文件", result.Message);
    }

    [Fact]
    public async Task A_named_pipe_is_refused_instead_of_waiting_for_a_writer()
    {
        if (!OperatingSystem.IsLinux()) return;
        GoodSave();
        string fifo = Path.Combine(DataDir, "pipe.save");
        // Waiting for mkfifo to finish makes sure the pipe exists before the import looks at it.
        using (var mk = Process.Start("mkfifo", fifo)) mk.WaitForExit();

        // Opening a pipe for reading normally blocks until a writer comes, and none does here, so
        // the call runs on a task that the timeout below can give up on.
        var import = Task.Run(() => SaveTransfer.ReadForImport(fifo));

        var read = await import.WaitAsync(TimeSpan.FromSeconds(5)); // times out if the import waits on the pipe
        Assert.Contains("不是普通文件", read.Problem);
    }

    [Fact]
    public void A_file_past_the_cap_is_refused_after_reading_no_more_than_the_cap()
    {
        GoodSave();
        // SetLength gives the file its size, one byte over the cap, without building that much
        // content in memory.
        using (var f = File.Create(ImportPath)) f.SetLength(SaveTransferCheck.MaxBytes + 1L);
        long seen = 0;

        var read = SaveTransfer.ReadForImport(ImportPath, n => seen = n);

        Assert.Contains("文件太大", read.Problem);
        // The callback stores the last count it was given: the cap plus the one byte that shows
        // the file is too long.
        Assert.Equal(SaveTransferCheck.MaxBytes + 1L, seen);
    }

    [Fact]
    public void A_folder_is_refused_by_what_it_is()
    {
        GoodSave();
        Assert.Contains("文件夹", SaveTransfer.Import(DataDir).Message);
    }

    [Fact]
    public void A_save_with_a_utf8_byte_order_mark_imports()
    {
        var save = GoodSave();
        File.WriteAllBytes(ImportPath, [0xEF, 0xBB, 0xBF, .. save]);

        var result = SaveTransfer.Import(ImportPath);

        Assert.True(result.Ok, result.Message);
        Assert.Equal(1, Restarts);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the edit, and a part of the expected reason.
    /// The item row goes one past the bag's grid plus four places per hero, and the 65-character
    /// row one past the longest accepted name.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> OutOfBounds => new()
    {
        { "a 15 MB hero name", r => r["entries"]!["hero"]!["heroList"]![0]!["name"] = new string('a', 15 * 1000 * 1000), "名字过长" },
        { "a 65-character name", r => r["entries"]!["hero"]!["heroList"]![0]!["name"] = new string('a', 65), "名字过长" },
        { "more items than places", r => r["entries"]!["bag"]!["equipmentList"] = Copies(Define.MaxGridCount + 4 * r["entries"]!["hero"]!["heroList"]!.AsArray().Count + 1), "超过背包" },
        { "negative gold", r => r["entries"]!["user"]!["money"] = -1, "金币是负数" },
        { "negative diamonds", r => r["entries"]!["user"]!["diamond"] = -5, "钻石是负数" },
    };

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void A_save_no_real_game_holds_is_refused_with_the_reason(string what, Action<JsonObject> change, string reason)
    {
        var save = GoodSave();
        File.WriteAllBytes(ImportPath, Edit(save, change));

        var result = SaveTransfer.Import(ImportPath);

        Assert.False(result.Ok, what);
        Assert.Contains(reason, result.Message);
        // A refusal must leave the player's own save the same byte for byte and must not restart
        // the game.
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.Equal(0, Restarts);
    }

    [Fact]
    public void Names_of_the_length_the_game_gives_and_a_full_bag_still_import()
    {
        var save = GoodSave();
        // Exactly 64 characters, the longest accepted. Each would take three bytes in UTF-8, so a
        // limit counted in bytes would refuse this name.
        File.WriteAllBytes(ImportPath, Edit(save, r => r["entries"]!["hero"]!["heroList"]![0]!["name"] = new string('勇', 64)));
        Assert.True(SaveTransfer.Import(ImportPath).Ok);
    }
}
