using Engine.Hosting;

namespace Game;

/// <summary>
/// Rebuilds the running game on the save now on disk: the models, the bus and the save object are
/// forgotten (the synchronised clock is kept) and the current scene is built again, so its start-up
/// loads the new save. The rebuild waits until this frame's updates are over, so no screen runs
/// its step on models that are gone.
/// </summary>
public static class GameRestart
{
    public const string RequestLogText = "游戏将在新存档上重新开始";

    /// <summary>Rebuilds after this frame's updates (through <see cref="SaveSafety"/>), or at once without it.</summary>
    public static void Request()
    {
        Log.Info(RequestLogText);
        if (SaveSafety.Instance is { } safety) safety.RestartAfterUpdates();
        else Now();
    }

    /// <summary>Rebuilds now. Without a loaded scene there is nothing to rebuild: only the state is forgotten.</summary>
    public static void Now()
    {
        // The launch scene set the clock once for the process; a restart goes on with it.
        var time = TimeManager.WebTime;
        float store = TimeManager.timeStore;
        try
        {
            Global.db?.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning("数据库关闭失败: " + e.Message);
        }
        Global.Reset();
        TimeManager.WebTime = time;
        TimeManager.timeStore = store;

        if (EngineApp.Current is { } app && app.Scenes.CurrentIndex >= 0) app.Scenes.Load(app.Scenes.CurrentIndex);
    }
}
