/*
 * Checks the game clock against small SNTP servers that the tests run on loopback addresses. A
 * typical network test starts a responder, points TimeManager at its port with Servers, then
 * either calls GetWebTime for one host or writes a host list with UseServers and calls
 * SyncWebTime, which tries the list in order. The responder has to come first, because its port is
 * known only once it is bound. TimeManager.WebTime is shared static state, so tests of an
 * untouched clock first set it to a known value. The last tests need no network: they cover the
 * stepping per frame and the byte swap.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Engine.Hosting;

namespace Game.Tests.Core;

public class TimeManagerTests : CoreTestBase
{
    /// <summary>
    /// Seconds since 1900-01-01 UTC, the NTP epoch. Less the 2208988800 seconds up to 1970 this is
    /// Unix time 1660390352, which is 2022-08-13 11:32:32 UTC.
    /// </summary>
    private const uint ExampleSeconds = 3869379152;
    /// <summary>
    /// The NTP fraction counts in units of 1/2^32 second, so 2^31 is the 500 ms in Example.
    /// </summary>
    private const uint HalfSecond = 2147483648;
    private static readonly DateTime Example = new DateTime(2022, 8, 13, 11, 32, 32, 500, DateTimeKind.Utc).ToLocalTime();
    private static readonly DateTime Before = new(2020, 1, 1, 8, 0, 0, DateTimeKind.Local);

    // The replies below carry times of 2022 (the example of a known reply): the game under test
    // counts as built before them. The bound itself is tested with its real value.
    private static readonly DateTime OldBuild = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The time servers at this port, for a game built in <see cref="OldBuild"/> unless said otherwise.</summary>
    private static void Servers(int port = 123, int timeoutMs = 3000, DateTime? earliest = null, Func<string, IPAddress[]>? resolve = null) =>
        UseTimeServers(port, timeoutMs, earliest ?? OldBuild, resolve);

    /// <summary>The time servers come from the settings file, as in the game.</summary>
    private void UseServers(params string[] hosts)
    {
        // Goes through the real file and loader; the assert at the end stops a test at once if the
        // hosts did not reach Define, instead of letting it run against another list.
        var settings = new GameSettings { ntpServers = hosts.ToList() };
        File.WriteAllText(Path.Combine(DataDir, GameSettings.FileName), JsonSerializer.Serialize(settings));
        GameSettings.Load();
        Assert.Equal(hosts, Define.NTPServerAddrList);
    }

    [Fact]
    public void The_transmit_time_of_the_reply_sets_the_game_clock()
    {
        // Port 0 lets the system pick a free port, which server.Port then reports.
        using var server = new SntpResponder(IPAddress.Loopback, 0, request =>
        {
            Assert.Equal(48, request.Length);
            // 0x1B is 00 011 011 in bits: leap indicator 0, version 3, mode 3 (client).
            Assert.Equal(0x1B, request[0]);
            return SntpResponder.Reply(ExampleSeconds, HalfSecond);
        });
        Servers(port: server.Port);
        UseServers("127.0.0.1");

        Assert.True(TimeManager.SyncWebTime());
        Assert.Equal(Example, TimeManager.WebTime);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, TimeManager.WebTime.Kind);
        Assert.Contains(Log.Recent, l => l.Text.StartsWith("获取网络时间:", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_first_server_down_the_second_answers_and_the_rest_are_not_asked()
    {
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply(ExampleSeconds, HalfSecond));
        // Spies on the addresses after the answering one: they must never hear a request.
        using var spy3 = new SntpResponder(IPAddress.Parse("127.0.0.3"), server.Port, _ => SntpResponder.Reply(1, 0));
        using var spy4 = new SntpResponder(IPAddress.Parse("127.0.0.4"), server.Port, _ => SntpResponder.Reply(1, 0));
        using var spy5 = new SntpResponder(IPAddress.Parse("127.0.0.5"), server.Port, _ => SntpResponder.Reply(1, 0));
        Servers(port: server.Port, timeoutMs: 500);
        UseServers("127.0.0.2", "127.0.0.1", "127.0.0.3", "127.0.0.4", "127.0.0.5");

        Assert.True(TimeManager.SyncWebTime());

        Assert.Equal(Example, TimeManager.WebTime);
        var warning = Assert.Single(Warnings());
        Assert.StartsWith("没有获取到服务器时间:", warning);
        // The result alone would not show extra traffic: the counts prove one request to the
        // answering server and none to those after it.
        Assert.Equal(1, server.Requests);
        Assert.Equal(0, spy3.Requests + spy4.Requests + spy5.Requests);
    }

    /// <summary>
    /// Each row differs from an acceptable reply in one respect; the label becomes the failure
    /// message. The first byte packs leap indicator (2 bits), version (3) and mode (3): 0x14 is 00
    /// 010 100, version 2 and mode 4, while 0xE4 is 11 100 100, leap indicator 3. 47 bytes is one
    /// short of the 48-byte packet.
    /// </summary>
    public static TheoryData<string, byte[]> GarbageReplies => new()
    {
        { "0 bytes", Array.Empty<byte>() },
        { "12 bytes", SntpResponder.Reply(ExampleSeconds, HalfSecond, length: 12) },
        { "47 bytes", SntpResponder.Reply(ExampleSeconds, HalfSecond, length: 47) },
        { "mode 3 (a client)", SntpResponder.Reply(ExampleSeconds, HalfSecond, first: 0x23) },
        { "mode 5 (broadcast)", SntpResponder.Reply(ExampleSeconds, HalfSecond, first: 0x25) },
        { "version 2", SntpResponder.Reply(ExampleSeconds, HalfSecond, first: 0x14) },
        { "stratum 0 (kiss of death)", SntpResponder.Reply(ExampleSeconds, HalfSecond, stratum: 0) },
        { "stratum 16", SntpResponder.Reply(ExampleSeconds, HalfSecond, stratum: 16) },
        { "leap indicator 3 (unsynchronised)", SntpResponder.Reply(ExampleSeconds, HalfSecond, first: 0xE4) },
        { "zero transmit time", SntpResponder.Reply(0, 0) },
    };

    [Theory]
    [MemberData(nameof(GarbageReplies))]
    public void A_reply_that_is_not_a_synchronised_server_answer_fails_the_attempt(string what, byte[] reply)
    {
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ => reply);
        Servers(port: server.Port);
        // A known value that no reply carries, so a clock changed by a refused reply would show.
        TimeManager.WebTime = Before;

        Assert.False(TimeManager.GetWebTime("127.0.0.1"), what);

        Assert.Equal(Before, TimeManager.WebTime);
        Assert.StartsWith("没有获取到服务器时间:", Assert.Single(Warnings()));
    }

    [Theory]
    [InlineData(1u)] // 1900-01-01 00:00:01: a server that lost its clock
    [InlineData(3869379152u)] // 2022: before this build
    public void A_reply_earlier_than_the_build_date_is_refused_and_the_next_server_asked(uint seconds)
    {
        // After the build, and not a day past this machine's clock (that would want a second server).
        var good = BuildDate.Utc.AddHours(3);
        // The wire format holds whole seconds in 32 bits, so the cast drops any fraction and the
        // comparison below needs a build date on a whole second. The count since 1900 fits in a
        // uint until early 2036.
        uint goodSeconds = (uint)(good - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds;
        using var wrong = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply(seconds, 0));
        using var right = new SntpResponder(IPAddress.Parse("127.0.0.2"), wrong.Port, _ => SntpResponder.Reply(goodSeconds, 0));
        // The real build date replaces OldBuild here, since the bound itself is under test.
        Servers(port: wrong.Port, earliest: BuildDate.Utc);
        UseServers("127.0.0.1", "127.0.0.2");

        Assert.True(TimeManager.SyncWebTime());

        Assert.Equal(good.ToLocalTime(), TimeManager.WebTime);
        Assert.Contains("before", Assert.Single(Warnings()));
        // One request each: the refused server is not asked again, and its refusal does not end
        // the walk through the list.
        Assert.Equal((1, 1), (wrong.Requests, right.Requests));
    }

    /// <summary>
    /// In bits the first bytes are 00 011 100, 00 100 100 and 01 100 100. The strata include both
    /// ends of the accepted range, 1 and 15; 0 and 16 are among the refused replies.
    /// </summary>
    [Theory]
    [InlineData(0x1C, 3)] // version 3, mode 4
    [InlineData(0x24, 1)] // version 4, stratum 1
    [InlineData(0x64, 15)] // leap indicator 1 (a leap second announced) is fine
    public void Well_formed_replies_of_either_version_are_accepted(byte first, byte stratum)
    {
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply(ExampleSeconds, HalfSecond, first, stratum));
        Servers(port: server.Port);
        Assert.True(TimeManager.GetWebTime("127.0.0.1"));
        Assert.Equal(Example, TimeManager.WebTime);
    }

    [Fact]
    public void A_longer_reply_is_read_whole_and_accepted()
    {
        // 68 bytes is the 48-byte packet with 20 more behind it; a receive buffer of exactly 48
        // could cut or reject the datagram.
        using var server = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply(ExampleSeconds, HalfSecond, length: 68));
        Servers(port: server.Port);
        Assert.True(TimeManager.GetWebTime("127.0.0.1"));
    }

    [Theory]
    [InlineData(true, false)] // the answer comes from another port than the one asked
    [InlineData(false, true)] // no answer at all
    public void No_answer_from_the_server_asked_fails_after_the_timeout(bool otherPort, bool silent)
    {
        // In both cases the request does arrive; what differs is whether a reply is sent and from
        // which port. A valid reply from a foreign port must count as no answer.
        using var server = new SntpResponder(IPAddress.Loopback, 0,
            _ => silent ? null : SntpResponder.Reply(ExampleSeconds, HalfSecond), answerFromOtherPort: otherPort);
        Servers(port: server.Port, timeoutMs: 300);
        TimeManager.WebTime = Before;

        Assert.False(TimeManager.GetWebTime("127.0.0.1"));
        Assert.Equal(Before, TimeManager.WebTime);
        // Shows that the request reached the responder, so the failure lies in the answer, and
        // that one attempt sends one request.
        Assert.Equal(1, server.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_name_with_several_addresses_is_asked_on_its_ipv4_address(bool ipv6First)
    {
        // The name's addresses are the test's own: IPv6 listed first or last, whatever this machine's localhost says.
        IPAddress[] both = ipv6First ? [IPAddress.IPv6Loopback, IPAddress.Loopback] : [IPAddress.Loopback, IPAddress.IPv6Loopback];
        // Both responders share one port, so only the address chosen decides which of them is
        // asked.
        using var v4 = new SntpResponder(IPAddress.Loopback, 0, _ => SntpResponder.Reply(ExampleSeconds, HalfSecond));
        // Where IPv6 works, its server answers a different time: taking it would show.
        using var v6 = TryResponder(IPAddress.IPv6Loopback, v4.Port, ExampleSeconds + 3600);
        // Any name but the expected one fails to resolve, so the test cannot pass through another
        // lookup.
        Servers(port: v4.Port, resolve: name => name == "ntp.test" ? both : throw new SocketException((int)SocketError.HostNotFound));

        Assert.True(TimeManager.GetWebTime("ntp.test"));

        Assert.Equal(Example, TimeManager.WebTime);
        // Without IPv6 there is no second responder and its count reads as 0; the time and the
        // IPv4 count still have to match.
        Assert.Equal((1, 0), (v4.Requests, v6?.Requests ?? 0));
    }

    [Ipv6Fact]
    public void An_ipv6_only_server_is_asked_with_an_ipv6_socket()
    {
        using var server = new SntpResponder(IPAddress.IPv6Loopback, 0, _ => SntpResponder.Reply(ExampleSeconds, HalfSecond));
        Servers(port: server.Port, resolve: name => name == "ntp6.test" ? [IPAddress.IPv6Loopback] : throw new SocketException((int)SocketError.HostNotFound));

        Assert.True(TimeManager.GetWebTime("ntp6.test"));

        Assert.Equal(Example, TimeManager.WebTime);
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// Returns null when the address cannot be bound, as on a machine without IPv6. A using
    /// declaration accepts null and then disposes nothing.
    /// </summary>
    private static SntpResponder? TryResponder(IPAddress address, int port, uint seconds)
    {
        try { return new SntpResponder(address, port, _ => SntpResponder.Reply(seconds, HalfSecond)); }
        catch (SocketException) { return null; }
    }

    [Fact]
    public void A_name_that_does_not_resolve_fails_with_the_warning()
    {
        Servers(timeoutMs: 300);
        // The .invalid top-level domain is reserved and never resolves, so the failure comes from
        // the lookup and not from a server.
        Assert.False(TimeManager.GetWebTime("no-such-host.invalid"));
        Assert.StartsWith("没有获取到服务器时间:", Assert.Single(Warnings()));
    }

    [Fact]
    public void When_every_server_fails_the_clock_keeps_its_value()
    {
        Servers(port: 9, timeoutMs: 300); // nobody listens on the discard port of these loopback addresses
        TimeManager.WebTime = Before;
        UseServers("127.0.0.2", "127.0.0.3", "127.0.0.4", "127.0.0.5", "127.0.0.6");

        Assert.False(TimeManager.SyncWebTime());
        Assert.Equal(Before, TimeManager.WebTime);
        // One warning for each of the five hosts: every one was tried before the sync gave up.
        Assert.Equal(5, Warnings().Count());
    }

    [Fact]
    public void Local_time_mode_takes_the_device_clock_without_any_server()
    {
        // The host list is still filled, so success without a warning comes from the time source
        // and not from an empty list.
        FreshGame.ChangePlatform(p => p with { Clock = new DeviceTimeSource() });
        UseServers("127.0.0.2");
        Assert.True(TimeManager.SyncWebTime());
        Assert.InRange(TimeManager.WebTime, DateTime.Now.AddSeconds(-5), DateTime.Now.AddSeconds(5));
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// Frame times add up until they reach a second; then the clock moves by one and the sum starts
    /// again at zero. With frames of 0.4 the sums are 0.4, 0.8, 1.2, so the third frame steps, and
    /// the next step comes three frames later. A single frame of 5 seconds still gives one step.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, new[] { 0, 0, 1 })]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f }, new[] { 0, 0, 1, 1, 1, 2 })]
    [InlineData(new[] { 5f }, new[] { 1 })]
    [InlineData(new[] { 1f, 1f }, new[] { 1, 2 })]
    [InlineData(new[] { 0.6f, 0.6f, 0.6f }, new[] { 0, 1, 1 })] // the 0.2 beyond the second is dropped
    [InlineData(new[] { 0.016f, 0.016f }, new[] { 0, 0 })]
    public void The_clock_steps_one_whole_second_at_most_per_frame(float[] frames, int[] secondsAfterEachFrame)
    {
        TimeManager.WebTime = Before;
        for (int i = 0; i < frames.Length; i++)
        {
            TimeManager.Update(frames[i]);
            Assert.Equal(Before.AddSeconds(secondsAfterEachFrame[i]), TimeManager.WebTime);
        }
    }

    /// <summary>
    /// The second row has the same low half as the first and must give the same result: the upper
    /// 32 bits are ignored. 0x000000FF shows that leading zero bytes take part in the swap.
    /// </summary>
    [Theory]
    [InlineData(0x11223344UL, 0x44332211U)]
    [InlineData(0xAABBCCDD11223344UL, 0x44332211U)]
    [InlineData(0x000000FFUL, 0xFF000000U)]
    public void swapEndian_reverses_the_low_32_bits(ulong value, uint expected) =>
        Assert.Equal(expected, TimeManager.swapEndian(value));
}
