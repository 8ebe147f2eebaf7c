using Engine.Hosting;

namespace Game;

/// <summary>
/// The logic of the main scene: the start-up sequence, the per-frame step, and the quit and
/// pause steps. The main scene's controller forwards the engine's callbacks here.
/// </summary>
public class GameSession
{
    public const string DatabaseName = "data.db";
    public const float AutoSaveSeconds = 10.0f;

    private readonly IGameShell _shell;
    private readonly SaveFailureNotice _saveFailure = new();
    private readonly MineIncome _mine = new();
    private readonly SleepWatch _sleep = new();

    /// <summary>Seconds gathered since the last autosave.</summary>
    public float autoSaveDeltaTime;

    public GameSession(IGameShell shell) => _shell = shell;

    /// <summary>True once the start-up sequence ran to its end; until then frames, quit and pause do nothing.</summary>
    public bool StartupCompleted { get; private set; }

    /// <summary>
    /// The offline reward credited last (at start-up, on a return to the foreground, or after the
    /// save that let a waiting claim be paid); null when none was due.
    /// </summary>
    public OfflineRewardResult? OfflineReward { get; private set; }

    /// <summary>Why the start-up stopped (shown to the player), or null.</summary>
    public string? StartupError { get; private set; }

    /// <summary>
    /// Opens the database, loads the save (or makes a new one), sets up a first game or credits
    /// the offline reward, and applies the daily reset. Returns false when the game cannot start.
    /// </summary>
    public bool Startup()
    {
        StartupCompleted = false;
        OfflineReward = null;
        Util.saveEnabled = false;

        if (!OpenDatabase()) return false;

        // Every copy of the save is tried before this counts as a new player.
        bool loaded = Util.loadSave();
        if (Util.saveStore.NewerSave)
        {
            // Saving stays off: neither the save nor a new game may be written over the newer one.
            StartupError = Util.saveStore.LoadProblem;
            _shell.ShowErrorAndQuit(StartupError!);
            return false;
        }
        if (Util.saveStore.LoadProblem is { } problem) _shell.ShowLoadProblem(problem);
        if (!loaded) CreateNewSave();
        else Util.saveEnabled = true;

        BagModel.NoteOwnedNow();

        SkillCatalogue.RegisterSkills();
        ShopModel.RegisterShopItems();

        if (Global.userModel.isFirstPlay)
        {
            SetUpFirstGame();
            _shell.ShowNoticeBoard();
        }
        else
        {
            OfflineReward = OfflineRewardCredit.Credit(OffLineRewardType.Offline);
        }

        Global.bagModel.RegisterNotifications();
        ApplyDailyReset();
        // A session run without screens (the simulator, model tests) has no bars to move.
        if (Global.userModel.isOpenLiuHaiPing && EngineApp.Current?.Scenes.CurrentRoot is not null) Util.OpenLiuHaiPing();

        StartupCompleted = true;
        return true;
    }

    /// <summary>Every frame: the autosave timer, the game clock, the recruit refresh, the mine, the automation and the achievements.</summary>
    public void Step(float deltaSeconds)
    {
        if (!StartupCompleted) return;
        var clock = GamePlatform.Current.Clock;
        if (_sleep.Slept(clock.SteadySeconds, clock.WallSeconds) is { } slept)
        {
            // The machine slept under the running game: no frame saw that time, so it is paid as
            // a stay in the background, from the moment the frames stopped.
            Log.Info($"机器休眠了约 {slept:F0} 秒");
            OnPause(true);
            OnPause(false);
        }
        // The frame that saves does not add its own time: a save comes on the first frame after
        // the ten seconds were reached, never in the frame that reached them.
        if (autoSaveDeltaTime >= AutoSaveSeconds)
        {
            bool written = Util.writeSave();
            TellIfSaveFailed(written);
            if (written && OfflineRewardCredit.HasPending) OfflineReward = OfflineRewardCredit.CreditPending();
            autoSaveDeltaTime = 0;
        }
        else
        {
            autoSaveDeltaTime += deltaSeconds;
        }
        TimeManager.Update(deltaSeconds);
        Global.recruitModel.update();
        _mine.Step(deltaSeconds);
        // Here and nowhere in the offline reward: they act while the game runs, in front or behind.
        AutoPlay.Step(deltaSeconds);
        AchievementBook.Step(deltaSeconds);
    }

    /// <summary>The application quits: record the exit time and save.</summary>
    public void OnQuit()
    {
        if (!StartupCompleted) return;
        Global.userModel.lastExitTime = ExitTimeNow();
        Util.writeSave();
    }

    /// <summary>To the background (save) or back to the foreground (resynchronise, then the time away is credited).</summary>
    public void OnPause(bool paused)
    {
        if (!StartupCompleted) return;
        // Time spent away is paid by this step alone, never again as a sleep.
        _sleep.Forget();
        if (paused)
        {
            Global.userModel.lastExitTime = ExitTimeNow();
            TellIfSaveFailed(Util.writeSave());
        }
        else
        {
            TimeManager.SyncWebTime();
            OfflineReward = OfflineRewardCredit.Credit(OffLineRewardType.Background);
        }
    }

    // Time away claimed earlier but not paid yet (its claim could not be saved) is not lost by
    // leaving again: the exit counts from that much earlier. The exit is the real moment, not the
    // frame-stepped clock's, which falls behind as the game runs: the next answer of the servers
    // is real time, and the gap between the two would be paid as time away.
    private static long ExitTimeNow() => Util.NowUnixSeconds() + TimeManager.SecondsBehind - OfflineRewardCredit.TakePending();

    /// <summary>Said once when a write found that another program had changed the save.</summary>
    public const string ConflictMessage = "存档被其他程序修改过（同步工具或另一台电脑），那一份已另存，游戏照常继续。\n可在 设置 → 存档管理 中比较两份进度并选择。";

    private void TellIfSaveFailed(bool written)
    {
        if (Util.saveStore.Files.TakeConflictCopy() is not null) _shell.ShowLoadProblem(ConflictMessage);
        // Only a write the disk refused; saving switched off (a save being replaced) is no failure.
        bool failed = !written && Util.saveEnabled && Util.saveStore.LastWriteFailed;
        if (_saveFailure.After(!failed, Util.saveStore.FilePath) is { } message) _shell.ShowLoadProblem(message);
    }

    private bool OpenDatabase()
    {
        try
        {
            Global.db = new SqliteService(DatabaseName);
            return true;
        }
        catch (Exception e)
        {
            // Without the tables the bag, buildings, recruits and boss could not be rebuilt, and a
            // save written now would wipe them: stop here, with saving still switched off.
            Log.Error("数据库加载失败:" + e.Message);
            StartupError = "游戏数据加载失败，游戏将退出。\n" + e.Message;
            _shell.ShowErrorAndQuit(StartupError);
            return false;
        }
    }

    private static void CreateNewSave()
    {
        Global.db.CreateDB();
        Global.userModel = new UserModel();
        Global.heroModel = new HeroModel();
        Global.bossModel = new BossModel();
        Global.buildingModel = new BuildingModel();
        Global.bagModel = new BagModel();
        Global.recruitModel = new RecruitModel();
        Global.rebirthModel = new RebirthModel();
        Global.achievementModel = new AchievementModel();
        Global.statsModel = new StatsModel();
        Util.saveEnabled = true;
        Util.writeSave();
    }

    private static void SetUpFirstGame()
    {
        HeroModel.heroList.Add(FirstHero.Make());
        HeroModel.upLevelNum = 1;

        var boss = Global.bossModel;
        boss.processBossID = 1;
        boss.chooseBossID = -1;
        boss.curBossInfo = BossModel.CloneBoss(boss.processBossID);

        var user = Global.userModel;
        user.isFirstPlay = false;
        user.heroUniqID = 2;
        user.lastDailyRewardTime = SafeAddDays(TimeManager.WebTime, -1);
        user.isOpenLiuHaiPing = false;
        user.giftRecord = new List<string>();
    }

    private static void ApplyDailyReset()
    {
        var user = Global.userModel;
        // Whole days, truncated: one day and 23 hours keeps the streak, two days end it.
        if ((TimeManager.WebTime - user.lastDailyRewardTime).Days >= 2) user.dailyRewardStep = 0;
    }

    private static DateTime SafeAddDays(DateTime time, int days) =>
        time.Ticks + days * TimeSpan.TicksPerDay < 0 ? DateTime.MinValue : time.AddDays(days);
}
