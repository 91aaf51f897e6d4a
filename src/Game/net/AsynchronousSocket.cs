using System.Net.Sockets;
using System.Runtime.ExceptionServices;

namespace Orlin.Project.Utils;

/// <summary>
/// One TCP socket whose blocking calls run on two worker threads of its own: connect and send on the first,
/// receive on the second. Each call is a begin/end pair; the completion callback runs on the worker that made it.
/// </summary>
public sealed partial class AsynchronousSocket
{
    // Guards the socket and looper fields: the send thread starts the receive looper while the main thread may close.
    readonly object gate_ = new();
    Socket? socket_;
    EventThreadLooper? looperOfSendAndConnect_;
    EventThreadLooper? looperOfReceive_;

    public AsynchronousSocket(AddressFamily addressFamily, SocketType socketType, ProtocolType protocolType)
    {
        socket_ = new Socket(addressFamily, socketType, protocolType);
        looperOfSendAndConnect_ = new EventThreadLooper(HanderEvent);
        looperOfSendAndConnect_.Start();
    }

    public bool Connected => Volatile.Read(ref socket_) is { Connected: true };

    public void BeginConnect(string host, int port, AsyncCallback callback, object? state)
    {
        var socket = RequireSocket();
        SendLooper.Post(() =>
        {
            AsynchronousAsyncResult result;
            try
            {
                socket.Connect(host, port);
                result = new AsynchronousAsyncResult(state);
            }
            catch (Exception e)
            {
                result = new AsynchronousAsyncResult(state, e);
            }
            callback(result);
        });
    }

    /// <summary>Raises the connect failure; on success starts the receive thread.</summary>
    public void EndConnect(IAsyncResult result)
    {
        var r = (AsynchronousAsyncResult)result;
        if (r.Exception is not null) ExceptionDispatchInfo.Throw(r.Exception);
        lock (gate_)
        {
            if (socket_ is null) throw new ObjectDisposedException(nameof(AsynchronousSocket));
            looperOfReceive_ = new EventThreadLooper(HanderEvent);
            looperOfReceive_.Start();
        }
    }

    public void BeginReceive(byte[] buffer, int offset, int size, SocketFlags flags, AsyncCallback callback, object? state)
    {
        var socket = RequireSocket();
        var looper = Volatile.Read(ref looperOfReceive_) ?? throw new InvalidOperationException("no receive thread: not connected, or shut down");
        looper.Post(() => callback(Transfer(() => socket.Receive(buffer, offset, size, flags), state)));
    }

    public int EndReceive(IAsyncResult result, out SocketError errorCode) => EndTransfer(result, out errorCode);

    public void BeginSend(byte[] buffer, int offset, int size, SocketFlags flags, AsyncCallback callback, object? state)
    {
        var socket = RequireSocket();
        var looper = SendLooper;
        Action send = () => callback(Transfer(() => socket.Send(buffer, offset, size, flags), state));
        // The rest of a partial send, begun from its own completion, goes out at once: a queued one could
        // land behind a later frame.
        if (looper.IsRunInThread) send();
        else looper.Post(send);
    }

    public int EndSend(IAsyncResult result, out SocketError errorCode) => EndTransfer(result, out errorCode);

    /// <summary>
    /// Shuts the socket down and stops both worker threads. A failure is logged, never raised, and leaves the
    /// threads to <see cref="Close"/>.
    /// </summary>
    public void Shutdown(SocketShutdown how)
    {
        try
        {
            Log.Info("AsynchronousSocket", "AsynchronousSocket::Shutdown socket_.Shutdown(how);" + how);
            socket_?.Shutdown(how);
            Take(ref looperOfSendAndConnect_)?.Stop();
            Take(ref looperOfReceive_)?.Stop();
        }
        catch (Exception e)
        {
            Log.Error("AsynchronousSocket", "AsynchronousSocket::Shutdown exception: " + e.Message);
        }
    }

    /// <summary>
    /// Closes the platform socket, which aborts a blocking connect, receive or send, and tells the worker threads
    /// still running to end by themselves once that call has returned; nothing waits for them.
    /// </summary>
    public void Close()
    {
        Socket? socket;
        lock (gate_)
        {
            socket = socket_;
            socket_ = null;
        }
        Take(ref looperOfSendAndConnect_)?.Quit();
        Take(ref looperOfReceive_)?.Quit();
        socket?.Close();
    }

    EventThreadLooper SendLooper => Volatile.Read(ref looperOfSendAndConnect_) ?? throw new InvalidOperationException("the socket has been shut down");

    Socket RequireSocket() => Volatile.Read(ref socket_) ?? throw new ObjectDisposedException(nameof(AsynchronousSocket));

    EventThreadLooper? Take(ref EventThreadLooper? looper)
    {
        lock (gate_)
        {
            var taken = looper;
            looper = null;
            return taken;
        }
    }

    static AsynchronousAsyncResult Transfer(Func<int> call, object? state)
    {
        try
        {
            return new AsynchronousAsyncResult(state, call());
        }
        catch (Exception e)
        {
            return new AsynchronousAsyncResult(state, e);
        }
    }

    static int EndTransfer(IAsyncResult result, out SocketError errorCode)
    {
        var r = (AsynchronousAsyncResult)result;
        if (r.Exception is not null) ExceptionDispatchInfo.Throw(r.Exception);
        errorCode = SocketError.Success;
        return r.BytesTransferred;
    }

    static void HanderEvent(object item) => ((Action)item)();
}
