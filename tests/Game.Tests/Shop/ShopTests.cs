/*
 * Covers the shop at two levels: items and the shop layout on their own, then the shop inside the
 * running main scene. Both classes inherit the session handling, the message capture and the
 * advert settings from SideTestBase. A purchase writes a lock end into adColdDownTimeMap under the
 * item's number, and the item's view turns that entry into a countdown and a disabled button.
 * Tests move the lock by setting TimeManager.WebTime, while stepping the host gives the view
 * frames in which to notice.
 */
using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Shop;

/// <summary>
/// Uses a bare host with only the shop layout, where the tests themselves set the clock that the
/// lock is measured against.
/// </summary>
public sealed class ShopTests : SideTestBase
{
    public ShopTests() => Start();

    /// <summary>
    /// Rows with a negative rest show its size without a sign, so -1 reads like 1. 3725 seconds are
    /// 1 hour, 2 minutes and 5 seconds.
    /// </summary>
    public static TheoryData<int, string> Countdowns => new()
    {
        // seconds from now to the lock's end -> text
        { 1, "00:00:01" },
        { 0, "00:00:00" },
        { -1, "00:00:01" },
        { 59, "00:00:59" },
        { 60, "00:01:00" },
        { 3725, "01:02:05" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_countdown_shows_the_time_left_without_a_sign(int secondsLeft, string text) =>
        Assert.Equal(text, ShopItemView.FormatCountdown(Now, Now.AddSeconds(secondsLeft)));

    [Theory]
    [InlineData(99L, false)]
    [InlineData(100L, true)]
    public void The_recruit_token_costs_one_hundred_diamonds(long diamonds, bool bought)
    {
        Global.userModel.diamond = diamonds;
        // An arbitrary nonzero marker: a purchase must reset it to 0, which makes the candidate
        // list renew on its next update, and a refusal must leave it alone.
        RecruitModel.lastUpdateTime = 12345;
        var token = new ShopZhaoMuLingItem();
        Assert.Equal(bought, token.Active());
        Assert.Equal(bought ? 0 : 99, Global.userModel.diamond);
        Assert.Equal(bought ? 0 : 12345, RecruitModel.lastUpdateTime);
        Assert.Equal(new[] { bought ? ShopZhaoMuLingItem.DoneMessage : ShopZhaoMuLingItem.NotEnoughMessage }, Messages);
        Assert.Equal("花费<color=red>100</color>钻石", token.UpDesc());
    }

    [Fact]
    public void The_catalogue_lists_the_video_then_the_token_once_per_start()
    {
        // The constructor has already started the session once, so a catalogue that was appended
        // to instead of rebuilt would hold four items here.
        Restart();
        Assert.Equal(new[] { typeof(ShopVideoItem), typeof(ShopZhaoMuLingItem) }, ShopModel.shopItem.Select(i => i.GetType()));
        var video = (ShopVideoItem)ShopModel.shopItem[0];
        Assert.Equal(GameSettings.Current.advertPlacementIds, video.slots);
        Assert.Equal(9, video.slots.Count);
        Assert.Equal("获得<color=red>1000</color>钻石", video.DownDesc());
        Assert.Equal("观看简短视频，", video.UpDesc());
    }

    /// <summary>
    /// The second catalogue entry is the token, and its lock is stored under key 2.
    /// </summary>
    private const string Token = "UI/Layout/Shop/Viewport/Content/ShopItem2";

    /// <summary>
    /// The single step lets the new layout run a frame before a test reads its labels.
    /// </summary>
    private HeadlessHost ShowShop()
    {
        var host = NewHost(out var ui);
        ShopLayout.Build(ui.Get("Layout"));
        host.Step();
        return host;
    }

    [Fact]
    public void A_token_purchase_locks_the_button_for_ten_seconds_of_game_clock()
    {
        Global.userModel.diamond = 500;
        var host = ShowShop();
        host.Click(Token + "/Bottom/Button");
        Assert.Equal(400, Global.userModel.diamond);
        Assert.True(host.Get(Token + "/Bottom/ColdDown").ActiveSelf);
        Assert.Equal("00:00:10", host.Text(Token + "/Bottom/ColdDown"));
        Assert.False(host.Get<Button>(Token + "/Bottom/Button").Interactable);
        // The lock stores its end as a point in game time, not as a remaining duration, so it can
        // be compared with the clock at any later moment.
        Assert.Equal(Now.AddSeconds(10), Global.userModel.adColdDownTimeMap[2]);

        // Pressed while locked (the button is off, so straight through its view).
        var view = host.Get(Token).RequireComponent<ShopItemView>();
        view.Buy();
        Assert.Equal(ShopItemView.LockedMessage, Messages[^1]);

        TimeManager.WebTime = Now.AddSeconds(10);
        // The countdown is refreshed at most once a second, so the step must be longer than that
        // for the new clock to show.
        host.StepSeconds(1.1f);
        Assert.Equal("00:00:00", host.Text(Token + "/Bottom/ColdDown"));
        // At exactly the end time the text reads zero but the lock still stands; it is removed
        // only once the clock has passed the end, here at 11 seconds.
        Assert.True(Global.userModel.adColdDownTimeMap.ContainsKey(2));
        TimeManager.WebTime = Now.AddSeconds(11);
        host.StepSeconds(1.1f);
        Assert.False(Global.userModel.adColdDownTimeMap.ContainsKey(2));
        Assert.False(host.Get(Token + "/Bottom/ColdDown").ActiveSelf);
        Assert.True(host.Get<Button>(Token + "/Bottom/Button").Interactable);
    }

    [Fact]
    public void A_lock_survives_a_save_and_restart_and_shows_at_once()
    {
        // Written straight into the map, so the test depends on saving and loading alone and not
        // on a purchase.
        Global.userModel.adColdDownTimeMap[2] = Now.AddSeconds(8);
        Util.writeSave();
        Restart();
        Assert.Equal(Now.AddSeconds(8), Global.userModel.adColdDownTimeMap[2]);

        var host = ShowShop();
        Assert.True(host.Get(Token + "/Bottom/ColdDown").ActiveSelf);
        // ShowShop has stepped one frame only, so the stored lock must be applied at once and not
        // after the first one-second refresh.
        Assert.Equal("00:00:08", host.Text(Token + "/Bottom/ColdDown"));
        Assert.False(host.Get<Button>(Token + "/Bottom/Button").Interactable);
    }

    [Fact]
    public void The_countdown_text_is_rebuilt_at_most_once_a_second()
    {
        Global.userModel.diamond = 100;
        var host = ShowShop();
        host.Click(Token + "/Bottom/Button");
        var label = host.Get<Label>(Token + "/Bottom/ColdDown");
        var texts = new List<string>();
        string? last = null;
        for (int frame = 0; frame < 150; frame++)
        {
            // Moves the clock on frames 60 and 120 of 150, so the label has at most three
            // different times to show.
            if ((frame + 1) % 60 == 0) TimeManager.WebTime = TimeManager.WebTime.AddSeconds(1);
            host.Step();
            // Compares references, not contents: a label rebuilt each frame with equal text would
            // still count as new strings and break the limit of three.
            if (!ReferenceEquals(label.Text, last)) texts.Add(last = label.Text);
        }
        Assert.InRange(texts.Count, 1, 3);
    }
}

/// <summary>
/// Runs the same shop in the full main scene, where it sits under TabContent and the top bar shows
/// the diamonds.
/// </summary>
public sealed class ShopSceneTests : SideTestBase
{
    private const string Video = "UI/Layout/TabContent/Shop/Viewport/Content/ShopItem1";

    private HeadlessHost OpenShop()
    {
        // Set before the scene starts, so the loads it triggers already use the quick settings.
        QuickAds();
        var host = StartMainScene();
        host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        host.Click("UI/Layout/BottomMenu/ShopBtn");
        var video = (ShopVideoItem)ShopModel.shopItem[0];
        // The slot can still be null at first, and pressing the button before an advert is ready
        // would be refused.
        WaitFor(host, () => video.readyVideoAdSlot?.rewardAd is not null);
        return host;
    }

    [Fact]
    public void A_video_watched_to_the_end_shows_its_diamonds_in_the_top_bar()
    {
        var host = OpenShop();
        string before = host.Text("UI/Layout/Info/Diamond/Text");
        host.Click(Video + "/Bottom/Button");
        Assert.NotNull(host.Find(RewardVideoOverlay.NodeName));
        // The lock starts when the video is shown, before any reward has been earned.
        Assert.True(host.Get(Video + "/Bottom/ColdDown").ActiveSelf);
        host.StepSeconds(1.3f);
        host.Click(RewardVideoOverlay.NodeName + "/Close");
        Assert.Equal(1000, Global.userModel.diamond);
        // The label is compared with the formatted amount, and the next line makes sure it really
        // changed from its earlier text.
        Assert.Equal(Util.ToChinaNumber(1000), host.Text("UI/Layout/Info/Diamond/Text"));
        Assert.NotEqual(before, host.Text("UI/Layout/Info/Diamond/Text"));
    }

    [Fact]
    public void A_finished_video_says_it_is_over_and_lets_its_reward_message_show()
    {
        var host = OpenShop();
        host.Click(Video + "/Bottom/Button");
        Assert.Equal(RewardVideoOverlay.PlayingTitle, host.Text(RewardVideoOverlay.NodeName + "/Title"));
        host.StepSeconds(1.3f);
        Assert.Equal(RewardVideoOverlay.DoneTitle, host.Text(RewardVideoOverlay.NodeName + "/Title"));
        var layer = host.Get<Image>(RewardVideoOverlay.NodeName);
        // After the end the dark layer must be faint enough for the reward message beneath it to
        // be seen.
        Assert.True(layer.Color.A <= RewardVideoOverlay.DoneLayerAlpha, $"the layer still hides the game ({layer.Color.A})");
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_but_the_lock_still_runs()
    {
        var host = OpenShop();
        host.Click(Video + "/Bottom/Button");
        host.Click(RewardVideoOverlay.NodeName + "/Close");
        // Goes past the one-second video length, so a reward paid despite the early close would be
        // noticed.
        host.StepSeconds(2);
        Assert.Equal(0, Global.userModel.diamond);
        Assert.Equal("0", host.Text("UI/Layout/Info/Diamond/Text"));
        // Key 1 is the video item. Its lock depends on the button press and not on the payout, so
        // closing early does not lift it.
        Assert.True(Global.userModel.adColdDownTimeMap.ContainsKey(1));
    }
}
