namespace Game.Tests.Support;

/// <summary>Core tests that run the real start-up against the committed database.</summary>
public abstract class SessionTestBase : CoreTestBase
{
    internal FakeShell Shell = new();

    protected string SavePath => Path.Combine(DataDir, "my.save");

    protected GameSession Start()
    {
        TimeManager.WebTime = Now;
        Shell = new FakeShell();
        var session = new GameSession(Shell);
        session.Startup();
        return session;
    }

    /// <summary>A new process: everything static forgotten, the data directory kept.</summary>
    protected GameSession Restart()
    {
        Global.Reset();
        return Start();
    }

    /// <summary>Every stored member of the running game, as lines of text, for comparing a state with its reload.</summary>
    protected static string DescribeSavedState() => SaveFormat.Describe(SaveParts.OfGame());

    /// <summary>Fills every model with recognisable values, records inside records included.</summary>
    protected static void FillState()
    {
        var u = Global.userModel;
        u.money = 123456789;
        u.diamond = 4321;
        u.adNum = 3;
        u.adGetDiamondNum = 4;
        u.totalDiamond = 5;
        // None: a restart pays any recorded time away and clears it, so a stored one would not come back as stored.
        u.lastExitTime = 0;
        u.playTotalTime = 77;
        u.dailyRewardStep = 4;
        u.lastDailyRewardTime = Now.AddHours(-30);
        u.todaySellItemDiamond = 6;
        u.isOpenLiuHaiPing = true;
        u.giftRecord.Add("QW2T7");
        u.adColdDownTimeMap[1001] = Now.AddMinutes(5);
        HeroModel.upLevelNum = 10;

        var second = new Hero("李追风") { level = 12, headImgID = 7, lastAttckDeltaTime = 1.5f };
        second.baseProp[PropType.Crit] = 15;
        second.equipments.Add(Item(11, equipTo: second.id));
        second.heroSkills.Add(new SkillModelItem { id = 2001, name = "致命一击", level = 2, type = SkillType.Attack });
        second.heroSkills.Add(new SkillModelItem { id = 1001, name = null, level = 0, type = SkillType.Passive });
        HeroModel.heroList.Add(second);
        HeroModel.heroList[0].lastAttckDeltaTime = 0.7f;

        var b = Global.bossModel;
        b.processBossID = 8;
        b.chooseBossID = 5;
        b.challengeMode = ChallengeMode.Repeat;
        b.curBossInfo = BossModel.CloneBoss(5);
        b.curBossInfo.hp -= 123;

        BuildingModel.buildings.Add(new Building { id = 0 });
        BuildingModel.buildings.Add(new Building { id = 1, level = 1, status = BuildingStatus.Built, type = BuildingType.Mine });
        for (int i = 0; i < 5; i++) BagModel.equipmentList.Add(Item(20 + i, equipTo: 0));
        BagModel.equipmentList[2].isLock = true;

        RecruitModel.lastUpdateTime = 1_699_999_000;
        RecruitModel.waitRecruitHeros.Add(new Hero("张晚雪") { headImgID = 30 });
        // As a start-up does: the catalogue then knows the items just added.
        BagModel.NoteOwnedNow();
    }

    protected static Equipment Item(int id, int equipTo)
    {
        var e = new Equipment
        {
            id = id, level = id % 7 + 1, name = "装备" + id, imgName = "sword_" + id, type = (EquipmentType)(id % 5 + 1),
            qualityLevel = id % 3, equipToHero = equipTo, enhanceLevel = id % 4,
        };
        if (e.type == EquipmentType.Weapon)
        {
            e.baseProps[PropType.Attack] = 100 + id;
            e.baseProps[PropType.SpeedLevel] = id % 13;
        }
        return e;
    }
}
