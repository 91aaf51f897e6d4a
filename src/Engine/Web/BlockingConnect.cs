using System.Net.Sockets;

namespace Engine;

/// <summary>
/// The web requests' connect: a plain socket connected with a blocking call, as the handler's own connect does for a
/// blocking send, but without its asynchronous path, which a start would compile for its first two requests. The
/// socket is dual-mode where the machine has IPv6 and tries the host's addresses in turn; it sends without delay, as
/// the handler's own does. A blocking connect takes no token, so the token's end disposes the socket under it: an
/// address that never answers ends with the request's time-out or abort, not with the system's connect time-out.
/// </summary>
static class BlockingConnect
{
    public static ValueTask<Stream> Open(SocketsHttpConnectionContext context, CancellationToken token)
    {
        using var timed = StartupTrace.Time("web connect");
        token.ThrowIfCancellationRequested();
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            using (token.UnsafeRegister(static s => ((Socket)s!).Dispose(), socket))
            {
                socket.Connect(context.DnsEndPoint);
            }
            // A dispose that came as the connect succeeded leaves a closed socket: the request was ended meanwhile.
            token.ThrowIfCancellationRequested();
            return ValueTask.FromResult<Stream>(new NetworkStream(socket, ownsSocket: true));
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
}
