/*
 * Starts loopback SNTP responders with chosen answers, runs the launch scene against them and
 * checks which time, if any, ends up in TimeManager.WebTime. Launch is the shared path: the theory
 * feeds it the rows of Answers, and the save test first writes a save dated near 2036, then calls
 * it with a single server. The last test calls SyncWebTime on a game that is already running.
 */
using System.Net;
using Engine.Hosting;

namespace Game.Tests.Core;

/// <summary>A time server that says 2036: believed only when a second server agrees within a minute.</summary>
public sealed class FarFutureTimeTests : UiTestBase
{
    /// <summary>
    /// Falls before NTP's 32-bit seconds wrap in February 2036, so the cast to uint in Launch still
    /// fits.
    /// </summary>
    private static readonly DateTime Year2036 = new(2036, 1, 10, 8, 0, 0, DateTimeKind.Local);

    // Seconds after 2036 for each of three servers, in list order; null stays silent, "now" is this test's clock.
    public static TheoryData<string?[], string?> Answers => new()
    {
        { ["2036", null, null], null },
        { ["2036", "2036+600", null], null },
        { ["2036", "2036+30", null], "2036+30" },
        { ["2036", null, "2036-45"], "2036-45" },
        { ["2036", "now", null], "now" },
        { ["now", "2036", null], "now" },
    };

    /// <summary>
    /// The text after "2036" is parsed as signed seconds: "2036-45" gives -45, so 45 seconds before
    /// Year2036.
    /// </summary>
    private static DateTime TimeOf(string answer) => answer switch
    {
        "now" => Now,
        "2036" => Year2036,
        _ => Year2036.AddSeconds(int.Parse(answer[4..])),
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_launch_takes_a_far_future_time_only_when_a_second_server_agrees(string?[] answers, string? taken) =>
        Launch(answers, taken);

    [Fact]
    public void A_save_last_written_hours_before_the_answer_lets_it_through_alone()
    {
        // The save knows a time this machine's clock does not (its clock battery died, say).
        StartMainClosed();
        // Set before writeSave so that the save carries this time; the reset then clears the
        // memory and leaves only the file to vouch for 2036.
        TimeManager.WebTime = Year2036.AddHours(-3);
        Assert.True(Util.writeSave());
        Global.Reset();
        Launch(["2036"], "2036");
    }

    private void Launch(string?[] answers, string? taken)
    {
        var servers = new List<SntpResponder>();
        try
        {
            for (int i = 0; i < answers.Length; i++)
            {
                string? answer = answers[i];
                // The first responder takes any free port and the rest reuse it on their own
                // addresses, because UseTimeServers accepts one port for all. The sum turns Unix
                // seconds into NTP seconds, which count from 1900.
                servers.Add(new SntpResponder(IPAddress.Parse("127.0.0." + (i + 1)), i == 0 ? 0 : servers[0].Port,
                    _ => answer is null ? null : SntpResponder.Reply((uint)(Util.ToUnixSeconds(TimeOf(answer)) + 2_208_988_800u), 0)));
            }
            GameSettings.Apply(new GameSettings { ntpServers = Enumerable.Range(1, answers.Length).Select(i => "127.0.0." + i).ToList() });
            FreshGame.UseTimeServers(port: servers[0].Port, timeoutMs: 150, earliest: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

            Host = new HeadlessHost();
            GameScenes.Register(Host.App);
            Host.App.Scenes.Load(GameScenes.LaunchScene);
            Host.Step();
            LaunchClock.WaitForClock(Host);

            if (taken is null)
            {
                Assert.True(Shown("UI/Dialog/NoticeDialog"));
                Assert.StartsWith("对不起,网络异常,请稍后再试", Host.Text("UI/Dialog/NoticeDialog/Panel/Content/Text"), StringComparison.Ordinal);
                Assert.NotEqual(Year2036.Year, TimeManager.WebTime.Year);
                Assert.False(File.Exists(SavePath));
            }
            else
            {
                Assert.False(Shown("UI/Dialog/NoticeDialog"));
                Assert.Equal(TimeOf(taken), TimeManager.WebTime);
            }
        }
        finally
        {
            foreach (var s in servers) s.Dispose();
        }
    }

    [Fact]
    public void A_return_to_the_foreground_does_not_take_a_lone_2036_either()
    {
        StartMainClosed();
        var before = TimeManager.WebTime;
        // One server (this test's clock answers for every name: a second one would agree).
        GameSettings.Apply(new GameSettings { ntpServers = new List<string> { "127.0.0.1" } });
        Clock.Time = Year2036;
        // The refused sync must report false and also leave WebTime as it was.
        Assert.False(TimeManager.SyncWebTime());
        Assert.Equal(before, TimeManager.WebTime);
    }
}
