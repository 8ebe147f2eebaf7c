/*
 * Saves and reloads the game through real files, and checks what comes back, what the JSON holds
 * and when files are written. The round-trip tests call Start, FillState and writeSave, then
 * either Restart or parse the file directly; Start must come first because a save is refused
 * before a start-up has completed. The batch test drives SaveStore itself on a file of another
 * name. ExitTimeIn and MoneyIn read one number from a save without the game's loader, and the
 * time-away tests use them too.
 */
using System.Text.Json;

namespace Game.Tests.Core;

public class SaveRoundTripTests : SessionTestBase
{
    [Fact]
    public void All_six_entries_come_back_with_the_records_inside_them()
    {
        Start();
        FillState();
        Assert.True(Util.writeSave());
        // Taken before Restart, since the description is read from live state that the restart
        // replaces.
        string before = DescribeSavedState();

        Restart();

        Assert.Equal(before, DescribeSavedState());
        // Equal descriptions alone could hide a load that reported trouble, so both the store and
        // the shell must be free of it.
        Assert.Null(Util.saveStore.LoadProblem);
        Assert.DoesNotContain(Shell.Calls, c => c.StartsWith("load-problem", StringComparison.Ordinal));
    }

    [Fact]
    public void Members_that_are_not_stored_keep_their_constructed_values()
    {
        Start();
        FillState();
        Util.writeSave();

        Restart();

        // lastAttckDeltaTime is not among the stored hero members listed below, so a loaded hero
        // must have its starting value of 0.
        Assert.All(HeroModel.heroList, h => Assert.Equal(0f, h.lastAttckDeltaTime));
        // Loading builds each model like a new one: the user model is on the bus again, once.
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.BossHurt]);
        // Starting from zero makes the count of handlers visible: one registration gives 7, while
        // a model registered twice would add the amount twice and give 14.
        Global.userModel.money = 0;
        Dispatcher.Instance.SendNotification(NoticeType.BossHurt, new AttackInfo { num = 7 });
        Assert.Equal(7, Global.userModel.money);
    }

    /// <summary>
    /// Each row is a path below "entries" and the member names found there, in stored order.
    /// FillState must supply what the indexes reach, such as a second building and a second hero
    /// with an item and a skill. Adding, renaming or reordering a stored member means changing its
    /// row.
    /// </summary>
    public static TheoryData<string, string> StoredMembers => new()
    {
        { "user", "isFirstPlay money diamond adNum adGetDiamondNum totalDiamond lastSaveTime lastExitTime playTotalTime heroUniqID dailyRewardStep lastDailyRewardTime todaySellItemDiamond isOpenLiuHaiPing giftRecord adColdDownTimeMap" },
        { "hero", "heroList upLevelNum" },
        { "hero.heroList[1]", "id name level baseProp headImgID equipments heroSkills" },
        { "hero.heroList[1].equipments[0]", "id level name imgName enhanceLevel type qualityLevel equipToHero isLock baseProps" },
        { "hero.heroList[1].heroSkills[0]", "id name level type" },
        { "boss", "processBossID chooseBossID curBossInfo challengeMode killCounts towerFloor towerEntered towerRecord" },
        { "boss.curBossInfo", "id level name imgName hp maxHP exp status floor" },
        { "building", "buildings" },
        { "building.buildings[1]", "id level status type" },
        { "bag", "equipmentList formulas everOwned" },
        { "recruit", "waitRecruitHeros lastUpdateTime" },
        { "rebirth", "rebirthCount soulStone bestBossID perkLevels automation" },
        { "achievements", "unlocked taps signInDays" },
        { "stats", "playSeconds kills goldEarned goldSpent diamondsEarned diamondsSpent itemsFound itemsSold itemsCombined enhancements highestHit highestHitHero killsByBoss damageByHero" },
    };

    [Theory]
    [MemberData(nameof(StoredMembers))]
    public void Each_entry_stores_exactly_its_listed_members(string path, string members)
    {
        Start();
        FillState();
        Util.writeSave();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(SavePath));
        var entries = doc.RootElement.GetProperty("entries");
        // The order of entries is fixed too. The doubled-user case in SaveRepairTests depends on
        // "user" standing before "hero".
        Assert.Equal("user hero boss building bag recruit rebirth stats achievements", string.Join(" ", entries.EnumerateObject().Select(p => p.Name)));
        var element = entries;
        foreach (var part in path.Split('.'))
        {
            int bracket = part.IndexOf('[');
            // For "heroList[1]" bracket is 8, so the name is the first 8 characters and the index
            // is the text between the brackets, "1". A part without a bracket is a plain member.
            element = bracket < 0 ? element.GetProperty(part) : element.GetProperty(part[..bracket])[int.Parse(part[(bracket + 1)..^1])];
        }
        Assert.Equal(members, string.Join(" ", element.EnumerateObject().Select(p => p.Name)));
    }

    [Fact]
    public void Names_are_stored_as_utf8_and_quotes_backslashes_and_control_characters_come_back()
    {
        Start();
        FillState();
        // Mixes characters JSON must escape (quote, backslash, newline, tab) with ones an encoder
        // may escape (<, >, &, ' and Chinese).
        const string awkward = "李\"追风\\\n\t<b>&'";
        HeroModel.heroList[0].name = awkward;
        var item = Global.db.GetEquipment(7);
        item.name = "烈焰之刃\"";
        item.imgName = "sword\\1";
        BagModel.equipmentList.Add(item);
        Assert.True(Util.writeSave());

        string file = File.ReadAllText(SavePath);
        Assert.Contains("\"name\":\"烈焰之刃\\\"\"", file);
        Assert.DoesNotContain("\\u70C8", file, StringComparison.OrdinalIgnoreCase);

        Restart();
        Assert.Equal(awkward, HeroModel.heroList[0].name);
        // Looked up by prefix, so a lost closing quote shows in the comparison below and not as an
        // item that cannot be found.
        var loaded = BagModel.equipmentList.Single(e => e.name.StartsWith("烈焰之刃", StringComparison.Ordinal));
        Assert.Equal(("烈焰之刃\"", "sword\\1"), (loaded.name, loaded.imgName));
    }

    [Fact]
    public void Storing_one_entry_keeps_the_others_and_a_batch_writes_once_at_commit()
    {
        // No Start runs in this test, so the save format is registered here before the store has
        // to serialise a model.
        SaveFormat.EnsureRegistered();
        Global.userModel = new UserModel { money = 1 };
        var store = new SaveStore(DataDir, "other.save");
        store.BeginBatch();
        store.Store("user", Global.userModel);
        store.Store("second", Global.userModel);
        Assert.False(File.Exists(store.FilePath));
        Assert.True(store.Commit());

        // A second store object (a later start) that has not read the file replaces one entry only.
        var later = new SaveStore(DataDir, "other.save");
        // later has not read the file, yet "second" must still hold 1 afterwards: Store has to
        // carry over entries it was not given.
        Global.userModel.money = 2;
        Assert.True(later.Store("user", Global.userModel));

        var reader = new SaveStore(DataDir, "other.save");
        Assert.True(reader.TryOpen(backup: false, out _));
        Assert.Equal(2, reader.Load<UserModel>("user")!.money);
        Assert.Equal(1, reader.Load<UserModel>("second")!.money);
        Assert.Null(reader.Load<UserModel>("missing"));
    }

    [Fact]
    public void The_previous_save_is_kept_as_the_backup()
    {
        Start();
        Global.userModel.money = 1;
        Util.writeSave();
        Global.userModel.money = 2;
        Util.writeSave();

        // The second write leaves its own 2 in the save and the first write's 1 in the backup,
        // with no temporary file remaining.
        Assert.Equal(2, MoneyIn(SavePath));
        Assert.Equal(1, MoneyIn(SavePath + ".bak"));
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Fact]
    public void Nothing_is_written_before_a_start_up_has_completed()
    {
        // A model exists but Start was not called, so the refusal comes from the missing start-up
        // and not from missing data.
        Global.userModel = new UserModel();
        Assert.False(Util.writeSave());
        Assert.False(File.Exists(SavePath));
    }

    internal static long ExitTimeIn(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("entries").GetProperty("user").GetProperty("lastExitTime").GetInt64();
    }

    /// <summary>
    /// Parses the file itself, so the result is what is on disk whatever the live model holds. A
    /// missing member throws.
    /// </summary>
    internal static long MoneyIn(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("entries").GetProperty("user").GetProperty("money").GetInt64();
    }
}
