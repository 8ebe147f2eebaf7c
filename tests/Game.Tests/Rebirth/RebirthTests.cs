/*
 * Checks the rebirth rules beneath the screen: when it is allowed, what it pays, what it resets,
 * and how its state passes through the save file. Tests that use the models call Start or Restart
 * first, then set processBossID to choose how far the player got and call Rebirth. The Fields
 * table drives a member by member comparison of the JSON written before and after a rebirth, and a
 * companion test checks that the table is complete. Saving tests write the file, then restart or
 * read it again, so the values compared have really been through the disk.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Rebirth;

public class RebirthTests : SessionTestBase
{
    // highest boss level reached -> soul stones: (level - 50)² / 100, rounded down, up to the
    // last boss; past it 225 grown by 2 % a level, compounded
    [Theory]
    [InlineData(1, 0)]
    [InlineData(50, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(100, 25)]
    [InlineData(123, 53)]
    [InlineData(150, 100)]
    [InlineData(200, 225)]
    [InlineData(201, 229)]
    [InlineData(210, 274)]
    [InlineData(250, 605)]
    [InlineData(300, 1630)]
    [InlineData(1000, 1_707_339_655)]
    [InlineData(3000, long.MaxValue)]
    public void The_soul_stones_grow_with_the_square_of_the_levels_past_fifty(int level, long stones) =>
        Assert.Equal(stones, RebirthModel.SoulStonesFor(level));

    [Fact]
    public void Rebirth_is_closed_until_a_boss_of_level_100_is_beaten()
    {
        Start();
        var bosses = Global.bossModel;
        // The first boss of the unlock level is the one still to be beaten here, so rebirth is one
        // victory away.
        bosses.processBossID = FirstBossOfLevel(RebirthModel.UnlockLevel);
        BigNum money = Global.userModel.money = 5000;

        Assert.False(RebirthModel.CanRebirth());
        // -1 stands for a refusal; the next check shows that boss, gold and rebirth count stayed
        // as they were.
        Assert.Equal(-1, Global.rebirthModel.Rebirth());
        Assert.Equal((FirstBossOfLevel(RebirthModel.UnlockLevel), money, 0), (bosses.processBossID, Global.userModel.money, Global.rebirthModel.rebirthCount));

        // Moving on by one boss means the level 100 boss was beaten, and that alone opens rebirth.
        bosses.processBossID++;
        Assert.True(RebirthModel.CanRebirth());
    }

    // save entry, member -> kept by a rebirth, or reset (and to what, for the reset ones)
    public static TheoryData<string, string, string> Fields => new()
    {
        { "user", "isFirstPlay", "kept" }, { "user", "money", "0" }, { "user", "diamond", "kept" },
        { "user", "adNum", "kept" }, { "user", "adGetDiamondNum", "kept" }, { "user", "totalDiamond", "kept" },
        { "user", "lastSaveTime", "kept" }, { "user", "lastExitTime", "kept" }, { "user", "playTotalTime", "kept" },
        { "user", "heroUniqID", "kept" }, { "user", "dailyRewardStep", "kept" }, { "user", "lastDailyRewardTime", "kept" },
        { "user", "todaySellItemDiamond", "kept" }, { "user", "isOpenLiuHaiPing", "kept" }, { "user", "giftRecord", "kept" },
        { "user", "adColdDownTimeMap", "kept" },
        { "hero", "upLevelNum", "kept" },
        { "hero.heroList[*]", "id", "kept" }, { "hero.heroList[*]", "name", "kept" }, { "hero.heroList[*]", "level", "1" },
        { "hero.heroList[*].baseProp", "1", "20" }, { "hero.heroList[*].baseProp", "2", "kept" },
        { "hero.heroList[*].baseProp", "3", "kept" }, { "hero.heroList[*].baseProp", "4", "kept" },
        { "hero.heroList[*]", "headImgID", "kept" }, { "hero.heroList[*]", "equipments", "kept" },
        { "hero.heroList[*]", "heroSkills", "kept" },
        { "boss", "processBossID", "1" }, { "boss", "chooseBossID", "-1" }, { "boss", "challengeMode", "0" },
        { "boss", "killCounts", "kept" }, { "boss", "towerFloor", "0" }, { "boss", "towerEntered", "false" },
        { "boss", "towerRecord", "kept" }, { "boss.curBossInfo", "floor", "0" },
        { "boss.curBossInfo", "id", "1" }, { "boss.curBossInfo", "level", "1" }, { "boss.curBossInfo", "hp", "10000" },
        { "boss.curBossInfo", "maxHP", "10000" }, { "boss.curBossInfo", "exp", "5000" }, { "boss.curBossInfo", "status", "0" },
        { "boss.curBossInfo", "name", "reset" }, { "boss.curBossInfo", "imgName", "reset" },
        { "building", "buildings", "kept" },
        { "bag", "equipmentList", "kept" }, { "bag", "formulas", "kept" }, { "bag", "everOwned", "kept" },
        { "bag", "bestGrades", "kept" }, { "bag", "unseen", "kept" },
        { "recruit", "waitRecruitHeros", "kept" }, { "recruit", "lastUpdateTime", "kept" },
        { "stats", "playSeconds", "kept" }, { "stats", "kills", "kept" }, { "stats", "goldEarned", "kept" },
        { "stats", "goldSpent", "kept" }, { "stats", "diamondsEarned", "kept" }, { "stats", "diamondsSpent", "kept" },
        { "stats", "itemsFound", "kept" }, { "stats", "itemsSold", "kept" }, { "stats", "itemsCombined", "kept" },
        { "stats", "enhancements", "kept" }, { "stats", "highestHit", "kept" }, { "stats", "highestHitHero", "kept" },
        { "stats", "killsByBoss", "kept" }, { "stats", "damageByHero", "kept" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_rebirth_keeps_or_resets_each_stored_field(string path, string member, string after)
    {
        var (before, reborn) = SavesAroundARebirth();
        var olds = Members(before, path, member);
        var news = Members(reborn, path, member);
        // Values are paired by position below, so a rebirth must keep the number and the order of
        // list elements such as heroes.
        Assert.Equal(olds.Count, news.Count);
        for (int i = 0; i < olds.Count; i++)
        {
            // "kept" wants the same raw JSON, "reset" only a different value, and anything else is
            // the exact JSON text expected afterwards, such as 0 for money or 1 for a hero's
            // level.
            if (after == "kept") Assert.Equal(olds[i], news[i]);
            else if (after == "reset") Assert.NotEqual(olds[i], news[i]);
            else Assert.Equal(after, news[i]);
        }
    }

    /// <summary>
    /// Guards the table above: a member newly added to one of its objects fails here until someone
    /// decides whether a rebirth keeps or resets it.
    /// </summary>
    [Fact]
    public void The_field_table_names_every_stored_member()
    {
        var (before, _) = SavesAroundARebirth();
        // Reduces the rows to pairs of path and member, since what happens to the member does not
        // matter here.
        var listed = Fields.Select(row => ((string)row[0], (string)row[1])).ToHashSet();
        foreach (string path in listed.Select(p => p.Item1).Distinct())
        {
            foreach (var element in Elements(before, path))
                foreach (var member in element.EnumerateObject())
                {
                    // An object needs no row of its own when its members have rows: baseProp is
                    // covered by the path "hero.heroList[*].baseProp".
                    bool isTableOfRows = member.Value.ValueKind == JsonValueKind.Object && listed.Any(p => p.Item1 == path + "." + member.Name);
                    // A list is covered in the same way by rows for its elements: heroList under
                    // "hero" by paths that start with "hero.heroList[".
                    bool isRowList = member.Value.ValueKind == JsonValueKind.Array && listed.Any(p => p.Item1.StartsWith(path + "." + member.Name + "[", StringComparison.Ordinal));
                    bool isRecord = member.Name == "curBossInfo";
                    Assert.True(listed.Contains((path, member.Name)) || isTableOfRows || isRowList || isRecord, $"{path}.{member.Name} is not in the table");
                }
        }
        // The rebirth entry has no rows in the table, so its presence is checked on its own; other
        // tests check its values.
        Assert.Contains(RebirthSave.Key, before.GetProperty("entries").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_rebirth_pays_its_stones_and_the_bonus_raises_damage_and_kill_gold()
    {
        Start();
        int beyond = FirstBossOfLevel(RebirthModel.UnlockLevel) + 1;
        Global.bossModel.processBossID = beyond;
        // Read before the rebirth, which sends processBossID back to 1.
        int level = Global.db.GetBoss(beyond).level;
        var hero = HeroModel.heroList[0];
        BigNum attackBefore = hero.attack;

        long paid = Global.rebirthModel.Rebirth();

        // The 50L makes the multiplication run in long; the division then drops the fraction, as
        // the payment does.
        Assert.Equal((level - 50L) * (level - 50) / 100, paid);
        // The best boss is remembered although the current one has been reset.
        Assert.Equal((1, paid, beyond), (Global.rebirthModel.rebirthCount, Global.rebirthModel.soulStone, Global.rebirthModel.bestBossID));
        // Each stone adds 2% to the base attack of 20: 25 stones, for example, give 20 * 150 / 100
        // = 30.
        Assert.Equal(20 * (100 + 2 * paid) / 100, hero.attack);
        // The attack was already 20 before, so the increase comes from the stones and not from the
        // hero's level.
        Assert.Equal(20, attackBefore);

        // A second life adds to the stones and never lowers the best boss.
        Global.bossModel.processBossID = beyond;
        // The same boss is reached again, so the stones of both lives add up while the best boss
        // stays where it was.
        long second = Global.rebirthModel.Rebirth();
        Assert.Equal((2, paid + second, beyond), (Global.rebirthModel.rebirthCount, Global.rebirthModel.soulStone, Global.rebirthModel.bestBossID));
    }

    // stones held before -> paid at the last boss: the stones held never lower a payment (no cap)
    [Theory]
    [InlineData(0, 225)]
    [InlineData(999, 225)]
    [InlineData(1000, 225)]
    [InlineData(1_000_000, 225)]
    public void A_rebirth_pays_its_full_stones_however_many_are_held(long held, long paid)
    {
        Start();
        // The number of bosses serves as the id of the last one, which relies on ids running from
        // 1 without gaps.
        Global.bossModel.processBossID = Global.db.getCount<Boss>();
        // The last boss has to be level 200 for the rows to hold: 150² / 100 = 225.
        Assert.Equal(225, RebirthModel.SoulStonesFor(Global.db.GetBoss(Global.bossModel.processBossID).level));
        Global.rebirthModel.soulStone = held;

        // Payout is what can be shown before confirming, so it has to equal what Rebirth then
        // pays.
        Assert.Equal(paid, RebirthModel.Payout());
        Assert.Equal(paid, Global.rebirthModel.Rebirth());
        Assert.Equal(held + paid, Global.rebirthModel.soulStone);
    }

    [Fact]
    public void A_rebirth_from_further_up_always_pays_more_and_never_nothing_past_the_unlock()
    {
        // The unlock level itself pays 50² / 100 = 25, the lowest payment a permitted rebirth can
        // start from.
        long before = RebirthModel.SoulStonesFor(RebirthModel.UnlockLevel);
        Assert.True(before > 0);
        // The range crosses level 200, where the square gives way to compound growth (225, then
        // 229), so a dip at the join would show. It stops at 1000 because far higher levels reach
        // long.MaxValue and can no longer grow.
        for (int level = RebirthModel.UnlockLevel + 1; level <= 1000; level++)
        {
            long stones = RebirthModel.SoulStonesFor(level);
            Assert.True(stones > before, $"level {level} pays {stones}, the level before {before}");
            before = stones;
        }
    }

    [Fact]
    public void Kill_gold_is_raised_by_the_stones()
    {
        // Each call begins again with the same seed and no gold, so the number of stones is the
        // only thing that differs between the results.
        BigNum Reward(long stones)
        {
            Restart();
            Global.rebirthModel.soulStone = stones;
            Util.SetRandomSeed(77);
            Global.userModel.money = 0;
            // The hit is far larger than the first boss's 10000 health, because the gold is paid
            // for the kill.
            new Combat().bossHurt(new AttackInfo { num = 1_000_000, hero = HeroModel.heroList[0] });
            return Global.userModel.money;
        }
        BigNum plain = Reward(0);
        // At 2% a stone, 50 stones add 100% and double the gold; 100 stones add 200% and triple
        // it.
        Assert.Equal(plain * 2, Reward(50));
        Assert.Equal(plain * 3, Reward(100));
    }

    [Theory]
    // A rebirth from floor 321 of the tower pays 2,547,518 stones: past the million the load once took for damage.
    [InlineData(2_547_518L)]
    [InlineData(long.MaxValue / 4)]
    public void Soul_stones_past_a_million_come_back_from_the_save(long stones)
    {
        Start();
        Global.rebirthModel.soulStone = stones;
        Global.rebirthModel.rebirthCount = 5;
        Assert.True(Util.writeSave());

        // The restart builds the models again from the file, so a count rejected on loading would
        // not come back.
        Restart();

        Assert.Equal(stones, Global.rebirthModel.soulStone);
    }

    [Fact]
    public void A_save_written_after_a_rebirth_comes_back_whole()
    {
        Start();
        // Filling the state first gives the comparison more to lose than a new game would.
        FillState();
        Global.bossModel.processBossID = FirstBossOfLevel(150) + 1;
        Global.rebirthModel.Rebirth();
        Assert.True(Util.writeSave());
        // The description is taken after the rebirth and the write, so it covers the reset values
        // as well as the kept ones.
        string before = DescribeSavedState();
        // Holds on to the old model so that its values can be compared with the loaded ones; the
        // NotSame check proves that these are two objects.
        var rebirth = Global.rebirthModel;

        Restart();

        Assert.Equal(before, DescribeSavedState());
        Assert.Equal((rebirth.rebirthCount, rebirth.soulStone, rebirth.bestBossID),
            (Global.rebirthModel.rebirthCount, Global.rebirthModel.soulStone, Global.rebirthModel.bestBossID));
        Assert.NotSame(rebirth, Global.rebirthModel);
        // A boss of level 150 pays 100² / 100 = 100 stones, so the values compared above were not
        // just zeros.
        Assert.True(Global.rebirthModel.soulStone >= 100);
    }

    [Fact]
    public void A_save_from_before_rebirth_loads_never_reborn_with_every_item_plain()
    {
        Start();
        FillState();
        Util.writeSave();
        // The file as the game wrote it before: version 1, no rebirth entry, every item plain.
        var root = JsonNode.Parse(File.ReadAllText(SavePath))!;
        root["format"] = 1;
        int stripped = StripGrades(root);
        File.WriteAllText(SavePath, root.ToJsonString());
        // Shows that the filled state really held graded entries to strip; with none found, the
        // checks on plain items would prove nothing.
        Assert.True(stripped >= 6);

        Restart();

        Assert.False(Global.rebirthModel.HasBeenReborn);
        Assert.Equal((0, 0L, 0), (Global.rebirthModel.rebirthCount, Global.rebirthModel.soulStone, Global.rebirthModel.bestBossID));
        // Worn items are stored with their heroes and not in the bag, so both places are gathered.
        var items = BagModel.equipmentList.Concat(HeroModel.heroList.SelectMany(h => h.equipments)).ToList();
        Assert.All(items, item => Assert.Equal(0, item.qualityLevel));
        Assert.All(items, item => Assert.Equal("普通", ItemQuality.Name(item.qualityLevel)));

        // Written back, it stays a save of a player who was never reborn.
        Assert.Null(Util.saveStore.LoadProblem);
        Util.writeSave();
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SavePath));
        // The new file has the rebirth entry again, this time with a count of zero.
        Assert.Equal(0, doc.RootElement.GetProperty("entries").GetProperty(RebirthSave.Key).GetProperty("rebirthCount").GetInt32());
    }

    [Fact]
    public void A_repaired_or_imported_save_carries_the_rebirth_over()
    {
        Start();
        Global.bossModel.processBossID = FirstBossOfLevel(RebirthModel.UnlockLevel) + 1;
        long paid = Global.rebirthModel.Rebirth();
        Util.writeSave();

        var parts = SaveReader.Read(File.ReadAllBytes(SavePath), out string error)!;
        Assert.Equal("", error);
        Assert.Equal((1, paid), (parts.Rebirth.rebirthCount, parts.Rebirth.soulStone));
        // Sends the save through bytes, the repair and bytes once more, so a step that forgot the
        // rebirth entry would lose the count or the stones.
        var again = SaveReader.Read(SaveCheck.ReadAndRepair(parts.ToBytes(), out _, out _)!.ToBytes(), out _)!;
        Assert.Equal((1, paid), (again.Rebirth.rebirthCount, again.Rebirth.soulStone));
    }

    /// <summary>
    /// Walks the whole JSON tree, sets each qualityLevel to 0, removes the rebirth entry wherever
    /// it meets it, and returns how many grades it set.
    /// </summary>
    private static int StripGrades(JsonNode node)
    {
        int count = 0;
        if (node is JsonObject obj)
        {
            if (obj.ContainsKey("qualityLevel"))
            {
                obj["qualityLevel"] = 0;
                count++;
            }
            // Remove does nothing when the key is absent, so it can run on each object without
            // first finding the one that holds the entry.
            obj.Remove(RebirthSave.Key);
            // A JSON null is a null JsonNode, so it is skipped here; plain values match neither
            // branch and add 0.
            foreach (var pair in obj.ToList()) if (pair.Value is not null) count += StripGrades(pair.Value);
        }
        else if (node is JsonArray array)
        {
            foreach (var item in array) if (item is not null) count += StripGrades(item);
        }
        return count;
    }

    /// <summary>
    /// Writes one save just before a rebirth and one just after, and returns both as parsed JSON,
    /// so that the differences are the work of the rebirth.
    /// </summary>
    private (JsonElement Before, JsonElement After) SavesAroundARebirth()
    {
        Start();
        FillState();
        Global.bossModel.processBossID = FirstBossOfLevel(RebirthModel.UnlockLevel) + 3;
        // Raises the heroes' levels first; at level 1 a reset could not be told from no change.
        foreach (var hero in HeroModel.heroList) hero.upgrede(5);
        Util.writeSave();
        // Clone makes the element independent of its JsonDocument, so it stays readable after this
        // method returns.
        var before = JsonDocument.Parse(File.ReadAllBytes(SavePath)).RootElement.Clone();
        // A refused rebirth returns -1 and would leave two nearly equal saves, so the payment is
        // checked before the second write.
        Assert.True(Global.rebirthModel.Rebirth() > 0);
        Util.writeSave();
        var after = JsonDocument.Parse(File.ReadAllBytes(SavePath)).RootElement.Clone();
        Assert.True(after.GetProperty("entries").TryGetProperty(RebirthSave.Key, out _));
        return (before, after);
    }

    /// <summary>
    /// Takes the first boss at or above the level, so a level without a boss falls through to the
    /// next one. Used as processBossID it is the boss still to beat; adding 1 makes it a beaten
    /// one.
    /// </summary>
    private static int FirstBossOfLevel(int level) => Global.db.FindAll<Boss>().First(b => b.level >= level).id;

    /// <summary>
    /// Gives one raw JSON text per element the path leads to. A missing member becomes a bare
    /// absent, which cannot be mistaken for a stored string because raw strings keep their quotes.
    /// </summary>
    private static List<string> Members(JsonElement save, string path, string member) =>
        Elements(save, path).Select(e => e.TryGetProperty(member, out var v) ? v.GetRawText() : "absent").ToList();

    // "hero.heroList[*].baseProp" walks every hero of the list.
    private static List<JsonElement> Elements(JsonElement save, string path)
    {
        // Begins with the entries object alone; each part of the path replaces the list with the
        // children found one level down.
        var current = new List<JsonElement> { save.GetProperty("entries") };
        foreach (string part in path.Split('.'))
        {
            var next = new List<JsonElement>();
            bool all = part.EndsWith("[*]", StringComparison.Ordinal);
            // Cuts the three characters of "[*]" off, so "heroList[*]" looks up the property
            // heroList.
            string name = all ? part[..^3] : part;
            foreach (var element in current)
            {
                // GetProperty throws when the name is missing, so a mistyped path in the table
                // fails the test instead of matching nothing.
                var child = element.GetProperty(name);
                // A list is spread into its elements: with two heroes, one element becomes two,
                // and a following baseProp gives one object for each hero.
                if (all) next.AddRange(child.EnumerateArray());
                else next.Add(child);
            }
            current = next;
        }
        return current;
    }
}
