/*
 * Damages the JSON of a played save in one way at a time, starts the game on it and checks the
 * repair. Each row of Damaged holds a name, an edit of the "entries" object and a check of the
 * loaded models. The theory writes a good save, damages it with Edit or NameUserTwice, restarts,
 * runs the row's check and then the checks common to the rows: no remaining problems, one message,
 * one kept copy and a quiet next start. A separate fact shows that an undamaged save triggers none
 * of this.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Core;

/// <summary>Saves that read but are damaged: repaired to a sound state, the original kept aside, the player told once.</summary>
public class SaveRepairTests : SessionTestBase
{
    /// <summary>A played game: two heroes (one wearing an item), 555 diamonds, five bag items, boss 5 of 8.</summary>
    private byte[] PlayedSave()
    {
        // Start has to come first, because writeSave returns false until a start-up has completed.
        Start();
        FillState();
        // Set after FillState so that it stands. Rows look for 555 to see that the player's
        // account survived damage to another entry.
        Global.userModel.diamond = 555;
        Assert.True(Util.writeSave());
        return File.ReadAllBytes(SavePath);
    }

    private static JsonNode Worn(JsonObject e) => e["hero"]!["heroList"]![1]!["equipments"]![0]!;

    private static JsonArray BagList(JsonObject e) => e["bag"]!["equipmentList"]!.AsArray();

    /// <summary>
    /// The check lambdas read the static models when they are invoked, which is after the restart,
    /// not when this table is built.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, Action> Damaged => new()
    {
        {
            "no user entry", e => e.Remove("user"), () =>
            {
                // Losing the account must not turn the player into a newcomer: the heroes come
                // from their own entry and isFirstPlay stays false.
                Assert.Equal(new[] { 1, 2 }, HeroModel.heroList.Select(h => h.id));
                Assert.False(Global.userModel.isFirstPlay);
                Assert.Equal(4, Global.userModel.heroUniqID);
            }
        },
        {
            "no hero entry", e => e.Remove("hero"), () =>
            {
                Assert.Equal(1, HeroModel.heroList.Single().id);
                Assert.Equal(555, Global.userModel.diamond);
            }
        },
        { "no bag entry", e => e.Remove("bag"), () => Assert.Empty(BagModel.equipmentList) },
        { "no boss entry", e => e.Remove("boss"), () => Assert.Equal((1, 1), (Global.bossModel.processBossID, Global.bossModel.curBossInfo!.id)) },
        { "current boss null", e => e["boss"]!["curBossInfo"] = null, () => Assert.Equal(8, Global.bossModel.curBossInfo!.id) },
        {
            "current boss saved as dead", e => e["boss"]!["curBossInfo"]!["status"] = 1, () =>
            {
                // A dead boss is still a known one, so id 5 is kept and its hp refilled, whereas a
                // null or unknown boss falls back to 8, the furthest.
                Assert.Equal(5, Global.bossModel.curBossInfo!.id);
                Assert.Equal(Global.bossModel.curBossInfo.maxHP, Global.bossModel.curBossInfo.hp);
            }
        },
        { "unknown boss id", e => e["boss"]!["curBossInfo"]!["id"] = 5000, () => Assert.Equal(8, Global.bossModel.curBossInfo!.id) },
        { "boss beyond the furthest", e => e["boss"]!["curBossInfo"]!["id"] = 9, () => Assert.Equal(8, Global.bossModel.curBossInfo!.id) },
        { "processBossID 999999", e => e["boss"]!["processBossID"] = 999999, () => Assert.Equal(Global.db.getCount<Boss>(), Global.bossModel.processBossID) },
        { "challengeMode 7", e => e["boss"]!["challengeMode"] = 7, () => Assert.Equal(ChallengeMode.Process, Global.bossModel.challengeMode) },
        {
            "tower floor while the tower is closed", e => e["boss"]!["curBossInfo"]!["floor"] = 9, () =>
                Assert.Equal((8, 0), (Global.bossModel.curBossInfo!.id, Global.bossModel.curBossInfo.floor))
        },
        {
            "tower boss not of its floor", e =>
            {
                // Only the two floor numbers are edited, so the boss keeps the level it was saved
                // with. The repair trusts the boss's own floor, 2 and not 3, and takes the level
                // from it.
                e["boss"]!["towerFloor"] = 3;
                e["boss"]!["curBossInfo"]!["floor"] = 2;
            }, () =>
                Assert.Equal((2, TowerRule.LevelOf(2)), (Global.bossModel.curBossInfo!.floor, Global.bossModel.curBossInfo.level))
        },
        {
            "roster without hero 1", e => e["hero"]!["heroList"]!.AsArray().RemoveAt(0), () =>
            {
                // Hero 1 is put back at the front of the list, ahead of the hero who was left.
                Assert.Equal(new[] { 1, 2 }, HeroModel.heroList.Select(h => h.id));
                Assert.Equal(99, HeroModel.heroList[0].headImgID);
            }
        },
        { "two heroes with id 1", e => e["hero"]!["heroList"]![1]!["id"] = 1, () => Assert.Equal(1, HeroModel.heroList.Count(h => h.id == 1)) },
        { "bag item naming no hero", e => BagList(e)[0]!["equipToHero"] = 77, () => Assert.Equal(0, BagModel.equipmentList[0].equipToHero) },
        {
            "the same item in the bag and on a hero", e => BagList(e).Add(Worn(e).DeepClone()), () =>
            {
                // The bag is back to its own five, so the duplicate is dropped there and not taken
                // off the hero. The edit needs DeepClone because a JsonNode that already has a
                // parent cannot be added to another.
                Assert.Equal(5, BagModel.equipmentList.Count);
                Assert.Single(HeroModel.heroList[1].equipments);
            }
        },
        { "unknown item id", e => BagList(e)[1]!["id"] = 99999, () => Assert.Equal(4, BagModel.equipmentList.Count) },
        { "item type 99", e => BagList(e)[0]!["type"] = 99, () => Assert.Equal(Global.db.GetEquipment(20).type, BagModel.equipmentList[0].type) },
        { "negative diamonds", e => e["user"]!["diamond"] = -5, () => Assert.Equal(0, Global.userModel.diamond) },
        { "negative hero level", e => e["hero"]!["heroList"]![1]!["level"] = -3, () => Assert.Equal(1, HeroModel.heroList[1].level) },
        {
            "5000 items in a bag of 300", e =>
            {
                // The bag's own five and these clones make 5005 items, which the load must cut to
                // exactly MaxGridCount.
                for (int i = 0; i < 5000; i++) BagList(e).Add(BagList(e)[0]!.DeepClone());
            },
            () => Assert.Equal(Define.MaxGridCount, BagModel.equipmentList.Count)
        },
        {
            "a document naming user twice", e => { }, () => Assert.Equal(555, Global.userModel.diamond)
        },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_save_is_repaired_kept_aside_and_the_player_told_once(string what, Action<JsonObject> damage, Action check)
    {
        // A JsonObject holds one value per name, so a doubled entry cannot be made by an edit and
        // is built as text. The string must equal the row's name, or that row would run on an
        // undamaged save.
        byte[] bad = what == "a document naming user twice" ? NameUserTwice(PlayedSave()) : Edit(PlayedSave(), damage);
        File.WriteAllBytes(SavePath, bad);
        // The only copy: with a whole backup beside it, the backup would be loaded instead.
        File.Delete(SavePath + ".bak");

        var session = Restart();

        Assert.True(session.StartupCompleted, what);
        check();
        Assert.Empty(SaveConsistency.Problems());
        Assert.DoesNotContain("notice", Shell.Calls);
        // Single demands exactly one message, so a repair reported twice fails as surely as a
        // silent one.
        string problem = Assert.Single(Shell.Calls, c => c.StartsWith("load-problem:", StringComparison.Ordinal));
        Assert.Contains("修复", problem);
        string kept = Assert.Single(Directory.GetFiles(DataDir, "my.save.broken-*"));
        Assert.Contains(kept, problem);
        // The kept copy must match the damaged bytes exactly, which fails if the repaired state is
        // written before the copy is taken.
        Assert.Equal(bad, File.ReadAllBytes(kept));

        // The repaired game is what the next save writes; the damaged file is not made its backup.
        Assert.True(Util.writeSave());
        // Passes when there is no backup or when it holds other bytes. The Exists test comes first
        // so that a missing file is never read.
        Assert.False(File.Exists(SavePath + ".bak") && File.ReadAllBytes(SavePath + ".bak").AsSpan().SequenceEqual(bad));
        // A new start on the rewritten save must be silent. This relies on Shell.Calls no longer
        // holding the message found above.
        Global.Reset();
        Start();
        Assert.DoesNotContain(Shell.Calls, c => c.StartsWith("load-problem:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The counterpart of the theory: without it, a loader that reported and set aside every save
    /// would still pass there.
    /// </summary>
    [Fact]
    public void A_sound_save_needs_no_repair()
    {
        PlayedSave();
        Restart();
        Assert.Empty(Shell.Calls);
        Assert.Empty(Directory.GetFiles(DataDir, "my.save.broken-*"));
        Assert.Empty(SaveConsistency.Problems());
    }

    /// <summary>
    /// Yields "user":{real},"user":{"diamond":0},"hero":{...}. The text searches only match compact
    /// JSON, with no spaces between tokens.
    /// </summary>
    private static byte[] NameUserTwice(byte[] good)
    {
        // The second "user" is an empty account; the first is the player's.
        string text = System.Text.Encoding.UTF8.GetString(good);
        string doubled = text.Replace("\"entries\":{", "\"entries\":{\"user\":{\"diamond\":0},", StringComparison.Ordinal);
        int first = doubled.IndexOf("\"user\"", StringComparison.Ordinal);
        // Move the empty one after the real one: the reader takes the first it meets.
        string emptyUser = "\"user\":{\"diamond\":0},";
        doubled = doubled.Remove(first, emptyUser.Length);
        // With the empty account second, a load that let the later one win would show 0 diamonds
        // instead of 555.
        doubled = doubled.Replace("\"hero\":{", emptyUser + "\"hero\":{", StringComparison.Ordinal);
        return System.Text.Encoding.UTF8.GetBytes(doubled);
    }

    /// <summary>
    /// Hands the "entries" object to change, which alters it in place, and serialises the whole
    /// document again. The caller's array is not modified; a document without "entries" throws.
    /// </summary>
    internal static byte[] Edit(byte[] bytes, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(bytes)!.AsObject();
        change(root["entries"]!.AsObject());
        return System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}
