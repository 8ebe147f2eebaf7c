/*
 * Checks the seven-day sign-in at three levels: the rules in QiandaoRules.Claim, the streak's
 * survival across a restart, and the dialog's buttons. The state under test is dailyRewardStep,
 * the zero-based position of the next day to pay, and lastDailyRewardTime, both on the user model.
 * Tests set these two directly, or move TimeManager.WebTime, to reach a given point in the streak.
 * Day numbers passed to Claim start at 0, while the dialog's nodes are named from Day1.
 */
using Engine.Widgets;

namespace Game.Tests.SignIn;

public sealed class SignInTests : SideTestBase
{
    /// <summary>
    /// The test framework builds a new instance for every test case, so each one begins with its
    /// own start.
    /// </summary>
    public SignInTests() => Start();

    /// <summary>
    /// Looked up on every use, so it still gives the current model after Restart.
    /// </summary>
    private static UserModel User => Global.userModel;

    [Fact]
    public void A_new_player_claims_day_one_at_once_and_day_two_only_a_day_later()
    {
        Assert.True(QiandaoRules.Claim(0));
        Assert.Equal(1000, User.diamond);
        Assert.False(QiandaoRules.Claim(1));
        // The list is compared whole: one message for the payment, then one for the refusal.
        Assert.Equal(new[] { "成功领取今日奖励的1000钻石", QiandaoRules.RefuseMessage }, Messages);
        Assert.Equal(1, User.dailyRewardStep);
        Assert.Equal(Now, User.lastDailyRewardTime);
    }

    /// <summary>
    /// The spans read as days.hours:minutes:seconds, and only whole days count. 1.23:00:00 is 47
    /// hours, one whole day, so it pays; -0.23:00:00 cuts to 0 days and is refused. The two
    /// five-day rows fail on the day pressed, not on the time.
    /// </summary>
    public static TheoryData<string, int, int, bool> Claims => new()
    {
        // time since the last claim, streak position, day pressed -> paid
        { "23:59:00", 2, 2, false },
        { "1.00:00:00", 2, 2, true },
        { "1.23:00:00", 2, 2, true },
        { "5.00:00:00", 2, 1, false },
        { "5.00:00:00", 2, 3, false },
        { "00:00:00", 0, 0, false },
        // The clock stands two days before the last claim: -2 whole days is not 0.
        { "-2.00:00:00", 4, 4, true },
        { "-0.23:00:00", 4, 4, false },
        // After the seventh claim nothing matches any more.
        { "3.00:00:00", 7, 6, false },
        { "3.00:00:00", 7, 7, false },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_day_pays_only_in_its_turn_and_a_whole_day_after_the_last_claim(string since, int step, int day, bool paid)
    {
        User.dailyRewardStep = step;
        // Subtracting a negative span puts the last claim in the future, which is how the rows
        // with a clock set back are made.
        User.lastDailyRewardTime = Now - TimeSpan.Parse(since, System.Globalization.CultureInfo.InvariantCulture);
        long diamonds = User.diamond;

        Assert.Equal(paid, QiandaoRules.Claim(day));

        // The table is read only when the claim paid, so the rows at position 7 never index it.
        Assert.Equal(paid ? diamonds + QiandaoRules.reward[step] : diamonds, User.diamond);
        Assert.Equal(paid ? step + 1 : step, User.dailyRewardStep);
        if (!paid) Assert.Equal(new[] { QiandaoRules.RefuseMessage }, Messages);
    }

    [Fact]
    public void Seven_days_in_a_row_pay_the_whole_table_then_the_streak_is_spent()
    {
        for (int day = 0; day < 7; day++)
        {
            Assert.True(QiandaoRules.Claim(day));
            // Without this day's step the next claim would be refused for coming too early.
            TimeManager.WebTime = TimeManager.WebTime.AddDays(1);
        }
        // Days paying 1000, 2000 and so on up to 7000 add up to 28000.
        Assert.Equal(28000, User.diamond);
        // The loop above also moved the clock after the seventh claim, so a whole day has passed
        // and only the spent streak can cause these refusals.
        for (int day = 0; day < 7; day++) Assert.False(QiandaoRules.Claim(day));
    }

    /// <summary>
    /// 47 hours hold one whole day and keep position 3; 48 hours hold two and send the streak back
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(47, 3)]
    [InlineData(48, 0)]
    public void A_restart_two_whole_days_after_the_last_claim_starts_the_streak_again(int hoursAway, int stepAfter)
    {
        User.dailyRewardStep = 3;
        User.lastDailyRewardTime = Now.AddHours(-hoursAway);
        // The restart reads the state back from disk, so the changed fields must be saved first.
        Util.writeSave();
        Restart();
        Assert.Equal(stepAfter, User.dailyRewardStep);
        Assert.True(QiandaoRules.Claim(stepAfter));
        Assert.Equal(QiandaoRules.reward[stepAfter], User.diamond);
    }

    [Fact]
    public void The_main_screens_sign_in_marks_the_day_due_and_the_claimed_ones_and_answers_a_day_not_due()
    {
        User.dailyRewardStep = 2;
        User.lastDailyRewardTime = Now.AddDays(-1);
        Util.writeSave();
        var host = StartMainScene();
        if (host.Get("UI/Dialog/Gonggao").ActiveSelf) host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        MainSceneHost.Open(host, DialogType.Qiandao);
        const string content = "UI/Dialog/Qiandao/Panel/Scroll/Viewport/Content/";
        // Describes a day's button in words. A disabled button gives its caption alone; an enabled
        // one adds its fill and, if the day has an outline, "framed". A claimed day that could
        // still be pressed would therefore show up as a longer text.
        string Look(int day)
        {
            var button = host.Get(content + "Day" + day + "/Button");
            string caption = host.Text(content + "Day" + day + "/Button/Text");
            if (!button.GetComponent<Button>()!.Interactable) return caption;
            bool gold = button.GetComponent<Image>()!.Color == UiKit.Fill(ButtonStyle.Primary);
            bool framed = host.Get(content + "Day" + day).GetComponent<Image>()!.OutlineColor is not null;
            return caption + (gold ? " gold" : " plain") + (framed ? " framed" : "");
        }
        Assert.Equal(["已领取", "已领取", "领取 gold framed", "领取 plain", "领取 plain", "领取 plain", "领取 plain"],
            Enumerable.Range(1, 7).Select(Look));

        host.Click(content + "Day5/Button");
        host.Step();
        // Single also fails when a second live message is on screen; one that is being destroyed
        // does not count.
        var msg = host.Get("UI").Children.Single(c => c.Name == "FloatMsg" && !c.IsDestroyPending);
        Assert.Equal(QiandaoRules.RefuseMessage, msg.Get<Label>("Text").Text);
        Assert.True(msg.ActiveInHierarchy);

        host.Click(content + "Day3/Button");
        // Claimed today: tomorrow's day is not due yet, so no day is gold.
        Assert.Equal(["已领取", "已领取", "已领取", "领取 plain", "领取 plain", "领取 plain", "领取 plain"],
            Enumerable.Range(1, 7).Select(Look));
    }

    [Fact]
    public void The_dialog_disables_claimed_days_and_the_day_just_claimed()
    {
        // Position 2 means Day1 and Day2 are claimed and Day3 is next.
        User.dailyRewardStep = 2;
        var host = NewHost(out var ui);
        var dialog = MountDialog(ui, QiandaoLayout.Build());
        dialog.SetActive(true);
        host.Step();
        const string content = "UI/Dialog/Qiandao/Panel/Scroll/Viewport/Content/";
        Assert.False(host.Get<Button>(content + "Day1/Button").Interactable);
        Assert.False(host.Get<Button>(content + "Day2/Button").Interactable);
        Assert.True(host.Get<Button>(content + "Day3/Button").Interactable);

        host.Click(content + "Day3/Button");
        Assert.Equal(3000, User.diamond);
        Assert.False(host.Get<Button>(content + "Day3/Button").Interactable);
        Assert.Equal(Qiandao.ClaimedCaption, host.Text(content + "Day3/Button/Text"));

        host.Click(content + "Day4/Button");
        Assert.Equal(QiandaoRules.RefuseMessage, Messages[^1]);
        // A refusal must leave the button usable, since this day can still be claimed later.
        Assert.True(host.Get<Button>(content + "Day4/Button").Interactable);

        host.Click("UI/Dialog/Qiandao/Panel/CloseBtn");
        // Closing hides the dialog's node; the test still holds it and reads its flag.
        Assert.False(dialog.ActiveSelf);
    }
}
