using System.Buffers.Binary;
using System.Net.Sockets;
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

/// <summary>A plain socket with a frame writer and reader of its own, so the stand-in's codec is not what checks itself.</summary>
public sealed class RawClient : IDisposable
{
    /// <summary>
    /// How long a read waits for bytes that are due. A read returns as soon as they come (within milliseconds on
    /// loopback); the bound only ends a test that would otherwise hang, so it leaves a loaded machine plenty of room.
    /// </summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    readonly TcpClient _tcp = new();
    readonly NetworkStream _stream;

    public RawClient(int port)
    {
        _tcp.Connect("127.0.0.1", port);
        _stream = _tcp.GetStream();
    }

    public Socket Socket => _tcp.Client;

    public void Send(int id, object message) => SendBytes(Frame(id, ProtoCodec.Encode(message)));

    /// <summary>Sends the message under the id the stand-in's message table gives its class.</summary>
    public void Send(object message) => Send(Ids.IdOf(message.GetType()), message);

    static readonly MessageTable Ids = new();

    /// <summary>The id the schema gives a message class; a class without one fails the test.</summary>
    public static int IdOf<T>()
    {
        int id = Ids.IdOf(typeof(T));
        Assert.True(id != 0, $"{typeof(T).Name} has no message id");
        return id;
    }

    public void SendBytes(byte[] bytes) => _stream.Write(bytes);

    public static byte[] Frame(int id, byte[] body)
    {
        var frame = new byte[8 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), id);
        body.CopyTo(frame, 8);
        return frame;
    }

    /// <summary>The next whole frame's bytes, or null when the stream ends or nothing comes in time.</summary>
    public byte[]? ReadFrame(TimeSpan? within = null)
    {
        var header = ReadExactly(8, within ?? Wait);
        if (header == null) return null;
        int length = BinaryPrimitives.ReadInt32LittleEndian(header);
        var body = ReadExactly(length - 8, within ?? Wait);
        return body == null ? null : [.. header, .. body];
    }

    /// <summary>Exactly that many bytes, frame or not, or null.</summary>
    public byte[]? ReadBytes(int count) => ReadExactly(count, Wait);

    /// <summary>What one read returns, to see how the bytes were cut.</summary>
    public int ReadOnce(byte[] buffer)
    {
        _tcp.ReceiveTimeout = (int)Wait.TotalMilliseconds;
        return _stream.Read(buffer);
    }

    public static int IdOf(byte[] frame) => BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(4));

    /// <summary>The next frame, which must carry the message of that class under its id.</summary>
    public T Read<T>() where T : class => Read<T>(IdOf<T>());

    public T Read<T>(int id) where T : class
    {
        var frame = ReadFrame() ?? throw new Xunit.Sdk.XunitException($"no frame came; expected {id}");
        Assert.Equal(id, IdOf(frame));
        Assert.Equal(frame.Length, BinaryPrimitives.ReadInt32LittleEndian(frame));
        return ProtoCodec.Decode<T>(frame.AsSpan(8));
    }

    /// <summary>The next <typeparamref name="T"/>, past the frames of other kinds before it (notices pushed ahead of it).</summary>
    public T ReadPast<T>() where T : class
    {
        while (ReadFrame() is { } frame)
            if (IdOf(frame) == IdOf<T>()) return ProtoCodec.Decode<T>(frame.AsSpan(8));
        throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} came");
    }

    /// <summary>Nothing arrives within the time (the connection stays open and silent).</summary>
    public bool Silent(TimeSpan within) => Available(within) == 0;

    /// <summary>True when the server closed the connection; throws for a reset.</summary>
    public bool Ended(TimeSpan? within = null)
    {
        _tcp.ReceiveTimeout = (int)(within ?? Wait).TotalMilliseconds;
        var buffer = new byte[1];
        try
        {
            while (true)
            {
                if (_stream.Read(buffer) == 0) return true;
            }
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut or SocketError.WouldBlock })
        {
            return false;
        }
    }

    int Available(TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (DateTime.UtcNow < deadline && _tcp.Available == 0) Thread.Sleep(10);
        return _tcp.Available;
    }

    byte[]? ReadExactly(int count, TimeSpan within)
    {
        _tcp.ReceiveTimeout = (int)within.TotalMilliseconds;
        var buffer = new byte[count];
        int read = 0;
        try
        {
            while (read < count)
            {
                int n = _stream.Read(buffer, read, count - read);
                if (n == 0) return null;
                read += n;
            }
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut or SocketError.WouldBlock })
        {
            return null;
        }
        return buffer;
    }

    public void Dispose() => _tcp.Dispose();
}
