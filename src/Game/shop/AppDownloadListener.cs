/*
 * Logs the stages of an app download started from a rewarded video. VideoAdSlot.OnLoaded attaches
 * a new instance to each video that arrives, and no callback here changes the slot or the player's
 * state.
 */
using Engine.Hosting;

namespace Game;

/// <summary>App downloads started from an advert: only logged.</summary>
internal sealed class AppDownloadListener : IAppDownloadListener
{
    public AppDownloadListener(VideoAdSlot slot) => Slot = slot;

    public VideoAdSlot Slot { get; }

    public void OnIdle()
    {
    }

    public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName) => Log.Info("下载中，点击下载区域暂停");

    public void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName) => Log.Info("下载暂停，点击下载区域继续");

    /// <summary>
    /// Logged as an error, unlike the other stages; nothing is retried from here.
    /// </summary>
    public void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName) => Log.Error("下载失败，点击下载区域重新下载");

    public void OnDownloadFinished(long totalBytes, string fileName, string appName) => Log.Info("下载完成，点击下载区域重新下载");

    public void OnInstalled(string fileName, string appName) => Log.Info("安装完成，点击下载区域打开");
}
