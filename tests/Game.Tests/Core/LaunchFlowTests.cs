/*
 * Drives the real launch scene in a headless host, frame by frame, from the time source to the
 * naming dialog or straight to loading, then on to the main scene; a second class checks the crash
 * log. Launch forgets the static state, applies a time source, loads the launch scene and returns
 * once the clock has been settled or has failed. Tests then type a name or step until the main
 * scene is current. A test that needs a saved game calls Start before Launch, because only what is
 * on disk carries over between the two.
 */
using System.Net;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Core;

public sealed class LaunchFlowTests : SideTestBase
{
    /// <summary>
    /// Seconds from the NTP epoch (1900) to the Unix epoch (1970): 70 years with 17 leap days are
    /// 25,567 days, times 86,400 gives 2,208,988,800.
    /// </summary>
    private const uint NtpToUnix = 2_208_988_800;
    private HeadlessHost _host = null!;

    /// <summary>A new process: statics forgotten, then <paramref name="clock"/> sets up where the time comes from.</summary>
    private HeadlessHost Launch(Action clock)
    {
        // The order matters: the reset comes first, then clock() changes settings or platform, and
        // only then is the host built, so the launch scene's first frame already runs with the
        // chosen time source.
        Global.Reset();
        clock();
        _host = new HeadlessHost();
        GameScenes.Register(_host.App);
        _host.App.Scenes.Load(GameScenes.LaunchScene);
        _host.Step(2);
        LaunchClock.WaitForClock(_host);
        // One more frame after the clock is settled, so the scene's answer to it (naming, loading
        // or the error) is there for the caller to check.
        _host.Step();
        return _host;
    }

    private static void LocalClock() => FreshGame.ChangePlatform(p => p with { Clock = new DeviceTimeSource() });

    /// <summary>
    /// Read again at each call, so it can serve as the condition that StepUntil polls while the
    /// scenes change.
    /// </summary>
    private bool MainLoaded => _host.App.Scenes.CurrentIndex == GameScenes.MainScene;

    /// <summary>
    /// Enters the name and confirms it once; callers step the frames they need before they check
    /// the outcome.
    /// </summary>
    private void TypeName(string name)
    {
        _host.Type("UI/Dialog/TakeName/Panel/Content/InputField", name);
        _host.Click("UI/Dialog/TakeName/Panel/Bottom/Confirm");
    }

    [Fact]
    public void A_saved_game_goes_straight_to_loading_without_the_naming_dialog()
    {
        // Puts a game on disk first; Launch then plays the part of a second process over the same
        // data.
        Start();
        Launch(LocalClock);
        Assert.False(_host.Get("UI/Dialog/TakeName").ActiveSelf);
        Assert.True(_host.Get<Launch>("UI").LoadStarted);
        _host.StepUntil(() => MainLoaded, 120);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_of_the_launch_picture_shows_around_the_naming_dialog(bool wide)
    {
        Launch(LocalClock);
        if (wide) _host.ResizeWindow(1200, 675);
        _host.Step();
        // Read only after the resize and a further frame, so the rectangles belong to the new
        // window size.
        var panel = _host.Get("UI/Dialog/TakeName/Panel").Transform.CanvasRect;
        foreach (var part in LaunchArt.Parts)
        {
            var node = _host.Get("UI/" + part);
            var r = node.Transform.CanvasRect;
            // A part passes if it is hidden or lies wholly within the panel; touching the panel's
            // edge counts as inside.
            bool inside = r.X >= panel.X && r.Right <= panel.Right && r.Y >= panel.Y && r.Bottom <= panel.Bottom;
            Assert.False(node.ActiveInHierarchy && !inside, $"{part} at {r} shows around the dialog {panel}");
        }
    }

    [Fact]
    public void A_saved_game_loads_under_the_launch_picture()
    {
        Start();
        Launch(LocalClock);
        Assert.True(_host.Get("UI/Down").ActiveSelf);
        Assert.All(LaunchArt.Parts, part => Assert.True(_host.Get("UI/" + part).ActiveInHierarchy, part));
    }

    [Fact]
    public void A_new_player_is_asked_for_a_name_and_an_empty_one_is_refused()
    {
        Launch(LocalClock);
        Assert.True(_host.Get("UI/Dialog/TakeName").ActiveSelf);
        Assert.False(_host.Get("UI/Down").ActiveSelf);
        // Confirms with nothing typed. The five frames that follow give a wrongly accepted name
        // time to start the load.
        _host.Click("UI/Dialog/TakeName/Panel/Bottom/Confirm");
        _host.Step(5);
        Assert.False(_host.Get<Launch>("UI").LoadStarted);
        Assert.Contains(_host.Get("UI").Children, c => c.Name == "FloatMsg" && c.Get<Label>("Text").Text == TakeName.EmptyMessage);
        Assert.Equal("", Preferences.GetString(TakeName.PreferenceKey));
    }

    /// <summary>
    /// NameRule.Clean keeps these characters, so the text is not of zero length when confirmed; the
    /// refusal has to come from the check for visible content.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("\u2066\u202E")]
    public void A_name_of_invisible_characters_only_is_refused_as_empty(string typed)
    {
        Launch(LocalClock);
        TypeName(typed);
        _host.Step(5);
        Assert.False(_host.Get<Launch>("UI").LoadStarted);
        Assert.Contains(_host.Get("UI").Children, c => c.Name == "FloatMsg" && c.Get<Label>("Text").Text == TakeName.EmptyMessage);
        Assert.Equal("", Preferences.GetString(TakeName.PreferenceKey));
    }

    [Fact]
    public void Two_confirms_load_the_game_once()
    {
        Launch(LocalClock);
        // A blank counts as a visible name, so this confirm is accepted. With the direct LoadGame
        // call and the second confirm below, the load is asked for three times.
        TypeName(" ");
        _host.Get<Launch>("UI").LoadGame();
        _host.Click("UI/Dialog/TakeName/Panel/Bottom/Confirm");
        _host.StepUntil(() => MainLoaded, 120);
        _host.Step(3);

        Assert.Equal(" ", Preferences.GetString(TakeName.PreferenceKey));
        Assert.Single(HeroModel.heroList);
        Assert.Equal(" ", HeroModel.heroList[0].name);
        // One start-up: the models are on the bus once each.
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.RescruitHero], o => o.handler?.Target is HeroModel);
        // Assert.Single with a condition fails on no match as well as on two, so this catches a
        // model that never registered and one registered twice.
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.AddItem], o => o.handler?.Target is BagModel);
        Assert.Single(Dispatcher.Instance.observerMap[NoticeType.BossHurt], o => o.handler?.Target is UserModel);
    }

    [Fact]
    public void Without_a_time_server_neither_loading_nor_naming_is_reached()
    {
        Launch(() =>
        {
            GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1" } });
            // discard: nobody answers there
            ChangePlatform(p => p with { Clock = new SntpTimeSource { Port = 9, ReceiveTimeoutMs = 100 } });
        });
        // The wait for the clock also ends when no server answers; the notice dialog then stands
        // in place of both naming and loading.
        Assert.True(_host.Get("UI/Dialog/NoticeDialog").ActiveSelf);
        Assert.False(_host.Get("UI/Dialog/TakeName").ActiveSelf);
        Assert.False(_host.Get<Launch>("UI").LoadStarted);
        Assert.False(MainLoaded);
    }

    [Fact]
    public void A_full_start_with_a_time_server_then_a_restart_two_hours_later_shows_the_offline_reward()
    {
        var first = Now;
        var clock = first;
        // Reads the captured clock at each request, so assigning clock later moves the server's
        // time without a new server. The sum must fit NTP's 32 bits: a 2024 time gives about 3.9
        // billion, under the limit of 4,294,967,295.
        uint NtpSeconds() => (uint)(Util.ToUnixSeconds(clock) + NtpToUnix);
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply(NtpSeconds(), 0));
        void Server()
        {
            GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1" } });
            // The server answers with the 2024 clock of this test: a game built before it.
            ChangePlatform(p => p with
            {
                Clock = new SntpTimeSource { Port = server.Port, EarliestTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
            });
        }

        Launch(Server);
        Assert.Equal(first, TimeManager.WebTime);
        TypeName("王追风");
        _host.StepUntil(() => MainLoaded, 120);
        Assert.Equal("王追风", HeroModel.heroList[0].name);
        _host.Click("UI/Dialog/Gonggao/Panel/Bottom/CloseBtn");
        _host.Quit();
        // Quitting has to leave a non-zero exit time, since the next start measures the time away
        // from it.
        Assert.NotEqual(0, Global.userModel.lastExitTime);

        // Two hours on the server's clock are the 120 minutes the reward dialog must show below.
        clock = first.AddHours(2);
        Launch(Server);
        Assert.False(_host.Get("UI/Dialog/TakeName").ActiveSelf);
        _host.StepUntil(() => MainLoaded, 120);
        _host.Step();
        Assert.True(_host.Get("UI/Dialog/OfflineReward").ActiveSelf);
        Assert.Equal("离线时间: 120分钟", _host.Text("UI/Dialog/OfflineReward/Panel/Top/Time"));
        // Zero again once the reward is shown, so the same two hours are not counted a second
        // time.
        Assert.Equal(0, Global.userModel.lastExitTime);
    }
}

public sealed class CrashReporterTests : SideTestBase
{
    /// <summary>
    /// Throws in each Update, which makes exactly one error per stepped frame.
    /// </summary>
    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void Errors_are_written_to_the_crash_log_with_the_reporter_id_and_the_player_is_told_once()
    {
        var reporter = new CrashLogReporter();
        ChangePlatform(p => p with { CrashReporter = reporter });
        reporter.Start(GameSettings.Current.crashReporterAppId);
        // The host must put up with the exceptions here, as they are what the test is about.
        var host = new HeadlessHost { FailOnCallbackError = false };
        GameScenes.Register(host.App);
        reporter.Attach(host.App);
        var ui = host.Mount(new Node("UI"));
        ui.AddChild("Broken").AddComponent<Faulty>();
        host.App.Scenes.Register(9, "t", () => new Node("T"));
        host.Step(3);

        string log = File.ReadAllText(CrashLogReporter.LogPath);
        Assert.Contains("app=" + GameSettings.Current.crashReporterAppId, log);
        Assert.Contains("broken on purpose", log);
        // Each entry carries one "==== " mark, and Split returns one piece more than there are
        // marks: three frames give three errors, four pieces, less one is 3.
        Assert.Equal(3, log.Split("==== ").Length - 1);
        // Told once, not at every frame's error (here no scene shows it, so the message is logged).
        Assert.Single(Log.Recent, l => l.Text == Util.FloatMsgLogPrefix + CrashLogReporter.PlayerMessage);
    }

    [Fact]
    public void A_fatal_error_is_recorded_as_fatal()
    {
        // Goes through the platform's current reporter, with no host or scene running, so the
        // record cannot depend on a later frame.
        GamePlatform.Current.CrashReporter.Record(new IOException("disk gone"), fatal: true);
        string log = File.ReadAllText(CrashLogReporter.LogPath);
        Assert.Contains(" FATAL ", log);
        Assert.Contains("disk gone", log);
    }
}
