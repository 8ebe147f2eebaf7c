using System.Net;
using System.Text.RegularExpressions;
using Engine.Hosting;
using Engine.Input;

namespace Game.Tests;

/// <summary>The whole game once, as a player meets it: start, name, play a minute, quit, start again, same game.</summary>
public partial class SmokeTests : SideTestBase
{
    private const uint NtpToUnix = 2_208_988_800;

    private DateTime _clock = Now;

    private HeadlessHost LaunchAndLoad(SntpResponder server, string? name)
    {
        Global.Reset();
        GameSettings.Apply(new GameSettings { ntpServers = ["127.0.0.1"] });
        // The test's clock lies before this build: let the server's answer count.
        FreshGame.UseTimeServers(port: server.Port, earliest: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var host = new HeadlessHost();
        GameScenes.Register(host.App);
        host.App.Scenes.Load(GameScenes.LaunchScene);
        host.Step();
        LaunchClock.WaitForClock(host);
        host.Step();
        if (name is not null)
        {
            host.Type("UI/Dialog/TakeName/Panel/Content/InputField", name);
            host.Click("UI/Dialog/TakeName/Panel/Bottom/Confirm");
        }
        host.StepUntil(() => host.App.Scenes.CurrentIndex == GameScenes.MainScene, 240);
        host.Step(2);
        return host;
    }

    [Fact]
    public void Start_play_a_minute_quit_and_start_again_on_the_same_game()
    {
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply((uint)(Util.ToUnixSeconds(_clock) + NtpToUnix), 0));

        var host = LaunchAndLoad(server, "王追风");
        Assert.Equal("王追风", HeroModel.heroList[0].name);
        if (host.Get("UI/Dialog/Gonggao").ActiveSelf) host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");

        // A minute of play: quick taps on the boss, a look at the bag half-way, back to the heroes.
        for (int second = 0; second < 60; second++)
        {
            host.QueueKey(Key.Space, 3);
            if (second == 30) host.QueueKey(Key.D2);
            if (second == 45) host.QueueKey(Key.D1);
            host.StepSeconds(1);
        }
        var boss = Global.bossModel.curBossInfo!;
        Assert.True(Global.userModel.money > 0, "a minute of play earned nothing");
        Assert.True(boss.hp < boss.maxHP || Global.bossModel.processBossID > 1, "the boss was never hurt");
        Assert.True(host.Get("UI/Layout/TabContent/Hero").ActiveSelf);

        host.Quit();
        string saved = WithoutTimes(DescribeSavedState());
        _clock = TimeManager.WebTime;

        LaunchAndLoad(server, name: null);

        Assert.Equal(saved, WithoutTimes(DescribeSavedState()));
    }

    // The exit and save times change by themselves on the way back in (the offline check clears
    // one), and the frames of the start count as play.
    private static string WithoutTimes(string state) => UserTimes().Replace(state, "$1 = -");

    [GeneratedRegex(@"^(user\.lastSaveTime|user\.lastExitTime|stats\.playSeconds) = .*$", RegexOptions.Multiline)]
    private static partial Regex UserTimes();
}
