/*
 * Checks that achievements are reached, announced, rewarded and saved. Most tests start a session,
 * set the counters in the global models directly or through game calls, and then call
 * AchievementBook.Check, which returns how many achievements that look newly reached. Progress
 * alone unlocks nothing until Check runs, so the order of moving, checking and asserting matters.
 * The save tests go on to write the file, sometimes edit its JSON, and restart the session to see
 * what comes back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Achievements;

public class AchievementTests : SessionTestBase
{
    [Fact]
    public void There_are_at_least_sixty_on_every_axis_each_further_than_the_one_before_and_ids_unique()
    {
        var all = AchievementList.All;
        Assert.True(all.Length >= 60);
        Assert.Equal(all.Length, all.Select(a => a.Id).Distinct().Count());
        Assert.Equal(all.Length, all.Select(a => a.Name).Distinct().Count());
        foreach (var axis in Enum.GetValues<AchievementAxis>())
        {
            // The goals stay in list order here, because that order is what the next asserts test.
            var goals = all.Where(a => a.Axis == axis).Select(a => a.Goal).ToList();
            Assert.True(goals.Count >= 4, axis + " has " + goals.Count);
            Assert.Equal(goals.Order(), goals);
            // Sorted and without duplicates together mean that each goal is strictly higher than
            // the one before.
            Assert.Equal(goals.Count, goals.Distinct().Count());
        }
    }

    // axis -> the name of its first achievement
    public static TheoryData<AchievementAxis, string> Axes => new()
    {
        { AchievementAxis.BossRecord, "征途·一" }, { AchievementAxis.Kills, "屠魔·一" }, { AchievementAxis.Heroes, "集结·一" },
        { AchievementAxis.GradeWorn, "华服·一" }, { AchievementAxis.Enhancements, "匠心·一" }, { AchievementAxis.Rebirths, "轮回·一" },
        { AchievementAxis.Buildings, "营造·一" }, { AchievementAxis.SignInDays, "勤勉·一" }, { AchievementAxis.Taps, "连击·一" },
        { AchievementAxis.GoldEarned, "富甲·一" },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void Each_axis_reaches_its_first_achievement_once_with_a_toast_and_its_bonus(AchievementAxis axis, string name)
    {
        Start();
        // Nothing may be reached in a new game; otherwise the count of 1 further down could
        // include an achievement that has nothing to do with this axis.
        Assert.Equal(0, AchievementBook.Check());
        // First in the list is also the lowest goal of its axis, a rule the test above keeps.
        var first = AchievementList.All.First(a => a.Axis == axis);
        Assert.Equal(name, first.Name);
        Move(axis, first.Goal);
        HeroModel.heroList[0].upgrede(99); // an attack where one per cent shows (after the taps, which would kill)
        // Read before Check, so this is the attack without the bonus.
        BigNum attack = HeroModel.heroList[0].attack;
        Assert.True(attack > 10_000);

        // Exactly 1 also shows that moving this axis, and raising the hero, reached nothing on any
        // other axis.
        Assert.Equal(1, AchievementBook.Check());

        Assert.True(AchievementBook.IsUnlocked(first));
        Assert.Contains($"达成成就「{name}」 攻击+1%", Messages);
        Assert.Equal(1, AchievementBook.AttackPercent);
        // The bonus is one hundredth of the earlier attack, and it has to show on the hero at
        // once, without a restart or a further call.
        Assert.Equal(attack + attack / 100, HeroModel.heroList[0].attack);
        // Once only: no second toast, no second bonus.
        Assert.Equal(0, AchievementBook.Check());
        Assert.Equal(1, AchievementBook.AttackPercent);
    }

    // A floor counts on the boss record as a stage past the last boss, and on the tower's own axis.
    [Fact]
    public void Tower_floors_reach_the_tower_achievements_past_every_boss_record_one()
    {
        Start();
        int last = Global.db.getCount<Boss>();
        Global.bossModel.processBossID = last;
        // Takes up what the boss record reaches at the last boss, so the later count of 2 can only
        // come from the tower floors.
        AchievementBook.Check();
        var tower = AchievementList.All.Where(a => a.Axis == AchievementAxis.TowerFloor).ToArray();
        Assert.Equal(("登塔·一", 1L), (tower[0].Name, tower[0].Goal));
        Assert.DoesNotContain(tower, AchievementBook.IsUnlocked);

        Global.bossModel.towerRecord = 10;
        // The ten floors are added to the boss record, yet no boss achievement may lie beyond the
        // last boss, or Check would return more than 2.
        Assert.Equal(last + 10, AchievementBook.Progress(AchievementAxis.BossRecord));
        Assert.Equal(2, AchievementBook.Check());
        // Record 10 reaches the first two tower goals and stays short of the third.
        Assert.Equal(new[] { true, true, false }, tower.Take(3).Select(AchievementBook.IsUnlocked));
    }

    /// <summary>
    /// Brings one axis exactly to the goal. Some cases write the counter, others go through the
    /// game's own calls so that the counting is tested too. There is no default case: an axis
    /// without one, such as TowerFloor, is left unmoved, so a new axis in Axes needs a case here.
    /// </summary>
    private static void Move(AchievementAxis axis, long goal)
    {
        var stats = Global.statsModel!;
        switch (axis)
        {
            case AchievementAxis.BossRecord: Global.bossModel.processBossID = (int)goal; break;
            case AchievementAxis.Kills: stats.kills = goal; break;
            // Heroes already in the list count towards the goal, so only the missing ones are
            // added.
            case AchievementAxis.Heroes: while (HeroModel.heroList.Count < goal) HeroModel.heroList.Add(new Hero("援兵")); break;
            case AchievementAxis.GradeWorn:
                var item = Global.db.GetEquipment(1);
                item.qualityLevel = (int)goal;
                HeroModel.heroList[0].equipments.Add(item);
                // The item went straight into the list, so the change of stats has to be announced
                // by hand.
                Hero.StatsChanged();
                break;
            case AchievementAxis.Enhancements: stats.enhancements = (int)goal; break;
            case AchievementAxis.Rebirths: Global.rebirthModel.rebirthCount = (int)goal; break;
            case AchievementAxis.Buildings:
                BuildingModel.buildings.Add(new Building { id = 99, level = (int)goal, status = BuildingStatus.Built, type = BuildingType.Market });
                break;
            case AchievementAxis.SignInDays: for (int i = 0; i < goal; i++) AchievementBook.CountSignIn(); break;
            case AchievementAxis.Taps: for (int i = 0; i < goal; i++) new Combat().Tap(); break;
            case AchievementAxis.GoldEarned: Global.userModel.addMoney(goal); break;
        }
    }

    [Fact]
    public void The_sign_in_and_the_tap_count_themselves()
    {
        Start();
        new Combat().Tap();
        new Combat().Tap();
        Assert.Equal(2, Global.achievementModel.taps);
        Assert.True(QiandaoRules.Claim(Global.userModel.dailyRewardStep));
        // The step is read anew for this call, so the refusal holds for whatever step the first
        // claim left behind.
        Assert.False(QiandaoRules.Claim(Global.userModel.dailyRewardStep)); // refused: not counted
        Assert.Equal(1, Global.achievementModel.signInDays);
    }

    [Fact]
    public void A_look_that_finds_many_tells_them_in_one_message_and_reaches_every_one()
    {
        Start();
        Global.statsModel!.kills = 100_000;
        Global.statsModel.enhancements = 1000;

        // The two counters lie on different axes; 12 is the sum of the goals they reach together.
        Assert.Equal(12, AchievementBook.Check());

        // Comparing with a one-element array proves both the wording and that no separate toast
        // per achievement was sent. The prefix filter leaves other messages out of the comparison.
        Assert.Equal(new[] { "达成12个成就(攻击+12%)" }, Messages.Where(m => m.StartsWith("达成", StringComparison.Ordinal)));
        Assert.Equal(12, AchievementBook.AttackPercent);
    }

    [Fact]
    public void The_achievements_come_back_from_the_save_and_an_older_save_loads_with_none()
    {
        Start();
        Global.statsModel!.kills = 150;
        new Combat().Tap();
        AchievementBook.CountSignIn();
        AchievementBook.Check();
        Util.writeSave();
        string before = DescribeSavedState();
        var unlocked = Global.achievementModel.unlocked.Order().ToList();
        // The single tap adds nothing here, as it is short of the first tap goal.
        Assert.Equal(2 + 1, unlocked.Count); // two kill goals, the first sign-in

        Restart();

        // Compares the whole saved state, so a loss outside the achievements would fail here as
        // well.
        Assert.Equal(before, DescribeSavedState());
        Assert.Equal(unlocked, Global.achievementModel.unlocked.Order());
        Assert.Equal((1L, 1), (Global.achievementModel.taps, Global.achievementModel.signInDays));

        // The file as written before there were achievements (an older format, without the entry).
        var root = JsonNode.Parse(File.ReadAllText(SavePath))!;
        root["format"] = 2;
        root["entries"]!.AsObject().Remove(AchievementSave.Key);
        // The rebirth entry stays but loses its perk and automation fields, to fit the format
        // number set above.
        root["entries"]![RebirthSave.Key]!.AsObject().Remove("perkLevels");
        root["entries"]![RebirthSave.Key]!.AsObject().Remove("automation");
        File.WriteAllText(SavePath, root.ToJsonString());

        Restart();

        Assert.Empty(Global.achievementModel.unlocked);
        Assert.Equal((0L, 0), (Global.achievementModel.taps, Global.achievementModel.signInDays));
        Assert.Equal(0, AchievementBook.AttackPercent);
    }

    [Fact]
    public void A_game_that_never_counted_anything_writes_an_empty_entry_that_loads_as_nothing_reached()
    {
        Start();
        Util.writeSave();
        // The entry must be in the file even when empty, so this looks at the JSON itself; a load
        // could not tell an empty entry from a missing one.
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(SavePath)))
            Assert.True(doc.RootElement.GetProperty("entries").TryGetProperty(AchievementSave.Key, out _));

        Restart();

        Assert.Empty(Global.achievementModel.unlocked);
        Assert.Equal((0L, 0), (Global.achievementModel.taps, Global.achievementModel.signInDays));
    }

    /// <summary>
    /// Three kinds of damage: a negative tap count among otherwise readable fields, text where a
    /// list belongs, and a bare number in place of the object.
    /// </summary>
    [Theory]
    [InlineData("{\"unlocked\":[201,999999],\"taps\":-5,\"signInDays\":3}")]
    [InlineData("{\"unlocked\":\"many\"}")]
    [InlineData("7")]
    public void A_damaged_entry_gives_way_to_the_whole_backup_and_the_save_still_loads(string entry)
    {
        Start();
        new Combat().Tap();
        AchievementBook.CountSignIn();
        Util.writeSave();
        Util.writeSave(); // the backup now holds the same whole game
        var root = JsonNode.Parse(File.ReadAllText(SavePath))!;
        // Only the main file is changed; the backup keeps the good entry.
        root["entries"]![AchievementSave.Key] = JsonNode.Parse(entry);
        File.WriteAllText(SavePath, root.ToJsonString());

        Restart();

        // A new game would give 0 and 0, and the first damaged entry has 3 sign-ins, so 1 and 1
        // show that the backup was used and no field of the bad entry was kept.
        Assert.Equal((1L, 1), (Global.achievementModel.taps, Global.achievementModel.signInDays));
        Assert.Single(HeroModel.heroList);
    }

    [Fact]
    public void A_repaired_or_imported_save_carries_the_achievements_over()
    {
        Start();
        Global.statsModel!.kills = 10;
        new Combat().Tap();
        AchievementBook.Check();
        Util.writeSave();

        var parts = SaveReader.Read(File.ReadAllBytes(SavePath), out string error)!;
        Assert.Equal("", error);
        // The parts are written out, repaired, written again and read back, so the achievements
        // must survive the repair and both writes.
        var again = SaveReader.Read(SaveCheck.ReadAndRepair(parts.ToBytes(), out _, out _)!.ToBytes(), out _)!;

        Assert.Equal(Global.achievementModel.unlocked.Order(), again.Achievements.unlocked.Order());
        Assert.Equal(1L, again.Achievements.taps);
    }
}
