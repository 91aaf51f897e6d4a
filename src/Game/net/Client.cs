using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using Orlin.LibClient;
using Orlin.LibClient.Protocol;
using Orlin.Project.Utils;

namespace Orlin.SampleGame.LibClient;

/// <summary>
/// One TCP connection carrying framed messages. It keeps one receive running into a fixed buffer, cuts the
/// complete frames out of it, and hands every message, the connect and the disconnect to the main thread through
/// its poster. A connection is used once: after a failure its owner makes a new one.
/// </summary>
public partial class Client
{
    public const int ReceiveBufferSize = ProtoConst.MAX_PACKAGE_LENGTH;
    public const int SendBufferSize = ProtoConst.SEND_MAX_BUFFER_SIZE;

    const string Category = "LibClient";

    readonly IProtoProvider provider_;
    readonly Action<Action> postAction_;
    readonly object closelockObj_ = new();
    AsynchronousSocket? socket_;
    bool isCloseCalled_;

    public Client(Action<Action> poster)
    {
        provider_ = new LibClientProtoProvider();
        postAction_ = poster;
    }

    protected IProtoProvider Provider => provider_;

    public bool IsConnected => Volatile.Read(ref socket_) is { Connected: true };

    /// <summary>No socket: never connected, or dropped by a failure. A requested close keeps it.</summary>
    public bool IsClosed => Volatile.Read(ref socket_) is null;

    bool isCloseCalled
    {
        get
        {
            Interlocked.MemoryBarrier();
            var called = isCloseCalled_;
            Interlocked.MemoryBarrier();
            return called;
        }
        set
        {
            Interlocked.MemoryBarrier();
            isCloseCalled_ = value;
            Interlocked.MemoryBarrier();
        }
    }

    public bool StartConnect(string host, int port)
    {
        if (socket_ is not null)
        {
            Log.Error(Category, "aleady connected!");
            return false;
        }
        try
        {
            var socket = new AsynchronousSocket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket_ = socket;
            socket.BeginConnect(host, port, ConnectCallback, socket);
            Log.Info(Category, string.Format("StartConnect {0}:{1}", host, port));
            return true;
        }
        catch (Exception e)
        {
            Log.Error(Category, e.ToString());
            CloseSocket(GetSocketError(e));
            return false;
        }
    }

    /// <summary>Frames and queues the message. A frame over the send buffer is refused with <see cref="FrameTooLargeException"/>.</summary>
    public bool SendAsyc(object message)
    {
        var type = message.GetType();
        var socket = Volatile.Read(ref socket_);
        if (socket is not { Connected: true })
        {
            Log.Error(Category, "can not send msg " + type.Name);
            return false;
        }
        var frame = ProtoHelper.EncodeMessage(message, provider_);
        if (message is C2SHeroOneNurtureReq one)
        {
            Log.Info(Category, "HeroIndex: " + one.HeroIndex);
            Log.Info(Category, "Type: " + one.Type);
            Log.Info(Category, "Selections1:" + Bytes(one.Selections1));
            Log.Info(Category, "Selections2:" + Bytes(one.Selections2));
        }
        var result = StartSend(new SendStateObject(socket, frame));
        Log.Info(Category, string.Format("SendAsyc {0}, {1}", type.Name, result));
        if (message is C2SHeroNurtureReq nurture)
        {
            Log.Info(Category, "HeroIndex: " + nurture.HeroIndex);
            Log.Info(Category, "Type: " + nurture.Type);
        }
        return result;
    }

    /// <summary>
    /// Requested close: no event follows, and later failures of this connection are not reported. The shutdown
    /// waits for the worker threads, so it runs outside the lock that a failing worker takes: a worker that had
    /// begun its failure close before this one would otherwise wait on the lock while this waits on it.
    /// </summary>
    public void Close()
    {
        AsynchronousSocket? socket;
        lock (closelockObj_)
        {
            if (isCloseCalled) return;
            // Set under the lock the failure close takes the socket under: of the two, only the first shuts it down.
            isCloseCalled = true;
            socket = socket_;
        }
        if (socket is null) return;
        try
        {
            socket.Shutdown(SocketShutdown.Both);
            socket.Close();
        }
        catch (Exception e)
        {
            Log.Warning(Category, e.Message);
        }
    }

    public static SocketError GetSocketError(Exception? e) => e is SocketException se ? se.SocketErrorCode : SocketError.Success;

    /// <summary>
    /// The frame reader: posts one message per complete frame from the start of the slice and returns the bytes
    /// it consumed. Throws on a frame it cannot read; what was posted before stays posted.
    /// </summary>
    public int OnData(ArraySegment<byte> data)
    {
        var bytes = data.AsSpan();
        var position = 0;
        while (bytes.Length - position >= ProtoConst.HEADER_LENGTH)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[position..]);
            if (length < 1 || length > ProtoConst.MAX_PACKAGE_LENGTH) throw new InvalidDataException($"msg length[{length}] is wrong");
            if (bytes.Length - position < length) break;
            var id = BinaryPrimitives.ReadInt32LittleEndian(bytes[(position + 4)..]);
            var type = provider_.GetTypeById(id) ?? throw new InvalidDataException($"not found msgType for {id}");
            if (length < ProtoConst.HEADER_LENGTH) throw new InvalidDataException($"{type.Name} cannot be decoded: msg length[{length}] is shorter than the header");
            var message = ProtoCodec.Decode(type, bytes.Slice(position + ProtoConst.HEADER_LENGTH, length - ProtoConst.HEADER_LENGTH));
            OnMessageRead(message);
            Post(() => OnReceiveMessage(message));
            position += length;
        }
        return position;
    }

    protected virtual void OnConnected() { }

    /// <summary>A message has just been read, on the receive thread, before it is posted to the main thread.</summary>
    protected virtual void OnMessageRead(object message) { }

    protected virtual void OnReceiveMessage(object message) { }

    protected virtual void OnDisconnected(SocketError errorCode) { }

    /// <summary>The frame reader has dropped the bytes it held, a frame it could not read among them.</summary>
    protected virtual void OnFramesDropped() { }

    /// <summary>Runs the action on the main thread unless the connection has been closed on request by then.</summary>
    void Post(Action action) => postAction_(() =>
    {
        if (!isCloseCalled) action();
    });

    void ConnectCallback(IAsyncResult result)
    {
        var socket = (AsynchronousSocket)result.AsyncState!;
        try
        {
            Log.Info(Category, "ConnectCallback success");
            socket.EndConnect(result);
            Post(OnConnected);
            StartReceive(socket);
        }
        catch (Exception e)
        {
            if (!isCloseCalled) Log.Error(Category, e.ToString());
            CloseSocket(GetSocketError(e));
        }
    }

    void StartReceive(AsynchronousSocket socket)
    {
        var buffer = new byte[ReceiveBufferSize];
        StartReceive(new ReceiveStateObject(socket, new ArraySegment<byte>(buffer)));
    }

    void StartReceive(ReceiveStateObject state)
    {
        try
        {
            var slice = state.Buffer;
            state.Socket.BeginReceive(slice.Array!, slice.Offset, slice.Count, SocketFlags.None, StartReceiveCallback, state);
        }
        catch (Exception e)
        {
            if (!isCloseCalled) Log.Error(Category, e.ToString());
            Log.Info(Category, "StartReceiveFaild");
            CloseSocket(GetSocketError(e));
        }
    }

    void StartReceiveCallback(IAsyncResult result)
    {
        var state = (ReceiveStateObject)result.AsyncState!;
        try
        {
            var n = state.Socket.EndReceive(result, out var errorCode);
            if (errorCode != SocketError.Success || n < 1)
            {
                Log.Info(Category, "StartReceived Call Back Failed");
                CloseSocket(errorCode != SocketError.Success ? errorCode : SocketError.Shutdown);
                return;
            }
            var array = state.Buffer.Array!;
            var held = state.BytesLeft + n;
            state.BytesLeft = held;
            var handled = OnData(new ArraySegment<byte>(array, 0, held));
            if (handled < 0 || handled > held) throw new ErrorOnDataResultException(handled, held);
            var left = held - handled;
            state.BytesLeft = left;
            if (left == array.Length) throw new ErrorOnDataResultException(handled, left);
            if (handled > 0 && left > 0) Buffer.BlockCopy(array, handled, array, 0, left);
            state.Buffer = new ArraySegment<byte>(array, left, array.Length - left);
            StartReceive(state);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            if (!isCloseCalled) Log.Error(Category, e.ToString());
            Log.Info(Category, "Recevved Call Back Failed");
            CloseSocket(GetSocketError(e));
        }
        catch (Exception e)
        {
            if (isCloseCalled) return;
            // A frame that cannot be read: drop what is held and read on from a fresh buffer.
            Log.Error(Category, e.ToString());
            Post(OnFramesDropped);
            StartReceive(state.Socket);
        }
    }

    bool StartSend(SendStateObject state)
    {
        try
        {
            var slice = state.Buffer;
            state.Socket.BeginSend(slice.Array!, slice.Offset, slice.Count, SocketFlags.None, SendCallback, state);
            return true;
        }
        catch (Exception e)
        {
            Log.Info(Category, "SendFailed");
            Log.Error(Category, e.ToString());
            CloseSocket(GetSocketError(e));
            return false;
        }
    }

    void SendCallback(IAsyncResult result)
    {
        var state = (SendStateObject)result.AsyncState!;
        try
        {
            var n = state.Socket.EndSend(result, out var errorCode);
            if (errorCode != SocketError.Success || n < 1)
            {
                Log.Info(Category, "SendCallBack Falied");
                CloseSocket(errorCode != SocketError.Success ? errorCode : SocketError.Shutdown);
                return;
            }
            var slice = state.Buffer;
            if (n == slice.Count)
            {
                Log.Info(Category, "SendCallback success");
                return;
            }
            state.Buffer = slice[n..];
            StartSend(state);
        }
        catch (Exception e)
        {
            Log.Info(Category, "SendCallback Failed");
            if (!isCloseCalled) Log.Error(Category, e.ToString());
            CloseSocket(GetSocketError(e));
        }
    }

    /// <summary>
    /// Failure close, from any thread: only the first failure of a connection posts <see cref="OnDisconnected"/>.
    /// The socket is taken out under the lock and shut down after it, so a second failing worker finds none and
    /// never waits for a join.
    /// </summary>
    void CloseSocket(SocketError errorCode)
    {
        if (isCloseCalled) return;
        AsynchronousSocket? socket;
        lock (closelockObj_)
        {
            // Read again under the lock: a requested close that came since has the socket to shut down itself.
            if (isCloseCalled) return;
            socket = socket_;
            socket_ = null;
        }
        if (socket is null) return;
        socket.Shutdown(SocketShutdown.Both);
        socket.Close();
        Post(() =>
        {
            Log.Error(Category, "SocketError: " + errorCode);
            OnDisconnected(errorCode);
        });
    }

    static string Bytes(byte[]? bytes)
    {
        var text = new StringBuilder();
        foreach (var b in bytes ?? []) text.Append("  ").Append(b);
        return text.ToString();
    }
}
