namespace Game;

/// <summary>
/// The game's state table: every class-wide list and value of the game, declared once, in the
/// order a reset goes through them. From a line here follow its reset (<see cref="Global.Reset"/>),
/// its place in a save (the entry that carries it, the member it is written as, its copy in
/// <see cref="SaveParts"/>) and what the save sandbox does with it. A new class-wide value is one
/// line here (and, if it likes, an accessor on its owner that reads <c>Value</c>); a static field
/// anywhere else is either a line of <see cref="StateReset"/> here or carries
/// <see cref="NotGameStateAttribute"/> with its reason, and a test over the assembly holds every
/// mutable static to that.
/// </summary>
internal static class GameState
{
    // First, so that it exists when the lines below add themselves.
    private static readonly List<StateEntry> s_all = new();
    private static readonly List<StateSlot> s_slots = new();

    // The models, set by the start-up sequence or a save put in place.
    public static readonly StateSlot<UserModel> User = Slot<UserModel>("Global.userModel", static () => null!, sandbox: StateSandbox.Kept);
    public static readonly StateSlot<HeroModel> HeroModel = Slot<HeroModel>("Global.heroModel", static () => null!);
    public static readonly StateSlot<BossModel> BossModel = Slot<BossModel>("Global.bossModel", static () => null!);
    public static readonly StateSlot<BuildingModel> BuildingModel = Slot<BuildingModel>("Global.buildingModel", static () => null!);
    public static readonly StateSlot<BagModel> BagModel = Slot<BagModel>("Global.bagModel", static () => null!);
    public static readonly StateSlot<RecruitModel> RecruitModel = Slot<RecruitModel>("Global.recruitModel", static () => null!);
    public static readonly StateSlot<RebirthModel> Rebirth = Slot("Global.rebirthModel", static () => new RebirthModel());
    public static readonly StateSlot<AchievementModel> Achievements = Slot("Global.achievementModel", static () => new AchievementModel());
    public static readonly StateSlot<StatsModel?> Stats = Slot<StatsModel?>("Global.statsModel", static () => null);
    public static readonly StateSlot<SqliteService> Db = Slot<SqliteService>("Global.db", static () => null!);

    // The catalogues built from the static database.
    public static readonly StateSlot<Dictionary<int, IAttackSkill>> AttackSkills = Slot("Global.attackSkillPool", static () => new Dictionary<int, IAttackSkill>());
    public static readonly StateSlot<Dictionary<int, IPassiveSkill>> PassiveSkills = Slot("Global.passiveSkillPool", static () => new Dictionary<int, IPassiveSkill>());
    // The skills went: every hero's kept strike numbers are to be made again.
    internal static readonly StateReset StatsVersion = Reset("Hero.StatsChanged", Hero.StatsChanged);
    // The boss model builds it while its entry is read; carried with that entry, not written.
    public static readonly StateSlot<Dictionary<int, List<DropInfo>>> BossDrops = Slot("Global.bossDropMap", static () => new Dictionary<int, List<DropInfo>>(), entry: "boss");

    // The class-wide lists the save writes with their model's entry, in the order written.
    public static readonly StateSlot<List<Hero>> Heroes = Slot("HeroModel.heroList", static () => new List<Hero>(), "hero", "heroList",
        static () => new SaveRememberedList<Hero>(SaveRecords.Hero));
    public static readonly StateSlot<int> UpLevelNum = Slot("HeroModel.upLevelNum", static () => 0, "hero", "upLevelNum", static () => SaveValues.Int);
    public static readonly StateSlot<List<Equipment>> Bag = Slot("BagModel.equipmentList", static () => new List<Equipment>(), "bag", "equipmentList",
        static () => new SaveRememberedList<Equipment>(SaveRecords.Equipment));
    public static readonly StateSlot<List<Formula>> Formulas = Slot("BagModel.formulas", static () => new List<Formula>(), "bag", "formulas",
        static () => SaveValues.List(SaveRecords.Formula));
    // The equipment catalogue's items ever owned; an older save lacks them and the start-up notes what the player owns now.
    public static readonly StateSlot<HashSet<int>> EverOwned = Slot("BagModel.everOwned", static () => new HashSet<int>(), "bag", "everOwned",
        static () => new SaveIdSet(), since: 2);
    // The catalogue's name colours; an older save lacks them and the start-up notes the grades of what the player owns now.
    public static readonly StateSlot<Dictionary<int, int>> BestGrades = Slot("BagModel.bestGrades", static () => new Dictionary<int, int>(), "bag",
        "bestGrades", static () => SaveValues.IntMap("best grades", SaveValues.Int.Within(0, SaveBounds.Grade)), since: 5);
    internal static readonly StateReset BagRearranged = Reset("BagView.ResetStatics", BagView.ResetStatics, "BagView.Rearranged");
    public static readonly StateSlot<List<Building>> Buildings = Slot("BuildingModel.buildings", static () => new List<Building>(), "building", "buildings",
        static () => SaveValues.List(SaveRecords.Building));
    internal static readonly StateReset PlotSums = Reset("BuildingEffects.ResetStatics", BuildingEffects.ResetStatics,
        "BuildingEffects.s_plotsVersion", "BuildingEffects.s_keptVersion", "BuildingEffects.s_keptPlots", "BuildingEffects.s_keptCount",
        "BuildingEffects.s_keptLevels");
    public static readonly StateSlot<List<Hero>> Recruits = Slot("RecruitModel.waitRecruitHeros", static () => new List<Hero>(), "recruit", "waitRecruitHeros",
        static () => SaveValues.List(SaveRecords.Hero));
    public static readonly StateSlot<long> RecruitTime = Slot("RecruitModel.lastUpdateTime", static () => 0L, "recruit", "lastUpdateTime", static () => SaveValues.Long);

    // The run's own state, not saved.
    public static readonly StateSlot<List<IShopItem>> ShopItems = Slot("ShopModel.shopItem", static () => new List<IShopItem>());
    public static readonly StateSlot<BulkAmount> HeroBulkChosen = Slot("HeroBulk.chosen", static () => BulkAmount.One);
    internal static readonly StateReset Sale = Reset("SaleUndo.Reset", SaleUndo.Reset, "SaleUndo.Last", "SaleUndo.Changed", "SaleUndo.Undone");
    public static readonly StateSlot<EquipmentType?> BagShownKind = Slot<EquipmentType?>("BagOrder.shownKind", static () => null);
    internal static readonly StateReset Tips = Reset("Tooltips.Reset", Tooltips.Reset, "Tooltips.Hovered");
    // The player's setting, copied where every number is formatted.
    public static readonly StateSlot<bool> Scientific = Slot("Util.scientificNotation", static () => false);
    internal static readonly StateReset Bus = Reset("Dispatcher.Reset", Dispatcher.Reset, "Dispatcher._instance");
    internal static readonly StateReset Store = Reset("Util.ResetSave", Util.ResetSave, "Util._saveStore", "Util.saveEnabled");
    public static readonly StateSlot<DateTime> Clock = Slot("TimeManager.WebTime", static () => default(DateTime));
    public static readonly StateSlot<float> ClockStore = Slot("TimeManager.timeStore", static () => 0f);
    internal static readonly StateReset ClockSync = Reset("TimeManager.Reset", TimeManager.Reset,
        "TimeManager._syncedAt", "TimeManager._syncedSteady", "TimeManager._synced");
    internal static readonly StateReset UnixConversion = Reset("Util.ForgetUnixConversion", Util.ForgetUnixConversion, "Util.s_lastConversion");
    internal static readonly StateReset Dialogs = Reset("DialogView.Forget", DialogView.Forget, "DialogView.s_shown");
    internal static readonly StateReset Settings = Reset("PlayerSettingsStore.Reset", PlayerSettingsStore.Reset,
        "PlayerSettingsStore._current", "PlayerSettingsStore._notice", "PlayerSettingsStore.Changed");
    internal static readonly StateReset BackupClock = Reset("Backups.Reset", Backups.Reset, "Backups._playSeconds");
    internal static readonly StateReset Ads = Reset("AdSdk.Reset", AdSdk.Reset, "AdSdk.ClientsCreated", "AdMainThread.Queue");
    internal static readonly StateReset OfflinePending = Reset("OfflineRewardCredit.ResetPending", OfflineRewardCredit.ResetPending,
        "OfflineRewardCredit._pendingSeconds", "OfflineRewardCredit._pendingType");
    internal static readonly StateReset Automation = Reset("AutoPlay.ResetStatics", AutoPlay.ResetStatics, "AutoPlay.s_since", "AutoPlay.s_plan", "AutoPlay.s_ratios");
    internal static readonly StateReset AchievementChecks = Reset("AchievementBook.ResetStatics", AchievementBook.ResetStatics, "AchievementBook.s_since");

    /// <summary>Every line, in the order declared.</summary>
    public static IReadOnlyList<StateEntry> All => s_all;

    /// <summary>The values the table holds itself.</summary>
    public static IReadOnlyList<StateSlot> Slots => s_slots;

    /// <summary>Back to a fresh process, line by line.</summary>
    public static void ResetAll()
    {
        foreach (var entry in s_all) entry.Reset();
    }

    /// <summary>Adds the members <paramref name="entry"/> writes of the table's values to its record, in the table's order.</summary>
    public static SaveRecord<M> WithClassWide<M>(this SaveRecord<M> record, string entry)
    {
        foreach (var slot in s_slots)
            if (slot.Entry == entry) slot.AddMemberTo(record);
        return record;
    }

    private static StateSlot<T> Slot<T>(string name, Func<T> fresh, string? entry = null, string? member = null, Func<SaveValue<T>>? codec = null,
        int since = 1, StateSandbox sandbox = StateSandbox.None)
    {
        var slot = new StateSlot<T>(name, fresh, entry, member, codec, since, sandbox);
        s_all.Add(slot);
        s_slots.Add(slot);
        return slot;
    }

    private static StateReset Reset(string name, Action reset, params string[] fields)
    {
        var line = new StateReset(name, reset, fields);
        s_all.Add(line);
        return line;
    }
}
