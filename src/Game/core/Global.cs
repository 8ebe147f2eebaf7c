namespace Game;

/// <summary>
/// The registry through which every part of the game reaches the models and shared catalogues.
/// The models are set by the start-up sequence (<see cref="GameSession.Startup"/>); before it
/// they are null.
/// </summary>
public static class Global
{
    public static UserModel userModel = null!;
    public static HeroModel heroModel = null!;
    public static BossModel bossModel = null!;
    public static BuildingModel buildingModel = null!;
    public static BagModel bagModel = null!;
    public static RecruitModel recruitModel = null!;

    /// <summary>Never null: a game that was never reborn has a model with no rebirth and no soul stones.</summary>
    public static RebirthModel rebirthModel = new();
    public static SqliteService db = null!;

    public static Dictionary<int, IAttackSkill> attackSkillPool = new();
    public static Dictionary<int, IPassiveSkill> passiveSkillPool = new();
    public static Dictionary<int, List<DropInfo>> bossDropMap = new();

    /// <summary>
    /// Back to the state of a fresh process: no models, empty pools and class-wide lists, no
    /// registrations on the bus. Used before a new start of the main scene and by tests.
    /// </summary>
    public static void Reset()
    {
        userModel = null!;
        heroModel = null!;
        bossModel = null!;
        buildingModel = null!;
        bagModel = null!;
        recruitModel = null!;
        rebirthModel = new RebirthModel();
        db = null!;
        attackSkillPool = new Dictionary<int, IAttackSkill>();
        passiveSkillPool = new Dictionary<int, IPassiveSkill>();
        bossDropMap = new Dictionary<int, List<DropInfo>>();
        HeroModel.ResetStatics();
        BagModel.ResetStatics();
        BuildingModel.ResetStatics();
        RecruitModel.ResetStatics();
        Dispatcher.Reset();
        Util.ResetSave();
        TimeManager.Reset();
        OfflineRewardCredit.ResetPending();
    }
}
