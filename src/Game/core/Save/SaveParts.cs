namespace Game;

/// <summary>
/// Everything one save file holds, read whole and kept apart from the running game until it is
/// put in place with <see cref="Install"/>. A model is null when its entry was missing.
/// </summary>
public sealed partial class SaveParts
{
    public UserModel? User { get; set; }
    public HeroModel? HeroModel { get; set; }
    public BossModel? BossModel { get; set; }
    public BuildingModel? BuildingModel { get; set; }
    public BagModel? BagModel { get; set; }
    public RecruitModel? RecruitModel { get; set; }

    /// <summary>The rebirth entry; a save without one has never been reborn.</summary>
    public RebirthModel Rebirth { get; set; } = new();

    /// <summary>The achievements entry; a save without one has reached none.</summary>
    public AchievementModel Achievements { get; set; } = new();

    // The class-wide lists stored with their model's entry.
    public List<Hero> Heroes { get; set; } = new();
    public int UpLevelNum { get; set; }
    public List<Building> Buildings { get; set; } = new();
    public List<Equipment> Bag { get; set; } = new();
    public List<Formula> Formulas { get; set; } = new();
    public HashSet<int> EverOwned { get; set; } = new();
    public List<Hero> Recruits { get; set; } = new();
    public long RecruitTime { get; set; }

    /// <summary>The drop table the boss model built while it was read.</summary>
    public Dictionary<int, List<DropInfo>> BossDropMap { get; set; } = new();

    /// <summary>Entries beside the six (written by a later version), as they stood in the file.</summary>
    public List<KeyValuePair<string, byte[]>> OtherEntries { get; } = new();

    /// <summary>Keys of the six entries that were not in the file (or were null).</summary>
    public List<string> MissingEntries { get; } = new();

    /// <summary>Keys the file named more than once (the first one was read).</summary>
    public List<string> DoubledEntries { get; } = new();

    /// <summary>
    /// Puts every part in place of the running game's and registers the models on the bus, as a
    /// start-up would. Only a repaired set (no model null) may be installed.
    /// </summary>
    public void Install()
    {
        if (!IsComplete) throw new InvalidOperationException("a save must be repaired before it is put in place");
        Global.userModel = User;
        Global.heroModel = HeroModel;
        Global.bossModel = BossModel;
        Global.buildingModel = BuildingModel;
        Global.bagModel = BagModel;
        Global.recruitModel = RecruitModel;
        Global.rebirthModel = Rebirth;
        Global.achievementModel = Achievements;
        Global.statsModel = Stats ?? new StatsModel();
        PutListsInPlace();
        Global.bossDropMap = BossDropMap;
        User.RegisterNotifications();
        HeroModel.RegisterNotifications();
    }

    /// <summary>True once every model is there (a repaired set).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(User), nameof(HeroModel), nameof(BossModel), nameof(BuildingModel),
        nameof(BagModel), nameof(RecruitModel))]
    private bool IsComplete =>
        User is not null && HeroModel is not null && BossModel is not null && BuildingModel is not null && BagModel is not null &&
        RecruitModel is not null;

    /// <summary>These parts' lists become the class-wide lists the game and the writers read.</summary>
    private void PutListsInPlace()
    {
        Game.HeroModel.heroList = Heroes;
        Game.HeroModel.upLevelNum = UpLevelNum;
        Game.BuildingModel.buildings = Buildings;
        Game.BagModel.equipmentList = Bag;
        Game.BagModel.formulas = Formulas;
        Game.BagModel.everOwned = EverOwned;
        Game.RecruitModel.waitRecruitHeros = Recruits;
        Game.RecruitModel.lastUpdateTime = RecruitTime;
    }
}
