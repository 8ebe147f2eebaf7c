/*
 * Runs the launch scene in a headless host, from getting the time to either the main scene or the
 * error dialog. Each test picks its time source first and then calls StartLaunch, which registers
 * the scenes and loads the launch scene; the work happens in the steps that follow. The device
 * clock stands for success, and a closed loopback port for a time server that does not answer.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Ui;

/// <summary>The launch scene: the clock first, then the main scene loads with its progress shown.</summary>
public sealed class LaunchTests : UiTestBase
{
    private HeadlessHost StartLaunch()
    {
        Host = new HeadlessHost();
        // The scenes must be registered before Load can find one by its index.
        GameScenes.Register(Host.App);
        Host.App.Scenes.Load(GameScenes.LaunchScene);
        return Host;
    }

    [Fact]
    public void With_the_local_clock_the_main_scene_loads_showing_its_progress()
    {
        FreshGame.ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        StartLaunch();
        // A new player names the first hero before the game loads.
        Host.Step(2);
        Host.Type("UI/Dialog/TakeName/Panel/Content/InputField", "勇者");
        Host.Click("UI/Dialog/TakeName/Panel/Bottom/Confirm");
        var seen = new List<string>();
        // The condition also takes the samples: each time it is asked, it notes the percentage
        // while the launch scene is current and its bar is visible. It ends the wait once the main
        // scene is current.
        Host.StepUntil(() =>
        {
            if (Host.App.Scenes.CurrentIndex == GameScenes.LaunchScene && Host.Get("UI/Down").ActiveSelf)
                seen.Add(Host.Text("UI/Down/Number"));
            return Host.App.Scenes.CurrentIndex == GameScenes.MainScene;
        }, 120);

        Assert.NotEqual(default, TimeManager.WebTime);
        Assert.True(seen.Count >= 3, "the progress was shown over several frames: " + string.Join(" ", seen));
        Assert.All(seen, text => Assert.EndsWith("%", text));
        Assert.NotNull(Host.Find("UI/Layout/Info"));
        Assert.True(Host.Get<Main>("UI").session.StartupCompleted);
    }

    [Theory]
    [InlineData(0.456f, "46%")]
    [InlineData(0f, "0%")]
    [InlineData(0.995f, "100%")]
    [InlineData(0.9f, "90%")]
    public void The_progress_shows_as_a_bar_and_a_rounded_percentage(float progress, string text)
    {
        FreshGame.ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        StartLaunch();
        Host.Step();
        var launch = Host.Get<Launch>("UI");
        launch.ShowProgress(progress);
        Assert.Equal(text, Host.Text("UI/Down/Number"));
        // The bar gets the exact value and only the label is rounded: 0.456 fills 0.456 of the
        // line but reads 46%, and 0.995 reads 100% on a bar not quite full.
        Assert.Equal(progress, Host.Get<Image>("UI/Down/Process/Line").FillAmount);
    }

    [Fact]
    public void Without_a_time_server_the_error_dialog_stays_and_its_button_quits()
    {
        // A loopback port nobody listens on: every attempt fails at once.
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 lets the system choose a free port. Its number is noted before the socket is
        // closed.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)probe.LocalEndPoint!).Port;
        probe.Close();
        // Two entries, so the launch has to fail on the second server too before it gives up.
        GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1", "127.0.0.1" } });
        FreshGame.UseTimeServers(port: port, timeoutMs: 200);

        StartLaunch();
        Host.StepSeconds(1);

        Assert.True(Shown("UI/Dialog/NoticeDialog"));
        Assert.Equal("错误", Host.Text("UI/Dialog/NoticeDialog/Panel/Top/Title"));
        Assert.Equal("对不起,网络异常,请稍后再试", Host.Text("UI/Dialog/NoticeDialog/Panel/Content/Text"));
        Assert.False(Host.Get("UI/Down").ActiveSelf);
        Assert.Equal(GameScenes.LaunchScene, Host.App.Scenes.CurrentIndex);

        Host.Click("UI/Dialog/NoticeDialog/Panel/Bottom/Confirm");
        Assert.Equal(1, Host.Platform.QuitRequests);
        Host.StepSeconds(1);
        Assert.Equal(GameScenes.LaunchScene, Host.App.Scenes.CurrentIndex);
        // A launch that never got the time must not leave a save behind.
        Assert.False(File.Exists(SavePath));
    }
}
