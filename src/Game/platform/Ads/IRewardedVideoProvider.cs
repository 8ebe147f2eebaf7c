namespace Game;

/// <summary>The rewarded-video service behind <see cref="AdNative"/>: loads a video for a placement.</summary>
public interface IRewardedVideoProvider
{
    /// <summary>Starts loading; the answer (a video, or an error) reaches the listener later, on the main thread.</summary>
    void Load(AdSlot request, IRewardVideoAdListener listener);
}
