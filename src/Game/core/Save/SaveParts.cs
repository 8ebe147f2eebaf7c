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

    // The class-wide values carried with their model's entry, one per line of the state table
    // that names an entry; the accessors below are for readers that know which one they want.
    private readonly Dictionary<StateSlot, object?> _carried = Fresh();

    public List<Hero> Heroes { get => Carried(GameState.Heroes); set => Carry(GameState.Heroes, value); }
    public int UpLevelNum { get => Carried(GameState.UpLevelNum); set => Carry(GameState.UpLevelNum, value); }
    public List<Building> Buildings { get => Carried(GameState.Buildings); set => Carry(GameState.Buildings, value); }
    public List<Equipment> Bag { get => Carried(GameState.Bag); set => Carry(GameState.Bag, value); }
    public List<Formula> Formulas { get => Carried(GameState.Formulas); set => Carry(GameState.Formulas, value); }
    public HashSet<int> EverOwned { get => Carried(GameState.EverOwned); set => Carry(GameState.EverOwned, value); }
    public Dictionary<int, int> BestGrades { get => Carried(GameState.BestGrades); set => Carry(GameState.BestGrades, value); }
    public List<Hero> Recruits { get => Carried(GameState.Recruits); set => Carry(GameState.Recruits, value); }
    public long RecruitTime { get => Carried(GameState.RecruitTime); set => Carry(GameState.RecruitTime, value); }

    /// <summary>The drop table the boss model built while it was read.</summary>
    public Dictionary<int, List<DropInfo>> BossDropMap { get => Carried(GameState.BossDrops); set => Carry(GameState.BossDrops, value); }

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
        foreach (var (slot, value) in _carried) slot.Boxed = value;
    }

    /// <summary>The class-wide values as the game holds them now become these parts' own.</summary>
    internal void TakeListsFromGame()
    {
        foreach (var slot in GameState.Slots)
            if (slot.Entry is not null) _carried[slot] = slot.Boxed;
    }

    /// <summary>Takes the values <paramref name="from"/> carries with the entry <paramref name="key"/>.</summary>
    private void TakeListsOf(string key, SaveParts from)
    {
        foreach (var slot in GameState.Slots)
            if (slot.Entry == key) _carried[slot] = from._carried[slot];
    }

    private T Carried<T>(StateSlot<T> slot) => (T)_carried[slot]!;

    private void Carry<T>(StateSlot<T> slot, T value) => _carried[slot] = value;

    private static Dictionary<StateSlot, object?> Fresh()
    {
        var carried = new Dictionary<StateSlot, object?>();
        foreach (var slot in GameState.Slots)
            if (slot.Entry is not null) carried[slot] = slot.Fresh();
        return carried;
    }
}
