using System.Net;

namespace Game.Tests.Core;

/// <summary>Minimising the desktop window is going to the background, even where no frame runs while minimised.</summary>
public sealed class MinimiseTests : UiTestBase
{
    private const long NtpToUnix = 2_208_988_800;
    private DateTime _serverTime = Now;

    private SntpResponder Server()
    {
        var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply((uint)(Util.ToUnixSeconds(_serverTime) + NtpToUnix), 0));
        GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1" } });
        // The server's clock of 2024 comes from a game built before it.
        FreshGame.UseTimeServers(port: server.Port, earliest: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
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
}
