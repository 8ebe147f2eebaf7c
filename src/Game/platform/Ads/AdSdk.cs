using Engine.Hosting;

namespace Game;

/// <summary>Entry points of our rewarded-video provider: the client and permissions.</summary>
public static class AdSdk
{
    /// <summary>Clients created so far (tests).</summary>
    public static int ClientsCreated { get; private set; }

    /// <summary>A client; the first one also puts the callback pump into the running application's frame loop.</summary>
    public static AdNative CreateAdNative()
    {
        ClientsCreated++;
        if (EngineApp.Current is { } app) RewardVideoOverlay.EnsurePump(app);
        return new AdNative();
    }

    /// <summary>A desktop needs no permissions to show a video; kept so the call order stays that of a phone.</summary>
    public static void RequestPermissionIfNecessary()
    {
    }

    /// <summary>Nothing created, nothing queued (a new start).</summary>
    public static void Reset()
    {
        ClientsCreated = 0;
        AdMainThread.Clear();
    }
}
