using Engine.Hosting;

namespace Game;

public static partial class Util
{
    private static readonly string[] SaveKeys = { "user", "hero", "boss", "building", "bag", "recruit" };
    private static SaveStore? _saveStore;

    /// <summary>The save file "my.save" in the data directory.</summary>
    public static SaveStore saveStore => _saveStore ??= new SaveStore(DataDirectory.Path, Define.SaveFileName);

    /// <summary>
    /// False until a start-up has put all six models in place. A start-up that fails (no
    /// database) must never write a save with entries missing: that would wipe the progress.
    /// </summary>
    public static bool saveEnabled { get; internal set; }

    /// <summary>
    /// Writes all six models to "my.save" in one atomic write. Does nothing before a start-up
    /// has completed. A failed write is logged and leaves the old save; returns false then.
    /// </summary>
    public static bool writeSave()
    {
        if (!saveEnabled) return false;
        if (Global.userModel is null || Global.heroModel is null || Global.bossModel is null
            || Global.buildingModel is null || Global.bagModel is null || Global.recruitModel is null)
        {
            Log.Error("存档跳过: 模型不全");
            return false;
        }
        SaveSchema.EnsureRegistered();
        Global.userModel.lastSaveTime = NowUnixSeconds();
        var store = saveStore;
        store.BeginBatch();
        store.Store(SaveKeys[0], Global.userModel);
        store.Store(SaveKeys[1], Global.heroModel);
        store.Store(SaveKeys[2], Global.bossModel);
        store.Store(SaveKeys[3], Global.buildingModel);
        store.Store(SaveKeys[4], Global.bagModel);
        store.Store(SaveKeys[5], Global.recruitModel);
        RebirthSave.Store(store);
        return store.Commit();
    }

    /// <summary>
    /// Loads every model from "my.save" into <see cref="Global"/>, key by key. A save that cannot
    /// be read is moved aside and the backup is tried; when neither loads, returns false (the
    /// caller starts a new game) and <see cref="SaveStore.LoadProblem"/> tells the player where
    /// the old save was kept.
    /// </summary>
    public static bool loadSave()
    {
        SaveSchema.EnsureRegistered();
        var store = saveStore;
        store.LoadProblem = null;
        if (TryLoadFrom(store, backup: false)) return true;

        string keptMain = store.MoveAside(backup: false);
        if (store.BackupExists())
        {
            if (TryLoadFrom(store, backup: true))
            {
                store.LoadProblem = $"存档损坏，已从备份恢复进度。损坏的存档保留在：{keptMain}";
                Log.Warning("已从备份存档恢复");
                return true;
            }
            string keptBackup = store.MoveAside(backup: true);
            Log.Error("备份存档也无法读取，已移到 " + keptBackup);
        }
        store.Forget();
        store.LoadProblem = $"存档无法读取，已开始新游戏。原存档保留在：{keptMain}";
        return false;
    }

    /// <summary>The model stored under one key, or a newly constructed one when the entry is missing or null.</summary>
    public static T safeLoad<T>(string key) where T : class, new()
    {
        SaveSchema.EnsureRegistered();
        return saveStore.Load<T>(key) ?? new T();
    }

    private static bool TryLoadFrom(SaveStore store, bool backup)
    {
        if (!store.TryOpen(backup, out string error))
        {
            Log.Error((backup ? "备份存档无法读取: " : "存档无法读取: ") + error);
            return false;
        }
        var mark = Dispatcher.Instance.Mark();
        try
        {
            Global.userModel = safeLoad<UserModel>(SaveKeys[0]);
            // Heroes are rebuilt like new ones, and a new hero takes an id from the counter; the
            // stored counter is put back afterwards so that a load does not burn ids.
            int heroCounter = Global.userModel.heroUniqID;
            Global.heroModel = safeLoad<HeroModel>(SaveKeys[1]);
            Global.bossModel = safeLoad<BossModel>(SaveKeys[2]);
            Global.buildingModel = safeLoad<BuildingModel>(SaveKeys[3]);
            Global.bagModel = safeLoad<BagModel>(SaveKeys[4]);
            Global.recruitModel = safeLoad<RecruitModel>(SaveKeys[5]);
            Global.rebirthModel = RebirthSave.Load(store);
            Global.userModel.heroUniqID = heroCounter;
            return true;
        }
        catch (SaveFormatException e)
        {
            Log.Error((backup ? "备份存档格式错误: " : "存档格式错误: ") + e.Message);
            UndoPartialLoad(mark);
            return false;
        }
    }

    // The models read before the broken entry, and the one half-built from it, registered on the
    // bus and replaced class-wide lists; none of that may outlive the failed attempt.
    private static void UndoPartialLoad(RegistrationMark mark)
    {
        Dispatcher.Instance.RollBack(mark);
        Global.userModel = null!;
        Global.heroModel = null!;
        Global.bossModel = null!;
        Global.buildingModel = null!;
        Global.bagModel = null!;
        Global.recruitModel = null!;
        Global.rebirthModel = new RebirthModel();
        HeroModel.ResetStatics();
        BagModel.ResetStatics();
        BuildingModel.ResetStatics();
        RecruitModel.ResetStatics();
    }

    /// <summary>Forgets the save file object and disables saving (a new start-up, tests).</summary>
    internal static void ResetSave()
    {
        _saveStore = null;
        saveEnabled = false;
    }
}
