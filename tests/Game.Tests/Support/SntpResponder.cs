/*
 * Runs a small UDP server on its own background thread, so a test decides exactly what a time
 * client receives. The constructor binds the socket and starts Serve, which waits for a datagram,
 * counts it, passes it to the reply function and sends back the result. That function therefore
 * runs on the server thread, not the test's. Disposing closes the sockets, which ends the loop.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Support;

/// <summary>
/// A time server of our own on a loopback address: answers each request with the packet its
/// reply function makes (null: no answer), optionally from another port than the one asked.
/// </summary>
internal sealed class SntpResponder : IDisposable
{
    private readonly Socket _socket;
    private readonly Socket? _otherSender;
    private readonly Func<byte[], byte[]?> _reply;
    private readonly Thread _thread;
    /// <summary>
    /// Written by the server thread and read by the test's, hence the interlocked increment and
    /// volatile read.
    /// </summary>
    private int _requests;

    public SntpResponder(IPAddress address, int port, Func<byte[], byte[]?> reply, bool answerFromOtherPort = false)
    {
        _reply = reply;
        _socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        _socket.Bind(new IPEndPoint(address, port));
        if (answerFromOtherPort)
        {
            _otherSender = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            // Port 0 lets the system pick a free port, so the answer's source differs from the
            // port the client asked.
            _otherSender.Bind(new IPEndPoint(address, 0));
        }
        // Read back after binding, because a requested port of 0 is replaced by one the system
        // chose.
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
        _thread = new Thread(Serve) { IsBackground = true, Name = "sntp-responder" };
        // Started last, since Serve uses the sockets and the reply function at once.
        _thread.Start();
    }

    public int Port { get; }

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>A well-formed server reply (leap 0, version 4, mode 4, stratum 2) with this transmit time.</summary>
    public static byte[] Reply(uint seconds, uint fraction, byte first = 0x24, byte stratum = 2, int length = 48)
    {
        // At least 48 bytes, so the transmit time at 40 to 47 can be written even when a shorter
        // packet is wanted; a length of 20 then cuts it off, and 60 leaves trailing zeros.
        var packet = new byte[Math.Max(length, 48)];
        packet[0] = first;
        packet[1] = stratum;
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(44), fraction);
        return packet[..length];
    }

    private void Serve()
    {
        var buffer = new byte[1024];
        while (true)
        {
            EndPoint client = new IPEndPoint(_socket.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
            int length;
            try
            {
                length = _socket.ReceiveFrom(buffer, ref client);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            // Counted before replying, so unanswered requests count too, and a client holding an
            // answer finds the count already raised.
            Interlocked.Increment(ref _requests);
            // The range makes a copy, so a reply function may keep the request after the buffer is
            // reused.
            var answer = _reply(buffer[..length]);
            if (answer is null) continue;
            try
            {
                (_otherSender ?? _socket).SendTo(answer, client);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    public void Dispose()
    {
        // Closing comes before the join, because it is what makes a blocked receive throw and lets
        // the thread finish.
        _socket.Dispose();
        _otherSender?.Dispose();
        _thread.Join(1000);
    }
}
