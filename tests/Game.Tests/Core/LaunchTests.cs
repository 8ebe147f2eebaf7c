/*
 * Runs the launch scene in a HeadlessHost and follows it from the clock, through the name dialog,
 * to the main scene. The clock comes from the device, from loopback servers that stay silent, or
 * from ones that answer. Each test sets the platform or the servers first, then calls StartLaunch,
 * then steps frames and reads the screen. The server tests also check what must not have happened
 * yet, such as a name dialog or a load before the time is known.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Hosting;
using Engine.Widgets;

namespace Game.Tests.Core;

/// <summary>The launch scene: the clock first, then the main scene loads with its progress shown.</summary>
public sealed class LaunchTests : UiTestBase
{
    /// <summary>
    /// Loads the scene without stepping a frame, so callers step the host themselves. The clock
    /// source has to be set up before this call.
    /// </summary>
    private HeadlessHost StartLaunch()
    {
        Host = new HeadlessHost();
        GameScenes.Register(Host.App);
        Host.App.Scenes.Load(GameScenes.LaunchScene);
        return Host;
    }

    [Fact]
    public void With_the_local_clock_the_main_scene_loads_showing_its_progress()
    {
        // With the device as clock no time server is needed, so the launch gets to the name dialog
        // within the two steps below.
        FreshGame.ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        StartLaunch();
        // A new player names the first hero before the game loads.
        Host.Step(2);
        Host.Type("UI/Dialog/TakeName/Panel/Content/InputField", "勇者");
        Host.Click("UI/Dialog/TakeName/Panel/Bottom/Confirm");
        var seen = new List<string>();
        Host.StepUntil(() =>
        {
            // The number is read only while the launch scene is current and its progress area is
            // active, since the path belongs to that scene.
            if (Host.App.Scenes.CurrentIndex == GameScenes.LaunchScene && Host.Get("UI/Down").ActiveSelf)
                seen.Add(Host.Text("UI/Down/Number"));
            return Host.App.Scenes.CurrentIndex == GameScenes.MainScene;
        }, 120);

        Assert.NotEqual(default, TimeManager.WebTime);
        // Repeated texts are kept, so this counts checks with the progress visible, not different
        // percentages.
        Assert.True(seen.Count >= 3, "the progress was shown over several frames: " + string.Join(" ", seen));
        Assert.All(seen, text => Assert.EndsWith("%", text));
        Assert.NotNull(Host.Find("UI/Layout/Info"));
        Assert.True(Host.Get<Main>("UI").session.StartupCompleted);
    }

    /// <summary>
    /// The text is rounded while the bar keeps the exact value: 0.456 shows "46%" with a fill of
    /// 0.456, and 0.995 already shows "100%" although the bar is not full.
    /// </summary>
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
        Assert.Equal(progress, Host.Get<Image>("UI/Down/Process/Line").FillAmount);
    }

    private const string NetworkDialog = "UI/Dialog/NoticeDialog";

    /// <summary>Two loopback servers on a port nobody listens on: every attempt fails at once.</summary>
    private static void NoServerAnswers()
    {
        // Binding to port 0 makes the system pick a free port. The number has to be read before
        // Close, as a closed socket no longer gives its end point.
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)probe.LocalEndPoint!).Port;
        probe.Close();
        GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1", "127.0.0.2" } });
        FreshGame.UseTimeServers(port: port, timeoutMs: 200);
    }

    [Fact]
    public void Without_a_time_server_the_dialog_names_the_servers_asked_and_stays_until_a_choice()
    {
        NoServerAnswers();
        StartLaunch();
        Host.Step();
        LaunchClock.WaitForClock(Host);
        // A further second of frames without a click shows that the dialog does not close or move
        // on by itself.
        Host.StepSeconds(1);

        Assert.True(Shown(NetworkDialog));
        Assert.Equal("错误", Host.Text(NetworkDialog + "/Panel/Top/Title"));
        string text = Host.Text(NetworkDialog + "/Panel/Content/Text");
        Assert.StartsWith("对不起,网络异常,请稍后再试", text);
        Assert.Contains("127.0.0.1, 127.0.0.2", text);
        Assert.Equal(("重试", "使用本地时间"), (Host.Text(NetworkDialog + "/Panel/Bottom/Retry/Text"), Host.Text(NetworkDialog + "/Panel/Bottom/LocalTime/Text")));
        // No progress area, no name dialog, no scene change and no save file: nothing goes ahead
        // while the time is unknown.
        Assert.False(Host.Get("UI/Down").ActiveSelf);
        Assert.False(Shown("UI/Dialog/TakeName"));
        Assert.Equal(GameScenes.LaunchScene, Host.App.Scenes.CurrentIndex);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void Using_the_local_time_goes_on_as_with_the_option_and_the_top_bar_says_so()
    {
        NoServerAnswers();
        StartLaunch();
        Host.Step();
        LaunchClock.WaitForClock(Host);

        Host.Click(NetworkDialog + "/Panel/Bottom/LocalTime");
        Host.Step(2);

        Assert.False(Shown(NetworkDialog));
        // The button switches the platform's clock to the device clock, and the mark in the main
        // scene's top bar is expected to follow from that choice.
        Assert.True(GamePlatform.Current.Clock.IsDeviceClock);
        Assert.NotEqual(default, TimeManager.WebTime);
        Assert.True(Shown("UI/Dialog/TakeName"), "a new player is asked for a name, as after a clock set by a server");
        Host.Type("UI/Dialog/TakeName/Panel/Content/InputField", "勇者");
        Host.Click("UI/Dialog/TakeName/Panel/Bottom/Confirm");
        Host.StepUntil(() => Host.App.Scenes.CurrentIndex == GameScenes.MainScene, 240);
        Host.Step(2);
        Assert.True(Shown("UI/Layout/Info/ClockMark"));
        Assert.Equal("本地时间", Host.Text("UI/Layout/Info/ClockMark"));
    }

    [Fact]
    public void Retry_asks_the_servers_again_and_an_answer_then_starts_the_game()
    {
        var when = Now;
        // Counted through Interlocked and read through Volatile, so the number holds even if the
        // responder calls back on another thread.
        int requests = 0;
        // Silent for the first round, answering from the second.
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ =>
            Interlocked.Increment(ref requests) > 1 ? SntpResponder.Reply((uint)(Util.ToUnixSeconds(when) + 2_208_988_800u), 0) : null);
        GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1" } });
        // One server means one request per round: the first times out after 150 ms and brings up
        // the dialog, the second is answered.
        FreshGame.UseTimeServers(port: server.Port, timeoutMs: 150, earliest: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        StartLaunch();
        Host.Step();
        LaunchClock.WaitForClock(Host);
        Assert.True(Shown(NetworkDialog));

        Host.Click(NetworkDialog + "/Panel/Bottom/Retry");
        Assert.False(Shown(NetworkDialog));
        // Checked before any further step, so the click itself must have closed the dialog and
        // begun the new round.
        Assert.True(Host.Get<Launch>("UI").IsSyncing, "the servers are being asked again");
        LaunchClock.WaitForClock(Host);
        Host.Step();

        // Exactly two requests: neither round asks the same server twice.
        Assert.Equal(2, Volatile.Read(ref requests));
        Assert.Equal(when, TimeManager.WebTime);
        Assert.False(GamePlatform.Current.Clock.IsDeviceClock);
        Assert.False(Shown(NetworkDialog));
        Assert.True(Shown("UI/Dialog/TakeName"));
    }

    [Fact]
    public void With_five_silent_servers_the_screen_keeps_drawing_asks_each_in_order_and_shows_the_error_after_the_last()
    {
        var asked = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var servers = new List<SntpResponder>();
        try
        {
            // Five loopback addresses on one port, each taking the request and never answering.
            for (int i = 1; i <= 5; i++)
            {
                // A copy for each pass, because the lambdas run after the loop and would all see
                // the final value of i.
                int n = i;
                // Only the first responder lets the system choose a port; the others must share
                // it, as the game is given a single port.
                servers.Add(new SntpResponder(IPAddress.Parse("127.0.0." + i), i == 1 ? 0 : servers[0].Port, _ =>
                {
                    asked.Enqueue(n);
                    return null;
                }));
            }
            GameSettings.Apply(new GameSettings { ntpServers = Enumerable.Range(1, 5).Select(i => "127.0.0." + i).ToList() });
            FreshGame.UseTimeServers(port: servers[0].Port, timeoutMs: 150);

            StartLaunch();
            var shown = new List<string>();
            long firstFrame = Host.App.FrameCount;
            // The limit is in real time because the server timeouts are too; counting frames would
            // not bound the wait.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (!Shown(NetworkDialog))
            {
                Assert.True(DateTime.UtcNow < until, "no error dialog");
                Host.Step();
                string status = Host.Text("UI/Status");
                // Adds a status only when it differs from the last one, so many frames on one
                // server give one entry, while a return to an earlier server would still show up.
                if (status.Length > 0 && (shown.Count == 0 || shown[^1] != status)) shown.Add(status);
                // Five timeouts of 150 ms make 750 ms, so more than 50 frames allows roughly 15 ms
                // a frame, this pause included.
                Thread.Sleep(2);
            }

            // The frames went on through 5 x 150 ms of silence, and the screen named each server in turn.
            Assert.True(Host.App.FrameCount - firstFrame > 50, $"{Host.App.FrameCount - firstFrame} frames");
            Assert.Equal(Enumerable.Range(1, 5).Select(i => $"正在连接时间服务器 127.0.0.{i}（{i}/5）"), shown);
            // Each asked once, in list order, and the dialog only after the last.
            Assert.Equal([1, 2, 3, 4, 5], asked.ToArray());
            // After the last server the status line is emptied, and the load must not have started
            // behind the dialog.
            Assert.Equal("", Host.Text("UI/Status"));
            Assert.False(Host.Get<Launch>("UI").LoadStarted);
            Assert.False(Shown("UI/Dialog/TakeName"));
        }
        finally
        {
            foreach (var s in servers) s.Dispose();
        }
    }

    [Fact]
    public void The_first_server_that_answers_sets_the_clock_and_the_rest_are_not_asked()
    {
        var asked = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var when = Now;
        var servers = new List<SntpResponder>();
        try
        {
            for (int i = 1; i <= 4; i++)
            {
                int n = i;
                servers.Add(new SntpResponder(IPAddress.Parse("127.0.0." + i), i == 1 ? 0 : servers[0].Port, _ =>
                {
                    asked.Enqueue(n);
                    // Server 1 stays silent and times out, server 2 answers, and 3 and 4 would be
                    // recorded if they were asked.
                    return n == 2 ? SntpResponder.Reply((uint)(Util.ToUnixSeconds(when) + 2_208_988_800u), 0) : null;
                }));
            }
            GameSettings.Apply(new GameSettings { ntpServers = Enumerable.Range(1, 4).Select(i => "127.0.0." + i).ToList() });
            // the test's clock is older than this build
            FreshGame.UseTimeServers(port: servers[0].Port, timeoutMs: 150, earliest: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

            StartLaunch();
            Host.Step();
            LaunchClock.WaitForClock(Host);
            Host.Step();

            // This also shows that the servers are asked in turn, not all at once: 1 is given up
            // before 2 is tried, and the list ends there.
            Assert.Equal([1, 2], asked.ToArray());
            Assert.Equal(when, TimeManager.WebTime);
            Assert.False(Shown(NetworkDialog));
            Assert.True(Shown("UI/Dialog/TakeName"));
        }
        finally
        {
            // Runs even when an assertion fails, so the loopback addresses and the port are
            // released for later tests.
            foreach (var s in servers) s.Dispose();
        }
    }
}
