using Engine.Hosting;
using System.Net;

namespace Game.Tests.Core;

/// <summary>Minimising the desktop window is going to the background, even where no frame runs while minimised.</summary>
public sealed class MinimiseTests : UiTestBase
{
    private const long NtpToUnix = 2_208_988_800;
    private DateTime _serverTime = Now;
    // The machine's steady clock, wound by the tests: real time, whatever the frames did.
    private double _steady;

    private SntpResponder Server()
    {
        var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply((uint)(Util.ToUnixSeconds(_serverTime) + NtpToUnix), 0));
        GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1" } });
        // The server's clock of 2024 comes from a game built before it.
        FreshGame.UseTimeServers(port: server.Port, earliest: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), steady: () => _steady);
        return server;
    }

    [Fact]
    public void A_minimise_saves_with_the_exit_time_and_the_restore_resyncs_and_pays_the_time_away()
    {
        using var server = Server();
        StartMainClosed();
        var host = new StalledFrameHost(Host);
        long exit = Util.NowUnixSeconds();

        host.Minimise();

        Assert.True(Host.App.IsPaused);
        Assert.Equal(exit, SaveRoundTripTests.ExitTimeIn(SavePath));
        host.Step(600);
        Assert.Equal(0, host.FramesRun);

        _serverTime = Now.AddSeconds(92);
        host.Restore();
        host.Step();

        Assert.False(Host.App.IsPaused);
        Assert.True(Shown("UI/Dialog/OfflineReward"));
        Assert.Equal("离线时间: 1分钟", Host.Text("UI/Dialog/OfflineReward/Panel/Top/Time"));
        Assert.Equal(0, SaveRoundTripTests.ExitTimeIn(SavePath));
    }

    [Fact]
    public void Two_minimises_leave_the_game_clock_where_the_time_servers_put_it()
    {
        using var server = Server();
        StartMainClosed();
        var host = new StalledFrameHost(Host);

        for (int i = 1; i <= 2; i++)
        {
            host.Minimise();
            host.Step(100);
            _serverTime = _serverTime.AddSeconds(46);
            host.Restore();
            host.Step();
            Host.Click("UI/Dialog/OfflineReward/Panel/Bottom/Button");
        }

        // No second of the 92 away is lost (a frame or two of play may follow each return).
        Assert.InRange(TimeManager.WebTime, Now.AddSeconds(92), Now.AddSeconds(94));
    }

    // Real time runs on while the frames step the game clock a little slower (each second's
    // rest is dropped); the servers tell real time on the restore.
    private void PlayRealSeconds(int seconds)
    {
        Host.StepSeconds(seconds);
        _steady += seconds;
        _serverTime = _serverTime.AddSeconds(seconds);
    }

    [Fact]
    public void The_restore_pays_the_time_minimised_and_not_what_the_game_clock_fell_behind_before()
    {
        using var server = Server();
        StartMainClosed();
        Assert.True(TimeManager.SyncWebTime());
        var host = new StalledFrameHost(Host);
        PlayRealSeconds(100);
        // The game clock lost seconds against real time: that is no time away.
        Assert.True(TimeManager.WebTime < _serverTime.AddSeconds(-1));

        host.Minimise();
        _steady += 150;
        _serverTime = _serverTime.AddSeconds(150);
        host.Restore();
        host.Step();

        var paid = Assert.IsType<OfflineRewardResult>(Main().session.OfflineReward);
        Assert.Equal(150, paid.Numbers.Elapsed);
    }

    [Fact]
    public void A_kill_while_minimised_pays_the_whole_time_away_at_the_next_start()
    {
        using var server = Server();
        StartMainClosed();
        Assert.True(TimeManager.SyncWebTime());
        var host = new StalledFrameHost(Host);
        PlayRealSeconds(60);
        BigNum money = Global.userModel.money;
        int heroes = HeroModel.heroList.Count;

        host.Minimise();
        // Killed while minimised: nothing after the minimise runs. The next start, 300 s later.
        Global.Reset();
        Host = new HeadlessHost();
        GameScenes.Register(Host.App);
        TimeManager.WebTime = _serverTime.AddSeconds(300);
        Host.App.Scenes.Load(GameScenes.MainScene);
        Host.Step();

        var paid = Assert.IsType<OfflineRewardResult>(Main().session.OfflineReward);
        Assert.Equal(300, paid.Numbers.Elapsed);
        Assert.Equal(heroes, HeroModel.heroList.Count);
        Assert.True(Global.userModel.money >= money);
    }

    private Main Main() => Host.Get("UI").GetComponent<Main>()!;
}
