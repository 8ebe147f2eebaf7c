/*
 * Checks what happens when the save file is changed behind the running game's back. Each test
 * starts the main scene, lets the game write its save, and then alters the file on disk. The next
 * write, by hand or by the autosave, has to notice foreign content, put it aside as a conflict
 * file and write the game's own state. The save manager then offers both versions, and choosing
 * either one removes the conflict file.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Ui;

/// <summary>Another program (a sync tool, a second computer) wrote "my.save" while the game ran.</summary>
public class SaveConflictTests : ComfortsTestBase
{

    // The same save as another computer would have played it on: other gold, one hero more.
    private byte[] PlayedElsewhere(long gold)
    {
        // Builds on the file now on disk, so the game must have saved before this is called.
        var root = JsonNode.Parse(File.ReadAllBytes(SavePath))!.AsObject();
        root["entries"]!["user"]!["money"] = gold;
        var heroes = root["entries"]!["hero"]!["heroList"]!.AsArray();
        // A JSON node can have only one parent, so the hero is cloned; adding the same node a
        // second time would throw.
        heroes.Add(heroes[0]!.DeepClone());
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    private string[] Conflicts() => Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "my.save.conflict-*");

    [Fact]
    public void A_save_changed_by_another_program_is_kept_aside_shown_beside_ours_and_can_be_chosen()
    {
        var host = MainSceneHost.Start();
        Global.userModel.money = 500;
        // This write gives the game a known last state of the file, against which the foreign
        // bytes then stand out.
        Assert.True(Util.writeSave());
        byte[] theirs = PlayedElsewhere(999_999);
        File.WriteAllBytes(SavePath, theirs);

        Global.userModel.money = 600;
        host.StepSeconds(GameSession.AutoSaveSeconds + 1);

        // Kept whole, and ours written in its place; the game goes on and says so once.
        string copy = Assert.Single(Conflicts());
        Assert.Equal(theirs, File.ReadAllBytes(copy));
        // At least 600 shows that our game was written, with room for gold earned meanwhile; the
        // upper limit excludes their 999,999.
        Assert.InRange(SaveRoundTripTests.MoneyIn(SavePath), 600, 999_998);
        Assert.Equal(GameSession.ConflictMessage, host.Text("UI/Dialog/NoticeDialog/Panel/Content/Text"));
        host.StepSeconds(GameSession.AutoSaveSeconds + 1);
        // A second autosave finds the game's own write on disk, so no further copy may appear.
        Assert.Single(Conflicts());

        var manager = SaveManagerDialog.Open()!;
        host.Step();
        Assert.Equal(copy, manager.ConflictShown);
        const string panel = "UI/Dialog/SaveManager/Conflict/Panel/";
        Assert.Equal("金币：" + Util.ToChinaNumber(Global.userModel.money), host.Text(panel + "Ours/Gold"));
        Assert.Equal("金币：" + Util.ToChinaNumber(999_999), host.Text(panel + "Theirs/Gold"));
        Assert.Equal("英雄：1名", host.Text(panel + "Ours/Heroes"));
        Assert.Equal("英雄：2名", host.Text(panel + "Theirs/Heroes"));
        // Only gold and heroes were altered in the other save, so the boss lines must agree.
        Assert.Equal(host.Text(panel + "Ours/Boss"), host.Text(panel + "Theirs/Boss"));

        host.Click(panel + "Theirs/Choose");
        host.Step(2);
        Assert.Equal(999_999, Global.userModel.money);
        Assert.Equal(2, HeroModel.heroList.Count);
        Assert.Empty(Conflicts());
    }

    [Fact]
    public void Keeping_this_game_drops_the_other_copy()
    {
        var host = MainSceneHost.Start();
        Assert.True(Util.writeSave());
        File.WriteAllBytes(SavePath, PlayedElsewhere(42));
        // A direct save detects the conflict too, without waiting for the autosave.
        Assert.True(Util.writeSave());
        Assert.Single(Conflicts());

        SaveManagerDialog.Open();
        host.Step();
        host.Click("UI/Dialog/SaveManager/Conflict/Panel/Ours/Choose");

        Assert.Empty(Conflicts());
        Assert.False(host.Get("UI/Dialog/SaveManager/Conflict").ActiveSelf);
        Assert.NotEqual(42, Global.userModel.money);
    }

    [Fact]
    public void A_save_only_touched_or_our_own_writes_are_no_conflict()
    {
        MainSceneHost.Start();
        Assert.True(Util.writeSave());
        Assert.True(Util.writeSave());
        // A sync tool that copied the same bytes back, with a time of its own.
        File.WriteAllBytes(SavePath, File.ReadAllBytes(SavePath));
        // The time differs but the bytes do not, so a check by timestamp alone would wrongly
        // report a conflict here.
        File.SetLastWriteTimeUtc(SavePath, DateTime.UtcNow.AddMinutes(-5));
        Assert.True(Util.writeSave());
        Assert.Empty(Conflicts());
    }

    public override void Dispose()
    {
        MainSceneHost.Forget();
        base.Dispose();
    }
}
