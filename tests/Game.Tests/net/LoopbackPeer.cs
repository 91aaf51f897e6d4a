using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Orlin.ProjectMirel.Protocol;

namespace Game.Tests.Net;

/// <summary>A plain listener on loopback playing the server's side of one connection, byte for byte.</summary>
sealed class LoopbackPeer : IDisposable
{
    /// <summary>
    /// How long a wait for something due on loopback (a connect, bytes, a worker's signal) may take. It returns as soon
    /// as the thing happens; the bound only ends a test that would otherwise hang, with room for a loaded machine.
    /// </summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    Socket? _accepted;

    public LoopbackPeer()
    {
        _listener.Start();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public Socket Accepted => _accepted ??= Accept();

    public void Send(byte[] bytes) => Accepted.Send(bytes);

    /// <summary>Reads exactly the given number of bytes the client sent, within the bound.</summary>
    public byte[] Receive(int count)
    {
        var bytes = new byte[count];
        Accepted.ReceiveTimeout = (int)Bound.TotalMilliseconds;
        for (var read = 0; read < count;)
        {
            var n = Accepted.Receive(bytes, read, count - read, SocketFlags.None);
            if (n == 0) throw new IOException("the client closed the connection");
            read += n;
        }
        return bytes;
    }

    /// <summary>Reads one frame the client sent: its id and body.</summary>
    public (int Id, byte[] Body) ReceiveFrame()
    {
        var header = Receive(8);
        var length = BinaryPrimitives.ReadInt32LittleEndian(header);
        return (BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4)), Receive(length - 8));
    }

    /// <summary>Closes the accepted connection; the client sees the peer close.</summary>
    public void Drop() => Accepted.Close();

    public void Dispose()
    {
        _accepted?.Dispose();
        _listener.Stop();
    }

    public static byte[] Frame(int id, object message) => Frame(id, ProtoCodec.Encode(message));

    public static byte[] Frame(int id, byte[] body) => RawFrame(8 + body.Length, id, body);

    public static byte[] RawFrame(int lengthField, int id, byte[] body)
    {
        var frame = new byte[8 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, lengthField);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), id);
        body.CopyTo(frame, 8);
        return frame;
    }

    Socket Accept()
    {
        var accept = _listener.AcceptSocketAsync();
        if (!accept.Wait(Bound)) throw new TimeoutException("the client did not connect");
        return accept.Result;
    }
}
