/*
 * Takes rewarded videos from loading to payment inside a headless host. QuickAds sets the video
 * length and failure rate and comes before the load it should affect; a VideoAdSlot then fetches
 * the video, Active() or Show() puts it on the overlay, and stepping the host plays it. Ad
 * callbacks wait in AdMainThread until a frame runs them, so results are checked after stepping.
 * The test framework builds the class anew for each test, which gives each one its own host.
 */
using Engine.Hosting;
using Engine.Scene;

namespace Game.Tests.Shop;

public sealed class AdTests : SideTestBase
{
    private HeadlessHost _host = null!;

    public AdTests()
    {
        Start();
        _host = NewHost(out _);
        // Has to be in place before a test steps the host, since queued ad callbacks run during
        // those frames.
        RewardVideoOverlay.EnsurePump(_host.App);
    }

    /// <summary>
    /// Searched again on each access, so it follows the current tree and turns null once the
    /// overlay is closed.
    /// </summary>
    private Node? Overlay => _host.Root.Find(RewardVideoOverlay.NodeName);

    /// <summary>
    /// Init() starts a load that finishes later, so this waits until the slot holds a video; with
    /// an empty slot Active() would be refused.
    /// </summary>
    private ShopVideoItem ReadyItem()
    {
        var item = new ShopVideoItem();
        item.Init();
        WaitFor(_host, () => item.readyVideoAdSlot!.rewardAd is not null);
        return item;
    }

    [Fact]
    public void A_callback_raised_on_another_thread_runs_only_in_the_frame_loop_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var worker = new Thread(() => AdMainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Join makes sure the callback has been posted before the checks. Managed thread ids are
        // positive, so -1 means it has not run yet.
        worker.Join();
        Assert.Equal(-1, ranOn);
        Assert.Equal(1, AdMainThread.Pending);
        _host.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_once_and_loads_the_next_while_it_is_still_on_screen()
    {
        QuickAds();
        var item = ReadyItem();
        var slot = item.readyVideoAdSlot!;
        var shown = slot.rewardAd!;

        Assert.True(item.Active());
        Assert.NotNull(Overlay);
        // Runs just past the end of the quick video. The reward is paid at that point, with the
        // overlay still open, and not on closing.
        _host.StepSeconds(1.2f);
        Assert.Equal((1000L, 1), (Global.userModel.diamond, Global.userModel.adNum));
        Assert.Contains("恭喜获得奖励1000钻石", Messages);

        // The next video arrives while the first is still on screen; closing the first keeps it.
        WaitFor(_host, () => slot.rewardAd is not null);
        var next = slot.rewardAd!;
        _host.Click(RewardVideoOverlay.NodeName + "/Close");
        _host.Step(2);
        Assert.Null(Overlay);
        Assert.True(shown.IsDisposed);
        Assert.Same(next, slot.rewardAd);
        Assert.False(next.IsDisposed);
        // Closing after the end must not pay a second time.
        Assert.Equal(1000L, Global.userModel.diamond);

        Assert.True(item.Active());
        _host.StepSeconds(1.2f);
        Assert.Equal((2000L, 2), (Global.userModel.diamond, Global.userModel.adNum));
    }

    [Fact]
    public void A_reload_while_a_video_is_on_screen_leaves_that_video_playing_to_its_reward()
    {
        QuickAds(videoSeconds: 2);
        var item = ReadyItem();
        var slot = item.readyVideoAdSlot!;
        var shown = slot.rewardAd!;
        Assert.True(item.Active());

        // Asked for the next one while this one plays; it arrives before this one ends.
        slot.Load();
        WaitFor(_host, () => slot.rewardAd is not null && !ReferenceEquals(slot.rewardAd, shown));

        Assert.False(shown.IsDisposed);
        Assert.Same(shown, slot.shownAd);
        // Longer than the whole two-second video, so it ends however much of it the wait above has
        // used up.
        _host.StepSeconds(2.2f);
        Assert.Equal(1000L, Global.userModel.diamond);
        Assert.NotNull(Overlay);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        QuickAds(videoSeconds: 3);
        var item = ReadyItem();
        Assert.True(item.Active());
        _host.StepSeconds(1);
        _host.Click(RewardVideoOverlay.NodeName + "/Close");
        // One second before closing and three after pass the video's three-second length, so a
        // reward still pending would have shown up by now.
        _host.StepSeconds(3);
        Assert.Null(Overlay);
        Assert.Equal((0L, 0), (Global.userModel.diamond, Global.userModel.adNum));
        Assert.Contains(Log.Recent, l => l.Text == "rewardVideoAd close");
    }

    [Fact]
    public void A_failed_load_leaves_the_slot_empty_and_the_purchase_refused()
    {
        QuickAds(failureRate: 1);
        var item = new ShopVideoItem();
        item.Init();
        // The slot stays null when a load fails, so the log line is the sign that the attempt is
        // over. Its start is enough, as the text goes on after the code.
        WaitFor(_host, () => Log.Recent.Any(l => l.Text.StartsWith("广告出现错误: code", StringComparison.Ordinal)));
        Assert.Null(item.readyVideoAdSlot!.rewardAd);

        Assert.False(item.Active());
        // One message in all: the failed load itself is only logged, and the player hears of it
        // when trying to buy.
        Assert.Equal(new[] { ShopVideoItem.FailedMessage }, Messages);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text == "请先加载广告");
        Assert.Null(Overlay);
        Assert.Equal(0L, Global.userModel.diamond);
    }

    [Fact]
    public void The_handler_gets_the_amount_and_name_the_service_reports()
    {
        QuickAds();
        // Collecting the calls in a list also proves that the handler ran exactly once.
        var got = new List<(int, string)>();
        var slot = new VideoAdSlot("slot-a", 7, "奖券", (amount, name) => got.Add((amount, name)));
        slot.Load();
        WaitFor(_host, () => slot.rewardAd is not null);
        Assert.Equal(("slot-a", 7, "奖券"), (slot.rewardAd!.Request.codeId, slot.rewardAd.Request.rewardAmount, slot.rewardAd.Request.rewardName));
        Assert.True(slot.Show());
        _host.StepSeconds(1.2f);
        Assert.Equal(new[] { (7, "奖券") }, got);
    }
}
