using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Engine.Hosting;

namespace Game;

/// <summary>The time servers over SNTP: a 48-byte client request, one server after the other, each with a receive time-out.</summary>
public sealed class SntpTimeSource : ITimeSource
{
    private const int PacketSize = 48;
    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>UDP port of the time servers (tests point it at a responder of their own).</summary>
    public int Port { get; init; } = 123;

    /// <summary>How long one server may take to answer.</summary>
    public int ReceiveTimeoutMs { get; init; } = 3000;

    /// <summary>Name resolution of the time servers (tests give names addresses of their own).</summary>
    public Func<string, IPAddress[]> Resolve { get; init; } = Dns.GetHostAddresses;

    /// <summary>The earliest time a server may answer with (UTC): the day this game was built.</summary>
    public DateTime EarliestTime { get; init; } = BuildDate.Utc;

    public bool IsDeviceClock => false;

    /// <summary>The steady clock (tests wind one of their own).</summary>
    public Func<double> Steady { get; init; } = static () => SteadyClock.Seconds;

    public double SteadySeconds => Steady();

    public DateTime? Ask(IReadOnlyList<string> servers)
    {
        for (int i = 0; i < servers.Count; i++)
            if (AskOne(servers[i]) is { } time) return time;
        return null;
    }

    /// <summary>One SNTP exchange with one server; null when it gave no usable answer.</summary>
    public DateTime? AskOne(string host)
    {
        Socket? socket = null;
        try
        {
            var address = PickAddress(Resolve(host));
            var server = new IPEndPoint(address, Port);
            socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveTimeout = ReceiveTimeoutMs;
            socket.Connect(server);

            var request = new byte[PacketSize];
            request[0] = 0x1B; // leap indicator 0, version 3, mode 3 (client)
            socket.Send(request);

            // Room for a reply longer than the bare header, so a longer one is not cut silently.
            var reply = new byte[512];
            EndPoint from = new IPEndPoint(address.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
            int length = socket.ReceiveFrom(reply, ref from);
            CheckReply(reply.AsSpan(0, length), (IPEndPoint)from, server);

            var utc = NtpEpoch.AddMilliseconds(ReplyMilliseconds(reply));
            // A server that says 1900 (or any time before this build) is wrong, and that time would
            // be written into the save and measured against for the time away.
            if (utc < EarliestTime)
                throw new InvalidDataException($"reply time {utc:O} is before {EarliestTime:O}");
            var time = utc.ToLocalTime();
            Log.Info("获取网络时间:" + time);
            return time;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidDataException or ArgumentException)
        {
            Log.Warning("没有获取到服务器时间:" + e.Message);
            return null;
        }
        finally
        {
            socket?.Dispose();
        }
    }

    /// <summary>Milliseconds since 1900 of the transmit timestamp (big-endian at offsets 40 and 44).</summary>
    internal static ulong ReplyMilliseconds(ReadOnlySpan<byte> reply)
    {
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(40, 4));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(44, 4));
        return seconds * 1000 + ((fraction * 1000) >> 32);
    }

    // A reply is only trusted when it looks like a synchronised server's answer to us: a short
    // or garbage packet would otherwise set the clock to 1900.
    internal static void CheckReply(ReadOnlySpan<byte> reply, IPEndPoint from, IPEndPoint server)
    {
        if (!SameEndPoint(from, server))
            throw new InvalidDataException($"reply from {from}, asked {server}");
        if (reply.Length < PacketSize)
            throw new InvalidDataException($"reply of {reply.Length} bytes");
        int leap = reply[0] >> 6;
        int version = (reply[0] >> 3) & 0x7;
        int mode = reply[0] & 0x7;
        int stratum = reply[1];
        if (mode != 4) throw new InvalidDataException("reply mode " + mode);
        if (version is not (3 or 4)) throw new InvalidDataException("reply version " + version);
        if (leap == 3) throw new InvalidDataException("server clock not synchronised");
        if (stratum is < 1 or > 15) throw new InvalidDataException("reply stratum " + stratum);
        if (BinaryPrimitives.ReadUInt64BigEndian(reply.Slice(40, 8)) == 0)
            throw new InvalidDataException("reply without transmit time");
    }

    // Our sockets are IPv4 unless the name only has IPv6 addresses: the first IPv4 address of the
    // resolution, else the first address with a socket of its own family.
    private static IPAddress PickAddress(IPAddress[] addresses)
    {
        if (addresses.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
        foreach (var address in addresses)
            if (address.AddressFamily == AddressFamily.InterNetwork) return address;
        return addresses[0];
    }

    private static bool SameEndPoint(IPEndPoint a, IPEndPoint b)
    {
        var left = a.Address.IsIPv4MappedToIPv6 ? a.Address.MapToIPv4() : a.Address;
        var right = b.Address.IsIPv4MappedToIPv6 ? b.Address.MapToIPv4() : b.Address;
        return a.Port == b.Port && left.Equals(right);
    }
}
