using System.Net;
using System.Net.Sockets;

namespace Engine;

/// <summary>
/// The web requests' connect: a plain socket connected with a blocking call, for the engine's own plain HTTP client
/// and for the handler's requests. The handler's own connect takes an asynchronous path even for a blocking send,
/// which a start would compile for its first request. The socket is dual-mode where the machine has IPv6 and tries
/// the host's addresses in turn; it sends without delay, as the handler's own does. A blocking connect takes no token, so the token's end disposes the socket under it: an address
/// that never answers is given up when the handler gives up the connection (with the request that asked for it, or a
/// few seconds after), not at the system's connect time-out.
/// </summary>
static class BlockingConnect
{
    public static ValueTask<Stream> Open(SocketsHttpConnectionContext context, CancellationToken token) =>
        ValueTask.FromResult<Stream>(new Connection(Connected(context.DnsEndPoint, token)));

    /// <summary>A socket connected to the end point; the token's end gives the connect up.</summary>
    public static Socket Connected(DnsEndPoint endPoint, CancellationToken token)
    {
        using var timed = StartupTrace.Time("web connect");
        token.ThrowIfCancellationRequested();
        var address = IPv4(endPoint.Host);
        var socket = address is null ? new Socket(SocketType.Stream, ProtocolType.Tcp) : new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.NoDelay = true;
        try
        {
            using (token.UnsafeRegister(static s => ((Socket)s!).Dispose(), socket))
            {
                if (address is null) socket.Connect(endPoint);
                else socket.Connect(new IPEndPoint(address, endPoint.Port));
            }
            // A dispose that came as the connect succeeded leaves a closed socket: the request was ended meanwhile.
            token.ThrowIfCancellationRequested();
            return socket;
        }
        catch (Exception e) when (token.IsCancellationRequested && e is not OperationCanceledException)
        {
            socket.Dispose();
            throw new OperationCanceledException("the connect was ended with its request", e, token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The address a host written as four decimal numbers names (as an address's host is once parsed), else null. An
    /// address connects without the resolver's path, whose first use compiles its parsing and mapping of addresses.
    /// </summary>
    internal static IPAddress? IPv4(string host)
    {
        uint address = 0;
        int part = 0, digits = 0, parts = 0;
        foreach (var c in host)
        {
            if (c == '.' && digits > 0 && parts < 3)
            {
                address |= (uint)part << (8 * parts++);
                part = digits = 0;
            }
            else if (char.IsAsciiDigit(c) && digits < 3 && (part = part * 10 + (c - '0')) <= 255) digits++;
            else return null;
        }
        if (digits == 0 || parts != 3) return null;
        return new IPAddress(address | (uint)part << 24);
    }

    /// <summary>
    /// The connection a thread's request reads from. A blocking read takes no token, so the request's end closes the
    /// socket under it; only the socket: the streams over it (the handler's reader, a decompressor, TLS) are left to
    /// the request's own thread, which the failed read sends through their ends.
    /// </summary>
    public sealed class ReadWatch
    {
        [ThreadStatic] static ReadWatch? _onThisThread;
        Stream? _connection;

        /// <summary>Watches the connections the calling thread reads from, until the next watch on it.</summary>
        public static ReadWatch Begin() => _onThisThread = new ReadWatch();

        public static void Reading(Stream connection)
        {
            if (_onThisThread is { } watch) Volatile.Write(ref watch._connection, connection);
        }

        public void Close() => Volatile.Read(ref _connection)?.Dispose();
    }

    sealed class Connection(Socket socket) : NetworkStream(socket, ownsSocket: true)
    {
        public override int Read(Span<byte> buffer)
        {
            ReadWatch.Reading(this);
            return base.Read(buffer);
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            ReadWatch.Reading(this);
            return base.Read(buffer, offset, count);
        }
    }
}
