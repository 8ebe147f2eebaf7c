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
    /// <summary>Never null: a game with nothing reached has an empty one.</summary>
    public static AchievementModel achievementModel = new();
    /// <summary>The player's statistics; null before a start-up (every count is then skipped).</summary>
    public static StatsModel? statsModel;
    public static SqliteService db = null!;

    public static Dictionary<int, IAttackSkill> attackSkillPool = new();
    public static Dictionary<int, IPassiveSkill> passiveSkillPool = new();
    public static Dictionary<int, List<DropInfo>> bossDropMap = new();

    /// <summary>
    /// Back to the state of a fresh process: every static of the game as it was before the first
    /// start (no models, empty pools and class-wide lists, no registrations on the bus, no dialogs,
    /// no save object, the clock at year 1). What stays is what the process was started with: the
    /// <see cref="GamePlatform"/> held by <see cref="GameBoot"/> and the settings read at boot. A test holds this to
    /// every static field of the game. Used before a new start of the main scene and by tests.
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
        achievementModel = new AchievementModel();
        statsModel = null;
        db = null!;
        attackSkillPool = new Dictionary<int, IAttackSkill>();
        passiveSkillPool = new Dictionary<int, IPassiveSkill>();
        Hero.StatsChanged();
        bossDropMap = new Dictionary<int, List<DropInfo>>();
        HeroModel.ResetStatics();
        BagModel.ResetStatics();
        BagView.ResetStatics();
        BuildingModel.ResetStatics();
        RecruitModel.ResetStatics();
        ShopModel.shopItem = new List<IShopItem>();
        HeroBulk.Reset();
        SaleUndo.Reset();
        BagNews.Reset();
        BagOrder.shownKind = null;
        Tooltips.Reset();
        Util.scientificNotation = false;
        Dispatcher.Reset();
        Util.ResetSave();
        TimeManager.Reset();
        Util.ForgetUnixConversion();
        DialogView.confirmDialogIns = null;
        DialogView.itemInfoDialogIns = null;
        DialogView.heroInfoDialogIns = null;
        PlayerSettingsStore.Reset();
        Backups.Reset();
        AdSdk.Reset();
        OfflineRewardCredit.ResetPending();
        AutoPlay.ResetStatics();
        AchievementBook.ResetStatics();
    }
}
