using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>
/// Rebuilds the running game on the save now on disk: the models, the bus and the save object are
/// forgotten (the synchronised clock is kept) and the current scene is built again, so its start-up
/// loads the new save. The rebuild waits until this frame's updates are over, so no screen runs
/// its step on models that are gone.
/// </summary>
public static class GameRestart
{
    /// <summary>Rebuilds after this frame's updates (through <see cref="SaveSafety"/>), or at once without it.</summary>
    public static void Request()
    {
        if (SaveSafety.Instance is { } safety) safety.RestartAfterUpdates();
        else Now();
    }

    /// <summary>Rebuilds now. Without a loaded scene there is nothing to rebuild: only the state is forgotten.</summary>
    public static void Now()
    {
        var time = TimeManager.WebTime;
        float store = TimeManager.timeStore;
        bool local = TimeManager.UsesLocalTime;
        int port = TimeManager.NtpPort;
        int timeout = TimeManager.ReceiveTimeoutMs;
        try
        {
            Global.db?.con.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning("数据库关闭失败: " + e.Message);
        }
        Global.Reset();
        Backups.Reset();
        TimeManager.WebTime = time;
        TimeManager.timeStore = store;
        TimeManager.UsesLocalTime = local;
        TimeManager.NtpPort = port;
        TimeManager.ReceiveTimeoutMs = timeout;

        if (EngineApp.Current is { } app && app.Scenes.CurrentIndex >= 0) app.Scenes.Load(app.Scenes.CurrentIndex);
    }
}
