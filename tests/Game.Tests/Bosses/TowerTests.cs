/*
 * Follows the tower's rules in the boss model, from the kill that opens it to the climb, leaving,
 * rebirth, drops, offline pay and saving. The constructor starts a session on the packaged data,
 * and tests then share the state held in Global. AtLastBoss only places the player before the last
 * boss; the following bornBoss call stands for the kill and opens the tower, after which
 * EnterTower may succeed. Most tests advance floors by calling bornBoss directly, while others go
 * through Combat or the offline credit to check what is paid.
 */
namespace Game.Tests.Bosses;

/// <summary>The tower past the last boss on the packaged data: opening, climbing, leaving, rebirth, drops and the time away.</summary>
public sealed class TowerTests : SideTestBase
{
    /// <summary>
    /// The boss count doubles as the id of the last boss, so it relies on ids running from 1
    /// without gaps. It can be read only after Start has loaded the data.
    /// </summary>
    private readonly int _last;

    public TowerTests()
    {
        Start();
        _last = Global.db.getCount<Boss>();
    }

    private BossModel AtLastBoss(ChallengeMode mode = ChallengeMode.Process)
    {
        var bosses = Global.bossModel;
        bosses.processBossID = _last;
        bosses.challengeMode = mode;
        bosses.curBossInfo = BossModel.CloneBoss(_last);
        return bosses;
    }

    [Fact]
    public void The_data_ends_at_the_level_the_tower_starts_above() =>
        Assert.Equal(TowerRule.LastBossLevel, Global.db.GetBoss(_last).level);

    [Theory]
    [InlineData(ChallengeMode.Process)]
    [InlineData(ChallengeMode.Repeat)]
    public void A_player_who_never_enters_keeps_meeting_the_last_boss_with_nothing_else_changed(ChallengeMode mode)
    {
        var bosses = AtLastBoss(mode);
        // Reaching the last boss is not enough to enter; it has to be beaten first, which the
        // first bornBoss below stands for.
        Assert.False(bosses.EnterTower());
        for (int i = 0; i < 3; i++)
        {
            bosses.bornBoss();
            Assert.Equal((_last, _last, 0), (bosses.curBossInfo!.id, bosses.processBossID, bosses.curBossInfo.floor));
            Assert.Equal(Global.db.GetBoss(_last).name, bosses.curBossInfo.name);
        }
        // The tower is open by now, yet record and reached floor stay at 0, so the rebirth payout
        // still counts the last boss's level.
        Assert.True(bosses.TowerOpen);
        Assert.Equal((0, 0), (bosses.towerRecord, bosses.ReachedFloor));
        Assert.Equal(TowerRule.LastBossLevel, bosses.RecordLevel());
        Assert.Equal(RebirthModel.SoulStonesFor(TowerRule.LastBossLevel), RebirthModel.Payout());
    }

    [Fact]
    public void The_tower_opens_only_when_the_last_boss_is_beaten()
    {
        var bosses = AtLastBoss();
        // processBossID already points at the last boss, but the boss being replaced is the one
        // before it. That birth must leave the tower closed, and the next one, which follows the
        // last boss itself, opens it.
        bosses.curBossInfo = BossModel.CloneBoss(_last - 1);
        bosses.bornBoss();
        Assert.False(bosses.TowerOpen);
        bosses.bornBoss();
        Assert.True(bosses.TowerOpen);
    }

    [Fact]
    public void Entering_climbs_from_floor_one_with_a_marked_boss_and_leaving_returns_to_the_last_boss()
    {
        var bosses = AtLastBoss();
        bosses.bornBoss();
        // Created after the opening birth, so that birth is not among the notices counted at the
        // end.
        var born = new NoticeRecorder(NoticeType.BossBorn);

        Assert.True(bosses.EnterTower());
        var first = bosses.curBossInfo!;
        // Floor 1 borrows name and image from data boss 1, while its level and hit points come
        // from the tower rule.
        var looks = Global.db.GetBoss(1);
        Assert.Equal((1, 201, looks.name + "·塔1层", looks.imgName), (first.floor, first.level, first.name, first.imgName));
        Assert.Equal((Util.QueryBossHP(201), Util.QueryBossHP(201), BossStatus.Live), (first.hp, first.maxHP, first.status));
        Assert.Equal((1, 201), (bosses.towerRecord, bosses.RecordLevel()));
        // Entering again while already inside is refused.
        Assert.False(bosses.EnterTower());

        bosses.bornBoss();
        Assert.Equal((2, 2, 2), (bosses.CurrentFloor, bosses.towerFloor, bosses.towerRecord));
        bosses.challengeMode = ChallengeMode.Repeat;
        bosses.bornBoss();
        // In Repeat mode a kill on floor 2 brings floor 2 back, but the climb and the record still
        // move on to 3. CurrentFloor is the floor being fought and towerFloor the one reached.
        Assert.Equal((2, 3, 3), (bosses.CurrentFloor, bosses.towerFloor, bosses.towerRecord));
        Assert.Equal(TowerRule.LevelOf(3), bosses.RecordLevel());

        Assert.True(bosses.LeaveTower());
        Assert.Equal((_last, 0, _last), (bosses.curBossInfo!.id, bosses.curBossInfo.floor, bosses.processBossID));
        Assert.Equal(bosses.curBossInfo.maxHP, bosses.curBossInfo.hp);
        Assert.False(bosses.LeaveTower());
        Assert.Equal(3, bosses.towerRecord);

        Assert.True(bosses.EnterTower());
        // Coming back resumes at towerFloor, which is 3, and not at the floor that was being
        // repeated when the player left.
        Assert.Equal(3, bosses.CurrentFloor);
        // Five births are announced: entering, two calls of bornBoss, leaving and entering again.
        // The refused EnterTower and LeaveTower calls announce none.
        Assert.Equal(5, born.Received.Count);
    }

    [Fact]
    public void A_kill_in_the_fight_pays_the_floors_gold_and_climbs()
    {
        var bosses = AtLastBoss();
        bosses.bornBoss();
        bosses.EnterTower();
        BigNum before = Global.userModel.money;
        // Kept before the strike, because the kill replaces curBossInfo with floor 2 and the
        // payment has to be measured against floor 1.
        var boss = bosses.curBossInfo!;

        new Combat().bossHurt(new AttackInfo { num = boss.hp });

        BigNum paid = Global.userModel.money - before;
        // The gold of a kill varies, so it is checked as a range of 10 to 50 percent of the boss's
        // maximum hit points.
        Assert.True(paid >= BigNum.TimesSingle(0.1f, boss.maxHP) && paid <= BigNum.TimesSingle(0.5f, boss.maxHP), paid.ToString());
        Assert.Equal(2, bosses.CurrentFloor);
    }

    [Fact]
    public void A_rebirth_keeps_the_record_closes_the_climb_and_pays_for_the_floor_as_a_level()
    {
        var bosses = AtLastBoss();
        bosses.bornBoss();
        bosses.EnterTower();
        // Nine births after entering on floor 1 lead to floor 10, which counts as level 210 for
        // the soul stones.
        for (int i = 0; i < 9; i++) bosses.bornBoss();
        Assert.Equal(10, bosses.ReachedFloor);
        Assert.Equal(RebirthModel.SoulStonesFor(210), RebirthModel.Payout());
        Assert.Equal(274, RebirthModel.Payout());
        string line = RebirthOffer.TowerLine()!;
        Assert.Contains("第10层", line);
        Assert.Contains(line, RebirthOffer.Content(RebirthModel.Payout()));

        Assert.Equal(274, Global.rebirthModel.Rebirth());

        // The record outlives the rebirth, but the climb is reset and the tower closed, so the
        // last boss has to be beaten again before entering.
        Assert.Equal((10, 0, false, 0), (bosses.towerRecord, bosses.towerFloor, bosses.TowerOpen, bosses.CurrentFloor));
        Assert.Equal(TowerRule.LevelOf(10), bosses.RecordLevel());
        Assert.False(bosses.EnterTower());
    }

    [Fact]
    public void A_player_before_the_tower_sees_no_tower_line_in_the_rebirth_dialog()
    {
        // Standing at the last boss without having beaten it must not bring up the line.
        Global.bossModel.processBossID = _last;
        Assert.Null(RebirthOffer.TowerLine());
    }

    [Theory]
    [InlineData(5, 10)]
    [InlineData(10, 15)]
    [InlineData(400, 15)]
    public void A_floor_drops_the_catalogues_top_items_at_the_chance_of_its_window(int floor, int probability)
    {
        // Read from the data rather than written down, so the expectation follows the catalogue.
        // Floor 5 is level 205 with a chance of 10; floor 10 is level 210 with 15, and floor 400
        // stays at 15 because the window no longer moves.
        int top = Global.db.FindAll<Equipment>().Max(e => e.level);
        var boss = BossModel.CloneTowerBoss(floor);
        var drops = BossModel.DropsOf(boss)!;
        var topItems = Global.db.FindAll<Equipment>().Where(e => e.level == top).Select(e => e.id).OrderBy(id => id);
        Assert.Equal(topItems, drops.Select(d => d.itemID).OrderBy(id => id));
        Assert.All(drops, d => Assert.Equal(probability, d.Probability));

        var found = new List<Equipment>();
        for (int i = 0; i < 200; i++) found.AddRange(BossModel.bossDrop(boss));
        // Assert.All passes on an empty list, so at least one drop is required first.
        Assert.NotEmpty(found);
        Assert.All(found, e => Assert.Equal(top, e.level));
        Assert.Equal(found.Count, found.Distinct().Count());
    }

    [Fact]
    public void Time_away_against_a_floor_is_paid_by_its_hit_points_and_gold_and_climbs()
    {
        var bosses = AtLastBoss();
        bosses.bornBoss();
        bosses.EnterTower();
        bosses.bornBoss();
        bosses.bornBoss();
        // Held from before the credit, which moves curBossInfo on to floor 4; the expected reward
        // below needs floor 3's hit points and gold.
        var boss = bosses.curBossInfo!;
        Assert.Equal(3, boss.floor);
        // Floor 3 stands three of the last step above the last boss.
        double step = 12358664281160000.0 / 11930436455190000.0;
        double hp = 12358664281160000.0 * Math.Pow(step, 3);
        Assert.Equal(hp, (double)boss.maxHP, hp * 1e-9);

        HeroModel.heroList.Clear();
        var hero = new Hero("登塔者");
        // One strike takes a hundredth of the boss, so 600 seconds at one strike a second are
        // enough for several kills.
        hero.baseProp[PropType.Attack] = (long)(hp / 100);
        hero.baseProp[PropType.BaseSpeed] = 1;
        HeroModel.heroList.Add(hero);
        Global.userModel.lastExitTime = Util.NowUnixSeconds() - 600;
        BigNum before = Global.userModel.money;
        var dps = OfflineRewardMath.RosterDps(HeroModel.heroList);

        var result = OfflineRewardCredit.Credit(OffLineRewardType.Offline)!;

        var expected = OfflineRewardMath.Compute(600, dps, boss.maxHP, RebirthModel.WithBonus(boss.exp),
            BuildingEffects.OfflineCapSecondsNow, BuildingEffects.MineGoldPerSecondNow);
        Assert.Equal(expected, result.Numbers);
        Assert.True(result.Numbers.Kills >= 1);
        Assert.Equal(boss.name, result.BossName);
        Assert.Equal(before + result.Numbers.Money, Global.userModel.money);
        // The climb goes up by one floor, from 3 to 4, and not by one for each kill counted.
        Assert.Equal((4, 4), (bosses.CurrentFloor, bosses.towerRecord));
    }

    [Fact]
    public void The_climb_and_the_record_come_back_from_the_save()
    {
        var bosses = AtLastBoss();
        bosses.bornBoss();
        bosses.EnterTower();
        for (int i = 0; i < 6; i++) bosses.bornBoss();
        // Wounds the boss so that a load which rebuilt it at full hit points would be noticed.
        bosses.curBossInfo!.hp -= 12345;
        BigNum hp = bosses.curBossInfo.hp;
        Util.saveEnabled = true;
        Assert.True(Util.writeSave());

        Restart();

        // Read from Global again, since the reference taken before the restart would show the old
        // state.
        var loaded = Global.bossModel;
        Assert.Equal((7, 7, true, 7), (loaded.CurrentFloor, loaded.towerFloor, loaded.towerEntered, loaded.towerRecord));
        Assert.Equal((hp, TowerRule.LevelOf(7)), (loaded.curBossInfo!.hp, loaded.curBossInfo.level));
        Assert.EndsWith("·塔7层", loaded.curBossInfo.name);
    }
}
