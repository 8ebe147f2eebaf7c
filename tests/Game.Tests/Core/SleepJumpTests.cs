/*
 * Plays a sleeping computer by moving the test clocks by hand, and checks that the jump is paid
 * once, as background time. Play moves the steady clock along with each frame, while Sleep moves
 * only the slept seconds and the wall time, and the next frame has to notice the gap. Clock.Asked
 * is compared before and after to show that the payment asks for the time just once.
 */
namespace Game.Tests.Core;

/// <summary>A machine that slept under the running game: the wall clock jumped, the steady clock did not.</summary>
public sealed class SleepJumpTests : UiTestBase
{
    /// <summary>
    /// The steady clock moves before Step, so each frame already sees the time it took.
    /// </summary>
    private void Play(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.SteadySeconds += Host.FrameTime;
            Host.Step();
        }
    }

    private void Sleep(int seconds)
    {
        Clock.SleptSeconds += seconds;
        Clock.Time = Clock.Time!.Value.AddSeconds(seconds);
    }

    private Main Main() => Host.Get("UI").GetComponent<Main>()!;

    [Fact]
    public void A_sleep_is_paid_once_as_time_in_the_background()
    {
        StartMainClosed();
        Play(30);
        Assert.Null(Main().session.OfflineReward);
        int asked = Clock.Asked;

        Sleep(3600);
        Play(1);

        var paid = Assert.IsType<OfflineRewardResult>(Main().session.OfflineReward);
        Assert.Equal(OffLineRewardType.Background, paid.Type);
        Assert.Equal(3600, paid.Numbers.Elapsed);
        Assert.Equal(asked + 1, Clock.Asked);
        Assert.True(Shown("UI/Dialog/OfflineReward"));
        Assert.Equal("离线时间: 60分钟", Host.Text("UI/Dialog/OfflineReward/Panel/Top/Time"));
        Host.Click("UI/Dialog/OfflineReward/Panel/Bottom/Button");

        // Another 600 frames must leave the very same result object, which a second payment would
        // replace.
        Play(600);
        Assert.Same(paid, Main().session.OfflineReward);
        Assert.Equal(asked + 1, Clock.Asked);
    }

    /// <summary>
    /// Two seconds is too small a jump to count, and a negative one is a clock set back; neither
    /// may pay.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-3600)]
    public void A_wall_clock_trimmed_or_set_back_is_no_sleep(int seconds)
    {
        StartMainClosed();
        Play(30);
        Clock.SleptSeconds += seconds;
        Play(120);
        Assert.Null(Main().session.OfflineReward);
    }

    [Fact]
    public void A_sleep_while_minimised_is_paid_by_the_restore_alone()
    {
        StartMainClosed();
        Play(30);
        var host = new StalledFrameHost(Host);
        host.Minimise();
        Clock.SteadySeconds += 60;
        Sleep(3600);
        // Sleep moved the wall time by 3600, and the 60 awake seconds are added here to match the
        // steady clock, giving the 3660 expected below.
        Clock.Time = Clock.Time!.Value.AddSeconds(60);
        host.Restore();
        host.Step();
        var paid = Assert.IsType<OfflineRewardResult>(Main().session.OfflineReward);
        Assert.Equal(3660, paid.Numbers.Elapsed);
        Host.Click("UI/Dialog/OfflineReward/Panel/Bottom/Button");

        // These frames would expose the per-frame check paying the 3600 slept seconds again after
        // the restore.
        Play(120);
        Assert.Same(paid, Main().session.OfflineReward);
    }
}
