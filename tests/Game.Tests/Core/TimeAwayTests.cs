using Engine.Hosting;
using System.Net;

namespace Game.Tests.Core;

/// <summary>Every path that may pay time away clears the exit time and stores that first, so no hour is paid twice.</summary>
public class TimeAwayTests : SessionTestBase
{
    /// <summary>Every payment of time away so far, as the log has it (one line each).</summary>
    private static List<string> Paid() =>
        Log.Recent.Where(l => l.Text.StartsWith("离线: ", StringComparison.Ordinal)).Select(l => l.Text).ToList();

    private long ExitOnDisk() => SaveRoundTripTests.ExitTimeIn(SavePath);

    private static void UseServer(int port)
    {
        GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1" } });
        UseTimeServers(port, timeoutMs: 300, earliest: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    }

    private const long NtpToUnix = 2_208_988_800;

    [Fact]
    public void The_clock_is_resynchronised_before_the_background_reward_is_computed()
    {
        var session = Start();
        var away = Now.AddMinutes(25);
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply((uint)(Util.ToUnixSeconds(away) + NtpToUnix), 0));
        UseServer(server.Port);

        session.OnPause(true);
        // Frames stop in the background: the game clock stands still until the sync.
        session.OnPause(false);

        Assert.Single(Paid());
        var result = session.OfflineReward!;
        Assert.Equal(OffLineRewardType.Background, result.Type);
        Assert.Equal(25 * 60, result.Numbers.Elapsed);
        Assert.Equal(0, ExitOnDisk());
    }

    [Fact]
    public void A_failed_resync_on_return_still_clears_the_exit_time_so_a_later_crash_pays_nothing()
    {
        var session = Start();
        // Nobody answers: the sync fails and the clock stays where the frames left it.
        using var silent = new SntpResponder(IPAddress.Loopback, 0, _ => null);
        UseServer(silent.Port);

        session.OnPause(true);
        Assert.NotEqual(0, ExitOnDisk());
        session.OnPause(false);

        Assert.Empty(Paid());
        Assert.Equal(0, Global.userModel.lastExitTime);
        Assert.Equal(0, ExitOnDisk());

        // An hour of live play, autosaves, then a crash: the next start owes nothing.
        for (int i = 0; i < 3600; i++) session.Step(1f);
        Restart();
        Assert.Empty(Paid());
    }

    [Fact]
    public void Time_away_whose_claim_cannot_be_saved_is_paid_once_after_the_next_good_save()
    {
        var disk = RefusingSaveFiles.Install();
        var session = Start();
        HeroModel.heroList[0].baseProp[PropType.Attack] = 1000;
        Global.userModel.lastExitTime = Util.ToUnixSeconds(Now.AddHours(-1));
        Assert.True(Util.writeSave());
        long exitOnDisk = ExitOnDisk();
        BigNum money = Global.userModel.money;

        disk.Refuse = true;
        Assert.Null(OfflineRewardCredit.Credit(OffLineRewardType.Background));
        Assert.Equal(money, Global.userModel.money);
        Assert.Equal(exitOnDisk, ExitOnDisk());
        session.autoSaveDeltaTime = 10f;
        session.Step(0.016f);
        Assert.Empty(Paid());

        disk.Refuse = false;
        session.autoSaveDeltaTime = 10f;
        session.Step(0.016f);

        Assert.Single(Paid());
        var result = session.OfflineReward!;
        Assert.Equal(3600, result.Numbers.Elapsed);
        Assert.Equal(money + result.Numbers.Money, Global.userModel.money);
        Assert.Equal(0, ExitOnDisk());
        Assert.Equal(Global.userModel.money, SaveRoundTripTests.MoneyIn(SavePath));

        Restart();
        Assert.Single(Paid());
    }

    [Fact]
    public void Waiting_time_away_is_not_lost_when_the_game_is_left_before_it_was_paid()
    {
        var disk = RefusingSaveFiles.Install();
        var session = Start();
        Global.userModel.lastExitTime = Util.ToUnixSeconds(Now.AddMinutes(-30));
        Util.writeSave();
        disk.Refuse = true;
        Assert.Null(OfflineRewardCredit.Credit(OffLineRewardType.Background));
        disk.Refuse = false;

        // Quit before any autosave: the 30 minutes owed and the 20 closed are paid at the next start.
        session.OnQuit();
        Global.Reset();
        TimeManager.WebTime = Now.AddMinutes(20);
        new GameSession(Shell).Startup();

        Assert.StartsWith($"离线: {50 * 60} ", Assert.Single(Paid()));
    }

    [Fact]
    public void A_start_up_reward_is_cleared_on_disk_before_it_is_paid()
    {
        Start();
        Global.userModel.lastExitTime = Util.ToUnixSeconds(Now.AddHours(-2));
        Util.writeSave();
        long exitSeen = -1;

        // A new process whose first gold is the reward: the disk is read at that moment.
        Global.Reset();
        Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, _ => exitSeen = exitSeen < 0 ? ExitOnDisk() : exitSeen);
        Start();

        Assert.Single(Paid());
        Assert.Equal(0, exitSeen);
        Restart();
        Assert.Single(Paid());
    }
}
