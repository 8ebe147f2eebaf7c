using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Support;

/// <summary>A test that needs the IPv6 loopback; reported as skipped, not passed, where there is none.</summary>
public sealed class Ipv6FactAttribute : FactAttribute
{
    public Ipv6FactAttribute()
    {
        if (!HasIpv6Loopback()) Skip = "No IPv6 loopback on this machine.";
    }

    private static bool HasIpv6Loopback()
    {
        if (!Socket.OSSupportsIPv6) return false;
        try
        {
            using var probe = new Socket(AddressFamily.InterNetworkV6, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(IPAddress.IPv6Loopback, 0));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
