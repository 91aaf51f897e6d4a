/*
 * Runs the client's socket connection over real loopback TCP against a scripted peer and checks
 * what it delivers, logs and reports. The constructor builds a client on a main loop; Connect
 * joins it to the peer, and each test then sends raw frames, closes one side or sends requests.
 * Network work happens on worker threads, while results wait in the main loop's queue until a test
 * steps frames through Until or Settle. Assertions therefore follow such a wait. Dispose closes
 * both ends and fails the test if a worker thread is still running.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Orlin.LibClient;
using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Net;

public sealed class ConnectionTests : IDisposable
{
    readonly MainLoop _loop = new();
    readonly LoopbackPeer _peer = new();
    readonly RecordingClient _client;

    public ConnectionTests()
    {
        _client = new RecordingClient(_loop);
    }

    /// <summary>
    /// The order matters: closing the client and the peer is what lets the workers finish, and the
    /// loop must still exist while NoWorkerLeft waits for them. It is disposed last.
    /// </summary>
    public void Dispose()
    {
        _client.Close();
        _peer.Dispose();
        Assert.True(_loop.NoWorkerLeft(), "a connection worker thread is still alive");
        _loop.Dispose();
    }

    static byte[] Chat(string text) => LoopbackPeer.Frame(LibClientProtoProvider.MsgId_S2CChatNtf, new S2CChatNtf { Message = text });

    static readonly byte[] Probe = LoopbackPeer.Frame(LibClientProtoProvider.MsgId_S2CCheckConnectedAck, []);

    void Connect()
    {
        Assert.True(_client.StartConnect("127.0.0.1", _peer.Port));
        // Reading Accepted performs the accept on first use and blocks for up to
        // LoopbackPeer.Bound. Later sends then have a socket, and only the client's own event is
        // left to wait for.
        _ = _peer.Accepted;
        Assert.True(_loop.Until(() => _client.Events.Contains("connected")));
    }

    string[] Texts => _client.Messages.OfType<S2CChatNtf>().Select(m => m.Message!).ToArray();

    [Fact]
    public void Frames_are_cut_from_any_split_of_the_stream_and_delivered_in_order_on_the_main_thread()
    {
        Connect();
        var big = new string('x', ProtoConst.MAX_PACKAGE_LENGTH);
        // Trims the text by exactly the excess of its frame over the limit, which is the
        // eight-byte header plus what the encoding puts before the text. The assertion below
        // confirms that the frame lands on the limit itself, the largest length that must still be
        // accepted.
        big = big[..(big.Length - (Chat(big).Length - ProtoConst.MAX_PACKAGE_LENGTH))];
        var bigFrame = Chat(big);
        Assert.Equal(ProtoConst.MAX_PACKAGE_LENGTH, bigFrame.Length);

        _peer.Send([.. Chat("one"), .. Chat("two")]);
        Assert.True(_loop.Until(() => Texts.Length == 2));
        var three = Chat("three");
        // The first cut falls inside the four-byte length field. The second completes the
        // eight-byte header and adds two bytes of the body, so the reader must hold back both an
        // unknown length and a known but unfinished frame.
        byte[][] pieces = [three[..3], three[3..10]];
        foreach (var piece in pieces)
        {
            _peer.Send(piece);
            // Part of a frame delivers nothing. A short look cannot fail on a slow machine, only miss a fault there.
            _loop.Settle(0.05);
            Assert.Equal(2, Texts.Length);
        }
        _peer.Send(three[10..]);
        Assert.True(_loop.Until(() => Texts.Length == 3));
        // Sends the largest frame in slices of 64 KiB, the last one shorter, so it has to be
        // gathered across writes. The small frame after it shows that the reader finds the next
        // boundary.
        for (var at = 0; at < bigFrame.Length; at += 65536) _peer.Send(bigFrame[at..Math.Min(at + 65536, bigFrame.Length)]);
        _peer.Send(Chat("after"));

        Assert.True(_loop.Until(() => Texts.Length == 5));
        Assert.Equal(["one", "two", "three", big, "after"], Texts);
        Assert.Equal("connected", _client.Events[0]);
        Assert.True(_client.AllOnMainThread);
    }

    /// <summary>
    /// The length field counts the header, so 8 means an empty body and 5 is shorter than the
    /// header itself. Length 8 with id 5 is well formed but names no registered message. Only the
    /// case with 9 carries a body: 0xFF has its continuation bit set, so the field tag it starts
    /// never ends.
    /// </summary>
    [Theory]
    [InlineData(0, MsgId_S2CChatNtf, "msg length[0] is wrong")]
    [InlineData(-1, MsgId_S2CChatNtf, "msg length[-1] is wrong")]
    [InlineData(262145, MsgId_S2CChatNtf, "msg length[262145] is wrong")]
    [InlineData(8, 5, "not found msgType for 5")]
    [InlineData(5, MsgId_S2CCheckConnectedAck, "cannot be decoded")]
    [InlineData(9, MsgId_S2CChatNtf, "cannot be decoded")]
    public void A_frame_that_cannot_be_read_drops_the_held_bytes_and_the_connection_reads_on(int lengthField, int id, string error)
    {
        Connect();
        // The good frame before it in the same write stays delivered; what follows it in that write is dropped.
        var bad = LoopbackPeer.RawFrame(lengthField, id, lengthField == 9 ? [0xFF] : []);
        _peer.Send([.. Chat("before"), .. bad, .. Chat("dropped")]);
        // The error must be logged before the next frame is sent. Sent earlier, that frame could
        // join the held bytes and be dropped with them.
        Assert.True(_loop.Until(() => _loop.Log.Contains(error)));
        _peer.Send(Chat("next"));

        Assert.True(_loop.Until(() => Texts.Length == 2));
        Assert.Equal(["before", "next"], Texts);
        Assert.Empty(_client.Disconnects);
        Assert.True(_client.IsConnected);
    }

    [Fact]
    public void A_frame_of_groups_nested_far_past_the_bound_fails_to_decode_and_the_connection_reads_on()
    {
        Connect();
        // As a protobuf tag 0x7B is 15 * 8 + 3, the start of a group in field 15. Each byte thus
        // opens one more level inside the last and none is closed.
        byte[] nested = [.. Enumerable.Repeat((byte)0x7B, 100_000)];
        // The length field matches the body, so the frame passes the length check and the failure
        // comes from the decoder.
        _peer.Send([.. LoopbackPeer.RawFrame(ProtoConst.HEADER_LENGTH + nested.Length, LibClientProtoProvider.MsgId_S2CChatNtf, nested), .. Chat("dropped")]);
        Assert.True(_loop.Until(() => _loop.Log.Contains("nests records deeper than")));
        _peer.Send(Chat("next"));

        Assert.True(_loop.Until(() => Texts.Length == 1));
        Assert.Equal(["next"], Texts);
        Assert.Empty(_client.Disconnects);
        Assert.True(_client.IsConnected);
    }

    [Fact]
    public void The_peer_closing_gives_one_disconnect_with_10058_and_the_workers_end()
    {
        Connect();
        _peer.Drop();

        Assert.True(_loop.Until(() => _client.Disconnects.Any()));
        // Runs on after the first disconnect so that a second report would show up in the list
        // compared next.
        _loop.Settle();
        Assert.Equal([SocketError.Shutdown], _client.Disconnects);
        Assert.Equal(10058, (int)_client.Disconnects.Single());
        Assert.True(_client.IsClosed);
        Assert.True(_loop.Log.Contains("SocketError: Shutdown"));
        Assert.True(_loop.NoWorkerLeft());
        Assert.False(_client.SendAsyc(new C2SCheckConnectedReq()));
    }

    [Fact]
    public void A_refused_connect_gives_one_disconnect_with_10061()
    {
        // The port is read while the listener is still up. Stopping the listener then leaves a
        // port that nobody listens on, which refuses the connect.
        var port = _peer.Port;
        _peer.Dispose();

        // Starting succeeds even though the connect will fail: the refusal arrives later as an
        // event, with no "connected" before it.
        Assert.True(_client.StartConnect("127.0.0.1", port));
        Assert.True(_loop.Until(() => _client.Disconnects.Any()));
        _loop.Settle();

        Assert.Equal([SocketError.ConnectionRefused], _client.Events);
        Assert.Equal(10061, (int)_client.Disconnects.Single());
        Assert.True(_loop.NoWorkerLeft());
    }

    [Fact]
    public void A_requested_close_reports_nothing_and_drops_what_was_already_posted()
    {
        Connect();
        _peer.Send(Chat("in flight"));
        // No frame runs meanwhile, so the message waits in the main thread's queue.
        Assert.True(SpinWait.SpinUntil(() => _loop.Host.MainThread.Pending > 0, LoopbackPeer.Bound));

        _client.Close();
        // The second call checks that closing an already closed client adds no event and no
        // unexpected error.
        _client.Close();
        _loop.Settle();

        Assert.Equal(["connected"], _client.Events);
        Assert.False(_client.IsConnected);
        // IsClosed stays false after a requested close, whereas it is true once the peer has
        // closed the connection.
        Assert.False(_client.IsClosed);
        // Error entries are tolerated only if they come from AsynchronousSocket::Shutdown.
        Assert.DoesNotContain(_loop.Log.Entries, e => e.Level == LogLevel.Error && !e.Line.Contains("AsynchronousSocket::Shutdown"));
        Assert.True(_loop.NoWorkerLeft());
    }

    [Fact]
    public void A_connection_is_used_once_and_refuses_a_second_connect()
    {
        Connect();

        Assert.False(_client.StartConnect("127.0.0.1", _peer.Port));
        Assert.True(_loop.Log.Contains("aleady connected!"));
        Assert.True(_client.IsConnected);
    }

    [Fact]
    public void Sends_leave_framed_in_order_and_an_oversized_request_is_refused_whole()
    {
        Assert.False(_client.SendAsyc(new C2STimeSynchronizationReq()));
        Assert.True(_loop.Log.Contains("can not send msg C2STimeSynchronizationReq"));
        Connect();

        Assert.True(_client.SendAsyc(new C2STimeSynchronizationReq()));
        // The exception must come before any byte is written. The peer reads frames back to back,
        // so a partial request would shift the next header and spoil the id checked below.
        var tooLarge = Assert.Throws<FrameTooLargeException>(() => _client.SendAsyc(new C2SChatReq { Message = new string('x', 5000) }));
        Assert.True(_client.SendAsyc(new C2SCheckConnectedReq()));

        Assert.Equal(typeof(C2SChatReq), tooLarge.MessageType);
        Assert.Equal((LibClientProtoProvider.MsgId_C2STimeSynchronizationReq, 0), (_peer.ReceiveFrame().Id, 0));
        Assert.Equal(LibClientProtoProvider.MsgId_C2SCheckConnectedReq, _peer.ReceiveFrame().Id);
        Assert.True(_client.IsConnected);
    }

    [Fact]
    public void Close_during_a_connect_that_hangs_returns_at_once_and_its_worker_ends()
    {
        // A listener whose backlog is full leaves further connects hanging without an answer.
        using var full = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        full.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        full.Listen(0);
        var port = ((IPEndPoint)full.LocalEndPoint!).Port;
        var fillers = Enumerable.Range(0, 4).Select(_ => new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)).ToList();
        var filled = fillers.Select(f => f.ConnectAsync(IPAddress.Loopback, port)).ToArray();
        Assert.True(SpinWait.SpinUntil(() => filled.Any(t => t.IsCompleted), LoopbackPeer.Bound), "no filler got into the backlog");
        // Some fillers may themselves be waiting for the handshake, so the count before the
        // client's connect is the baseline.
        var hanging = ConnectsHangingTo(port);

        Assert.True(_client.StartConnect("127.0.0.1", port));
        // Without this wait the close could run before the connect had started, and the test would
        // not cover a hanging one.
        Assert.True(SpinWait.SpinUntil(() => ConnectsHangingTo(port) > hanging, LoopbackPeer.Bound), "the client's connect never went out");
        var closing = System.Diagnostics.Stopwatch.StartNew();
        _client.Close();

        // A close that waited for the connect would take its time-out: minutes. The bound is the point here: a close
        // that returns at once takes milliseconds, and 20 s leaves a loaded machine room while a hang still shows.
        Assert.True(closing.Elapsed < TimeSpan.FromSeconds(20), "closing took " + closing.Elapsed);
        Assert.True(_loop.NoWorkerLeft());
        _loop.Settle();
        Assert.Empty(_client.Events);
        fillers.ForEach(f => f.Dispose());
    }

    /// <summary>Connects to the loopback port still waiting for the handshake, as the system lists them.</summary>
    static int ConnectsHangingTo(int port)
    {
        var remote = $"0100007F:{port:X4}";
        return File.ReadLines("/proc/net/tcp").Skip(1)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Count(f => f.Length > 3 && f[2] == remote && f[3] == "02");
    }
}
