using Engine.Hosting;

namespace Game;

public static partial class Util
{
    private static SaveStore? _saveStore;

    /// <summary>The save document, kept in the platform's save files ("my.save" in the data directory).</summary>
    public static SaveStore saveStore => _saveStore ??= new SaveStore(GamePlatform.Current.Saves);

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
        Global.userModel.lastSaveTime = NowUnixSeconds();
        var store = saveStore;
        store.BeginBatch();
        SaveParts.OfGame().StoreInto(store);
        return store.Commit();
    }

    /// <summary>
    /// Loads "my.save", or the newest copy that reads (the backup, then the rotating backups),
    /// checked and repaired, into <see cref="Global"/>. False when no copy loaded (the caller
    /// starts a new game); <see cref="SaveStore.LoadProblem"/> then or after a repair tells the
    /// player what happened and where the old files were kept.
    /// </summary>
    public static bool loadSave()
    {
        SaveFormat.EnsureRegistered();
        return new SaveLoadChain(saveStore).Load();
    }

    /// <summary>The model stored under one key, or a newly constructed one when the entry is missing or null.</summary>
    public static T safeLoad<T>(string key) where T : class, new()
    {
        SaveFormat.EnsureRegistered();
        return saveStore.Load<T>(key) ?? new T();
    }

    /// <summary>Forgets the save file object and disables saving (a new start-up, tests).</summary>
    internal static void ResetSave()
    {
        _saveStore = null;
        saveEnabled = false;
    }
}
