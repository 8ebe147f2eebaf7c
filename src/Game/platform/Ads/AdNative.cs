namespace Game;

/// <summary>
/// The client of our rewarded-video provider: the calls of a phone's advertising client, served by
/// the platform's <see cref="IRewardedVideoProvider"/>. Every answer reaches the listener through
/// <see cref="AdMainThread"/>, so on the main thread.
/// </summary>
public sealed class AdNative
{
    public const int NoFillCode = 20001;
    public const string NoFillMessage = "no ad fill";

    internal AdNative()
    {
    }

    /// <summary>Loads (count) requested so far (tests).</summary>
    public int LoadRequests { get; private set; }

    public void LoadRewardVideoAd(AdSlot request, IRewardVideoAdListener listener)
    {
        LoadRequests++;
        GamePlatform.Current.Videos.Load(request, listener);
    }
}
