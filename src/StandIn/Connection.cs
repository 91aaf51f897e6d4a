using System.Buffers.Binary;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Threading.Channels;
using ProtoBuf;

namespace StandIn;

/// <summary>
/// One client connection to the login front end or a game server: reads and checks its frames, sends replies and
/// notices in one order (replies held or delayed as the controls say), records the latest frames both ways, and offers
/// the per-connection controls.
/// </summary>
public sealed class Connection
{
    const string Category = "StandIn";
    static readonly TimeSpan WriteWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Frames the record keeps, with their decoded messages (a few hundred kilobytes): a session of the game, whose
    /// stand-in runs in the player's process, is thousands of requests long, and a record of every one grew the
    /// process by about a kilobyte a visit of the card bag. A login is a dozen frames; a screen visit a few.
    /// </summary>
    internal const int KeptFrames = 1024;

    readonly StandInServer _server;
    readonly Socket _socket;
    readonly NetworkStream _stream;
    readonly SemaphoreSlim _write = new(1, 1);
    readonly object _gate = new();
    readonly List<FrameRecord> _frames = [];
    /// <summary>Frames recorded and dropped since the connection opened: the cursors count from its first frame.</summary>
    long _dropped;
    readonly Dictionary<(FrameDirection, int), long> _cursors = [];
    readonly List<Outgoing> _held = [];
    readonly Channel<Outgoing> _replies = Channel.CreateUnbounded<Outgoing>(new UnboundedChannelOptions { SingleReader = true });
    readonly CancellationTokenSource _closed = new();
    readonly ChangeSignal _changed = new();
    int _closing;
    int _currentRequestId;
    /// <summary>The connection whose request this thread is handling, if any: its handler's notices follow its reply.</summary>
    [ThreadStatic] static Connection? t_handling;

    internal Connection(StandInServer server, int id, ServerRole role, int serverId, Socket socket)
    {
        _server = server;
        Id = id;
        Role = role;
        ServerId = serverId;
        _socket = socket;
        _socket.NoDelay = true;
        _socket.SendTimeout = 2000;
        _stream = new NetworkStream(socket, ownsSocket: false);
    }

    public int Id { get; }

    public ServerRole Role { get; }

    /// <summary>The game server's id; 0 on the login front end.</summary>
    public int ServerId { get; }

    /// <summary>The account of a successful session login, else none.</summary>
    public Account? Account { get; private set; }

    public bool LoggedIn => Account != null;

    public bool IsOpen => !_closed.IsCancellationRequested;

    /// <summary>Given to the client in the enter-game notice; one per session.</summary>
    internal string PayDarvToken { get; } = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    /// <summary>The latest frames both ways, at most <see cref="KeptFrames"/>, oldest first.</summary>
    public IReadOnlyList<FrameRecord> Frames
    {
        get { lock (_gate) return _frames.ToArray(); }
    }

    public IReadOnlyList<FrameRecord> Received => Frames.Where(f => f.Direction == FrameDirection.Received).ToArray();

    public IReadOnlyList<FrameRecord> Sent => Frames.Where(f => f.Direction == FrameDirection.Sent).ToArray();

    /// <summary>The replies held by a stall, waiting for its release.</summary>
    public int HeldCount
    {
        get { lock (_gate) return _held.Count; }
    }

    /// <summary>
    /// The next frame of the id in that direction after the last one this returned, waiting up to <paramref name="within"/>;
    /// null when none came. Frames the record has dropped are passed over.
    /// </summary>
    public async Task<FrameRecord?> NextAsync(FrameDirection direction, int id, TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (true)
        {
            Task changed;
            lock (_gate)
            {
                var from = (int)(Math.Max(_cursors.GetValueOrDefault((direction, id)), _dropped) - _dropped);
                for (int i = from; i < _frames.Count; i++)
                {
                    if (_frames[i].Direction != direction || _frames[i].Id != id) continue;
                    _cursors[(direction, id)] = _dropped + i + 1;
                    return _frames[i];
                }
                changed = _changed.Next;
            }
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !await Completes(changed, left)) return null;
        }
    }

    /// <summary>True when the connection closed within the time.</summary>
    public Task<bool> WaitClosedAsync(TimeSpan within) => Completes(Task.Delay(Timeout.Infinite, _closed.Token), within);

    /// <summary>
    /// The property record this client was last sent (encoded) and the friend points, by the enter-game or a balance
    /// notice.
    /// </summary>
    internal (byte[]? Property, int? Friendship) Told
    {
        get { lock (_gate) return _told; }
    }

    (byte[]? Property, int? Friendship) _told;

    void Note(object message)
    {
        lock (_gate)
        {
            // A request whose writes fail sends nothing it held: what it would have told is then untold again.
            if (RequestWrites.Current is { } request && message is S2CPlayerPropertyInfoChangeNtf or S2CFriendshipValueNtf or S2CEnterGameAllInfoNtf)
            {
                var was = _told;
                request.Undo(() =>
                {
                    lock (_gate) _told = was;
                });
            }
            switch (message)
            {
                case S2CPlayerPropertyInfoChangeNtf { Property: { } property }: _told.Property = ProtoCodec.Encode(property); break;
                case S2CFriendshipValueNtf friendship: _told.Friendship = friendship.FriendshipValue; break;
                case S2CEnterGameAllInfoNtf { PlayerAllInfo: { } player }:
                    _told = (ProtoCodec.Encode(player.PropertyBaseInfo ?? new PlayerPropertyInfoProto()), player.FriendInfo?.FriendshipValue ?? 0);
                    break;
            }
        }
    }

    /// <summary>
    /// Answers the request being handled; feature handlers call it from their handler. Inside a request the answer
    /// goes once the request's writes are made (<see cref="RequestWrites"/>).
    /// </summary>
    public bool Reply(object message)
    {
        Note(message);
        int id = _server.Messages.IdOf(message.GetType());
        var frame = Encode(id, message);
        if (frame == null) return false;
        var requestId = _currentRequestId;
        if (RequestWrites.Current is { } request)
        {
            request.Hold(() => Queue(requestId, id, message, frame));
            return true;
        }
        return Queue(requestId, id, message, frame);
    }

    bool Queue(int requestId, int id, object message, byte[] frame)
    {
        var delay = _server.Controls.DelayOf(requestId);
        var outgoing = new Outgoing(requestId, id, message, frame, DateTimeOffset.UtcNow + delay);
        // Checked and queued under the lock that Release takes, so a reply cannot slip into the held list after its
        // release, nor pass the replies of its request still held when the release comes in the middle of its handler.
        lock (_gate)
        {
            if (_server.Controls.IsStalled(requestId) || _held.Exists(o => o.RequestId == requestId))
            {
                _held.Add(outgoing);
                return true;
            }
            return _replies.Writer.TryWrite(outgoing);
        }
    }

    /// <summary>
    /// Sends a notice behind the replies already on their way, as one ordered stream would. A notice of the request
    /// this connection is handling goes with that request's reply (held or delayed as it is); any other one goes as
    /// soon as what is queued has gone, so a stall of one request never holds it. A notice that a request of another
    /// connection sends goes once that request's writes are made.
    /// </summary>
    public bool Push(object message)
    {
        if (t_handling == this) return Reply(message);
        Note(message);
        int id = _server.Messages.IdOf(message.GetType());
        var frame = Encode(id, message);
        if (frame == null) return false;
        var outgoing = new Outgoing(0, id, message, frame, DateTimeOffset.UtcNow);
        if (RequestWrites.Current is { } request)
        {
            request.Hold(() => _replies.Writer.TryWrite(outgoing with { Due = DateTimeOffset.UtcNow }));
            return true;
        }
        return _replies.Writer.TryWrite(outgoing);
    }

    /// <summary>Writes the kick notice at once, then closes: closing drops what is still queued, as a real peer's would.</summary>
    public void Kick(S2CKickNtf.TypeEnum type)
    {
        Log.Info(Category, $"connection {Id}: kick {type} (account {Account?.Id.ToString() ?? "-"})");
        var notice = new S2CKickNtf { Type = type };
        int id = _server.Messages.IdOf(notice.GetType());
        if (Encode(id, notice) is { } frame) Write(frame, new FrameRecord(FrameDirection.Sent, id, notice, frame.Length, DateTimeOffset.UtcNow));
        Close(graceful: true, $"kicked ({type})");
    }

    /// <summary>Closes with a FIN, or resets the connection (linger 0).</summary>
    public void Drop(bool graceful)
    {
        Log.Info(Category, $"connection {Id}: drop ({(graceful ? "FIN" : "reset")})");
        Close(graceful, graceful ? "dropped" : "reset");
    }

    /// <summary>Writes the bytes as they are, frame or not.</summary>
    public bool SendRaw(byte[] bytes)
    {
        Log.Info(Category, $"connection {Id}: raw {bytes.Length} bytes");
        return Write(bytes, RecordOf(bytes));
    }

    /// <summary>Writes several messages' frames in one write.</summary>
    public bool SendTogether(IEnumerable<object> messages)
    {
        var frames = new List<(byte[] Frame, int Id, object Message)>();
        foreach (var message in messages)
        {
            int id = _server.Messages.IdOf(message.GetType());
            var frame = Encode(id, message);
            if (frame == null) return false;
            frames.Add((frame, id, message));
        }
        byte[] all = frames.SelectMany(f => f.Frame).ToArray();
        Log.Info(Category, $"connection {Id}: {frames.Count} frames in one write");
        if (!Write(all, null)) return false;
        lock (_gate)
        {
            foreach (var (frame, id, message) in frames) Keep(new FrameRecord(FrameDirection.Sent, id, message, frame.Length, DateTimeOffset.UtcNow));
        }
        Changed();
        return true;
    }

    /// <summary>Writes one message's frame in pieces cut at the given offsets, pausing between them.</summary>
    public async Task<bool> SendSplitAsync(object message, IReadOnlyList<int> cuts, int pauseMs)
    {
        int id = _server.Messages.IdOf(message.GetType());
        var frame = Encode(id, message);
        if (frame == null) return false;
        var bounds = cuts.Where(c => c > 0 && c < frame.Length).Order().Distinct().Append(frame.Length).ToList();
        Log.Info(Category, $"connection {Id}: frame {id} in {bounds.Count} pieces");
        if (!await _write.WaitAsync(WriteWait)) return Failed("another write holds the connection");
        try
        {
            int start = 0;
            foreach (int end in bounds)
            {
                if (start > 0) await Task.Delay(pauseMs, _closed.Token);
                await _stream.WriteAsync(frame.AsMemory(start, end - start), _closed.Token);
                start = end;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            return Failed(e.Message);
        }
        finally
        {
            _write.Release();
        }
        Record(new FrameRecord(FrameDirection.Sent, id, message, frame.Length, DateTimeOffset.UtcNow));
        return true;
    }

    internal void Release(int? requestId)
    {
        lock (_gate)
        {
            var released = _held.Where(o => requestId == null || o.RequestId == requestId).ToList();
            _held.RemoveAll(released.Contains);
            foreach (var outgoing in released) _replies.Writer.TryWrite(outgoing with { Due = DateTimeOffset.UtcNow });
        }
    }

    /// <summary>Marks the session login as done for this account.</summary>
    internal void LogIn(Account account) => Account = account;

    internal async Task RunAsync()
    {
        var sender = SendRepliesAsync();
        try
        {
            await ReadFramesAsync();
        }
        finally
        {
            Close(graceful: true, "read loop ended");
            await sender;
        }
    }

    internal void Close(bool graceful, string reason)
    {
        if (Interlocked.Exchange(ref _closing, 1) == 1) return;
        Log.Info(Category, $"connection {Id} ({Role}) closed: {reason}");
        try
        {
            if (graceful) _socket.Shutdown(SocketShutdown.Both);
            else _socket.LingerState = new LingerOption(true, 0);
        }
        catch (SocketException e)
        {
            Log.Info(Category, $"connection {Id}: shutdown failed: {e.Message}");
        }
        _socket.Close();
        _replies.Writer.TryComplete();
        _server.Closed(this);
        _closed.Cancel();
        Changed();
    }

    /// <summary>Records a protocol fault of the client and closes the connection.</summary>
    internal void Fault(string reason)
    {
        _server.RecordFault(this, reason);
        Close(graceful: true, "protocol fault");
    }

    async Task ReadFramesAsync()
    {
        var header = new byte[FrameFormat.HeaderSize];
        while (IsOpen)
        {
            using var idle = Role == ServerRole.LoginFrontEnd ? new CancellationTokenSource(_server.Options.AuthIdleTimeout) : new CancellationTokenSource();
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(_closed.Token, idle.Token);
            try
            {
                if (!await ReadExactlyAsync(header, linked.Token, atFrameStart: true)) return;
                int length = BinaryPrimitives.ReadInt32LittleEndian(header);
                int id = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4));
                if (length < FrameFormat.HeaderSize || length > FrameFormat.MaxLength)
                {
                    Fault($"bad frame length {length} (id {id})");
                    return;
                }
                var body = new byte[length - FrameFormat.HeaderSize];
                if (!await ReadExactlyAsync(body, linked.Token, atFrameStart: false)) return;
                if (length > FrameFormat.ClientMaxLength)
                {
                    Fault($"frame of {length} bytes (id {id}) is over the client's limit of {FrameFormat.ClientMaxLength}");
                    return;
                }
                var type = _server.Messages.TypeOf(id);
                if (type == null)
                {
                    Fault($"unknown message id {id}");
                    return;
                }
                object message;
                try
                {
                    message = ProtoCodec.Decode(type, body);
                }
                catch (ProtoException e)
                {
                    Fault($"id {id}: {e.Message}");
                    return;
                }
                Record(new FrameRecord(FrameDirection.Received, id, message, length, DateTimeOffset.UtcNow));
                _currentRequestId = id;
                t_handling = this;
                try
                {
                    _server.Dispatch(this, id, message);
                }
                finally
                {
                    t_handling = null;
                }
            }
            catch (OperationCanceledException) when (idle.IsCancellationRequested && !_closed.IsCancellationRequested)
            {
                Close(graceful: true, $"idle for {_server.Options.AuthIdleTimeout.TotalSeconds:0.###} s");
                return;
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
            {
                if (IsOpen) Close(graceful: false, $"lost: {e.Message}");
                return;
            }
        }
    }

    async Task<bool> ReadExactlyAsync(byte[] buffer, CancellationToken token, bool atFrameStart)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int n = await _stream.ReadAsync(buffer.AsMemory(read), token);
            if (n == 0)
            {
                Close(graceful: true, atFrameStart && read == 0 ? "closed by the client" : "the client vanished mid-frame");
                return false;
            }
            read += n;
        }
        return true;
    }

    async Task SendRepliesAsync()
    {
        try
        {
            await foreach (var outgoing in _replies.Reader.ReadAllAsync(_closed.Token))
            {
                var wait = outgoing.Due - DateTimeOffset.UtcNow;
                if (wait > TimeSpan.Zero) await Task.Delay(wait, _closed.Token);
                Write(outgoing.Frame, new FrameRecord(FrameDirection.Sent, outgoing.Id, outgoing.Message, outgoing.Frame.Length, DateTimeOffset.UtcNow));
            }
        }
        catch (OperationCanceledException)
        {
            // Closing cancels the wait; replies still queued are dropped with the connection, as a real peer's would be.
            Log.Info(Category, $"connection {Id}: reply sender stopped");
        }
    }

    byte[]? Encode(int id, object message)
    {
        if (id == 0)
        {
            Log.Error(Category, $"connection {Id}: {message.GetType().Name} has no id in the stand-in's table; not sent");
            return null;
        }
        var frame = FrameFormat.Build(id, ProtoCodec.Encode(message));
        if (frame == null) Log.Error(Category, $"connection {Id}: frame {id} would be over {FrameFormat.MaxLength} bytes; not sent");
        return frame;
    }

    bool Write(byte[] bytes, FrameRecord? record)
    {
        if (!_write.Wait(WriteWait)) return Failed("another write holds the connection");
        try
        {
            _stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            return Failed(e.Message);
        }
        finally
        {
            _write.Release();
        }
        if (record != null) Record(record);
        return true;
    }

    bool Failed(string why)
    {
        if (IsOpen) Log.Warning(Category, $"connection {Id}: write failed: {why}");
        return false;
    }

    static FrameRecord RecordOf(byte[] bytes)
    {
        int id = bytes.Length >= FrameFormat.HeaderSize ? BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) : -1;
        return new FrameRecord(FrameDirection.Sent, id, null, bytes.Length, DateTimeOffset.UtcNow);
    }

    void Record(FrameRecord record)
    {
        lock (_gate) Keep(record);
        Changed();
    }

    /// <summary>Under the gate. The oldest quarter goes at once, so that a long session does not move the list at every frame.</summary>
    void Keep(FrameRecord record)
    {
        if (_frames.Count == KeptFrames)
        {
            _frames.RemoveRange(0, KeptFrames / 4);
            _dropped += KeptFrames / 4;
        }
        _frames.Add(record);
    }

    void Changed() => _changed.Raise();

    static async Task<bool> Completes(Task task, TimeSpan within)
    {
        var finished = await Task.WhenAny(task, Task.Delay(within));
        return finished == task;
    }
}
