/*
 * Checks the queue that brings advert callbacks to the main thread: Post adds them, and Drain runs
 * them in order and returns how many it took. One test puts a throwing callback between two good
 * ones. The other lets a simulated video provider answer late, with or without a Global.Reset in
 * between, and counts what reaches the listener.
 */
namespace Game.Tests.Platform;

public sealed class AdMainThreadTests : FreshGame
{
    [Fact]
    public void A_callback_that_throws_goes_to_the_crash_reporter_and_the_others_still_run()
    {
        var crash = new RecordingCrashReporter();
        ChangePlatform(p => p with { CrashReporter = crash });
        var ran = new List<string>();
        AdMainThread.Post(() => ran.Add("first"));
        AdMainThread.Post(() => throw new InvalidOperationException("reward listener broke"));
        AdMainThread.Post(() => ran.Add("third"));

        // The callback that throws is counted too, so the result is 3 although only two entries
        // land in the list.
        Assert.Equal(3, AdMainThread.Drain());

        Assert.Equal(new[] { "first", "third" }, ran);
        var (error, fatal) = Assert.Single(crash.Records);
        Assert.Equal("reward listener broke", error.Message);
        Assert.False(fatal);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_video_asked_for_before_a_restart_never_answers_the_new_game(bool restartedMeanwhile, int answers)
    {
        var provider = new SimulatedVideoProvider(new AdProviderSetting { loadSeconds = 0.05, failureRate = 0 });
        var listener = new CountingListener();
        provider.Load(new AdSlot("slot", true, 1080, 1920, "", "钻石", 1000, "", AdOrientation.Vertical), listener);
        if (restartedMeanwhile) Global.Reset();

        // The late answer is never queued, so there is nothing to wait for but the time it takes.
        var patience = TimeSpan.FromSeconds(restartedMeanwhile ? 0.3 : 5);
        // Without a restart the loop ends as soon as two callbacks are queued, with 5 seconds as
        // the upper limit. After a restart it runs the full 0.3 seconds, six times the load time
        // of 0.05, to give a wrong answer the chance to arrive.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (AdMainThread.Pending < 2 && waited.Elapsed < patience) Thread.Sleep(10);
        AdMainThread.Drain();

        Assert.Equal(answers, listener.Loaded);
    }

    private sealed class CountingListener : IRewardVideoAdListener
    {
        public int Loaded { get; private set; }
        public void OnError(int code, string message) { }
        public void OnRewardVideoAdLoad(RewardVideoAd ad) => Loaded++;
        public void OnExpressRewardVideoAdLoad(ExpressRewardVideoAd ad) { }
        public void OnRewardVideoCached() { }
    }
}
