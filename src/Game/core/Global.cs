namespace Game;

/// <summary>
/// The registry through which every part of the game reaches the models and shared catalogues.
/// The models are set by the start-up sequence (<see cref="GameSession.Startup"/>); before it
/// they are null.
/// </summary>
public static class Global
{
    public static UserModel userModel
    {
        get => GameState.User.Value;
        set => GameState.User.Value = value;
    }
    public static HeroModel heroModel
    {
        get => GameState.HeroModel.Value;
        set => GameState.HeroModel.Value = value;
    }
    public static BossModel bossModel
    {
        get => GameState.BossModel.Value;
        set => GameState.BossModel.Value = value;
    }
    public static BuildingModel buildingModel
    {
        get => GameState.BuildingModel.Value;
        set => GameState.BuildingModel.Value = value;
    }
    public static BagModel bagModel
    {
        get => GameState.BagModel.Value;
        set => GameState.BagModel.Value = value;
    }
    public static RecruitModel recruitModel
    {
        get => GameState.RecruitModel.Value;
        set => GameState.RecruitModel.Value = value;
    }

    /// <summary>Never null: a game that was never reborn has a model with no rebirth and no soul stones.</summary>
    public static RebirthModel rebirthModel
    {
        get => GameState.Rebirth.Value;
        set => GameState.Rebirth.Value = value;
    }
    /// <summary>Never null: a game with nothing reached has an empty one.</summary>
    public static AchievementModel achievementModel
    {
        get => GameState.Achievements.Value;
        set => GameState.Achievements.Value = value;
    }
    /// <summary>The player's statistics; null before a start-up (every count is then skipped).</summary>
    public static StatsModel? statsModel
    {
        get => GameState.Stats.Value;
        set => GameState.Stats.Value = value;
    }
    public static SqliteService db
    {
        get => GameState.Db.Value;
        set => GameState.Db.Value = value;
    }

    public static Dictionary<int, IAttackSkill> attackSkillPool
    {
        get => GameState.AttackSkills.Value;
        set => GameState.AttackSkills.Value = value;
    }
    public static Dictionary<int, IPassiveSkill> passiveSkillPool
    {
        get => GameState.PassiveSkills.Value;
        set => GameState.PassiveSkills.Value = value;
    }
    public static Dictionary<int, List<DropInfo>> bossDropMap
    {
        get => GameState.BossDrops.Value;
        set => GameState.BossDrops.Value = value;
    }

    /// <summary>
    /// Back to the state of a fresh process: every static of the game as it was before the first
    /// start (no models, empty pools and class-wide lists, no registrations on the bus, no dialogs,
    /// no save object, the clock at year 1). What stays is what the process was started with: the
    /// <see cref="GamePlatform"/> held by <see cref="GameBoot"/> and the settings read at boot. A test holds this to
    /// every static field of the game. Used before a new start of the main scene and by tests.
    /// </summary>
    public static void Reset() => GameState.ResetAll();
}
