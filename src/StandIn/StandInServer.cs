using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace StandIn;

/// <summary>
/// The login front end and its game servers on loopback, in one process. Tests use it in-process; the game starts it
/// as the embedded default; the console host starts it by hand. Each feature folder registers its request handlers
/// from its <see cref="StandInFeature"/>.
/// </summary>
public sealed class StandInServer : IDisposable
{
    const string Category = "StandIn";
    static readonly TimeSpan StopWait = TimeSpan.FromSeconds(1.5);

    readonly Listener _login;
    // A class per server rather than a tuple: the library's map over a struct value is compiled at each start.
    sealed record HostedServer(GameServerOptions Options, Listener Listener);

    readonly Dictionary<int, HostedServer> _servers = [];
    // Made at the first connection or registration, in a game after its login panel: the library's maps over an int
    // key are compiled at their first use.
    ConcurrentDictionary<int, Connection>? _open;
    ConcurrentDictionary<int, Task>? _running;
    ConcurrentDictionary<int, RequestHandler>? _handlers;
    readonly ConcurrentDictionary<Type, StandInFeature> _requestFeatures = new();
    readonly ConcurrentDictionary<string, Action<Account>> _sampleStates = new(StringComparer.Ordinal);
    readonly object _gate = new();
    readonly List<Connection> _all = [];
    readonly List<ProtocolFault> _faults = [];
    readonly AuthPhase _auth;
    readonly GamePhase _game;
    readonly ChangeSignal _changed = new();
    readonly Task _registered;
    // Steps that wait for the registration to end; null once it has.
    List<Action<StandInServer>>? _afterRegistration = [];
    volatile int _registeringThread;
    Shops.BuyFunctions? _buyFunctions;
    Formations.FormationRequests? _formations;
    Luggage.GearRequests? _gear;
    Home.HomeRequests? _homePanels;
    Chat.ChatRequests? _chat;
    Battles.ArenaBattles? _arena;
    Arena.RedPacks? _redPacks;
    Shops.ShopRequests? _shops;
    Charge.ChargeLedger? _charges;
    readonly ConcurrentQueue<string> _refusedFiles = new();
    int _nextConnectionId;
    int _disposed;

    StandInServer(StandInOptions options)
    {
        Options = options;
        AddressText = options.Address.Equals(IPAddress.Loopback) ? "127.0.0.1" : options.Address.ToString();
        Players = new PlayerStore(options.DataFolder, options.DefaultAccount, options.PrepareInBackground, options.PrepareAfter, options.Clock);
        Tokens = new SessionTokens(options.Clock, options.SessionTokenLifetime, options.TimeZoneRawOffsetMs);
        _login = new Listener(this, options.Address, options.LoginPort, ServerRole.LoginFrontEnd, 0);
        foreach (var server in options.Servers)
            _servers[server.ServerId] = new HostedServer(server, new Listener(this, options.Address, server.Port, ServerRole.GameServer, server.ServerId));
        _auth = new AuthPhase(this);
        _game = new GamePhase(this);
        if (!options.PrepareInBackground)
        {
            _registered = Task.CompletedTask;
            StandInFeatures.Register(this);
            EndRegistration();
            return;
        }
        _registered = (options.PrepareAfter ?? Task.CompletedTask).ContinueWith(_ =>
        {
            using var registering = StartupTrace.Time("stand-in registration");
            _registeringThread = Environment.CurrentManagedThreadId;
            try
            {
                StandInFeatures.Register(this);
                EndRegistration();
            }
            catch (Exception e)
            {
                Log.Error(Category, "the feature requests were not registered: " + e);
                throw;
            }
        }, TaskScheduler.Default);
    }

    /// <summary>Waits while the feature requests are registered on a worker; their registration itself goes straight on.</summary>
    internal void Registered()
    {
        if (!_registered.IsCompleted && Environment.CurrentManagedThreadId != _registeringThread) _registered.Wait();
    }

    // By reference, so that the field is read once the registering worker has set it.
    T AfterRegistration<T>(ref T field)
    {
        Registered();
        return field;
    }

    /// <summary>
    /// Runs the step on the registered features without waiting for them: at once when they are registered, else on
    /// the registering worker before anyone who waits for them goes on.
    /// </summary>
    internal void AfterRegistration(Action<StandInServer> step)
    {
        lock (_gate)
        {
            if (_afterRegistration is { } waiting)
            {
                waiting.Add(step);
                return;
            }
        }
        step(this);
    }

    void EndRegistration()
    {
        List<Action<StandInServer>> waiting;
        lock (_gate)
        {
            waiting = _afterRegistration!;
            _afterRegistration = null;
        }
        foreach (var step in waiting) step(this);
    }

    /// <summary>
    /// Starts reading the sample tables and building the player files' serializer on workers, the two longest steps of
    /// a start: a host that knows it will start a stand-in calls this first, and the start finds them done or under way.
    /// </summary>
    public static void Prepare()
    {
        Task.Run(() => Battles.SampleTables.Shipped(out _));
        Task.Run(() => Cards.GrowthTables.Shipped(out _));
        Task.Run(() =>
        {
            try
            {
                PlayerStore.Prepare();
            }
            catch (Exception e)
            {
                // Only speed is lost: the first load builds it, and reports what is wrong with it.
                Log.Warning(Category, "the player files' serializer was not built ahead: " + e.Message);
            }
        });
    }

    /// <summary>Binds every listener; null with the reason when the address is not loopback or a port cannot be bound.</summary>
    public static StandInServer? Start(StandInOptions options, out string error)
    {
        if (!IPAddress.IsLoopback(options.Address))
        {
            error = $"the stand-in listens on loopback only, not on {options.Address}: it accepts any account";
            Log.Error(Category, error);
            return null;
        }
        if (!EachOwnId(options.Servers))
        {
            error = "the stand-in needs at least one game server, each with its own server id";
            Log.Error(Category, error);
            return null;
        }
        if (options.DataFolder is { } folder && DataFolderProblem(folder) is { } problem)
        {
            // Started without it, every player would play on a file that is never written.
            error = $"the data folder {folder} cannot be used: {problem}";
            Log.Error(Category, error);
            return null;
        }
        var server = new StandInServer(options);
        // Connections wait for the feature requests' registration in any case: with it delayed, so is their accepting.
        var acceptAfter = options.PrepareInBackground ? options.PrepareAfter : null;
        if (!server._login.Start(out error, acceptAfter) || !server.StartGameServers(acceptAfter, out error))
        {
            Log.Error(Category, error);
            server.Dispose();
            return null;
        }
        error = "";
        return server;
    }

    // Plain loops over the few servers: the queries' iterators over their ids are compiled at each start, beside the
    // window opening.
    static bool EachOwnId(IReadOnlyList<GameServerOptions> servers)
    {
        for (var i = 0; i < servers.Count; i++)
        {
            for (var j = 0; j < i; j++)
                if (servers[j].ServerId == servers[i].ServerId) return false;
        }
        return servers.Count > 0;
    }

    bool StartGameServers(Task? acceptAfter, out string error)
    {
        error = "";
        foreach (var hosted in _servers.Values)
            if (!hosted.Listener.Start(out error, acceptAfter)) return false;
        return true;
    }

    /// <summary>Why files cannot be made in the folder, made first when missing; null when they can.</summary>
    static string? DataFolderProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var _ = new FileStream(Path.Combine(folder, ".write-check"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public StandInOptions Options { get; }

    /// <summary>The server-local date now.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Options.Clock.GetUtcNow().UtcDateTime.AddMilliseconds(Options.TimeZoneRawOffsetMs));

    public PlayerStore Players { get; }

    internal SessionTokens Tokens { get; }

    /// <summary>The one request of this server's that runs (<see cref="RequestWrites.Around"/>).</summary>
    internal RequestGate Requests { get; } = new();

    /// <summary>Made at its first use, in a game after the login panel: its tables are library code the panel's requests do not need.</summary>
    public FaultControls Controls => Volatile.Read(ref _controls) ?? MakeControls();

    FaultControls? _controls;

    FaultControls MakeControls()
    {
        Interlocked.CompareExchange(ref _controls, new FaultControls(ReleaseHeld), null);
        return _controls;
    }

    public MessageTable Messages { get; } = new();

    public IPAddress Address => Options.Address;

    /// <summary>
    /// The address as the server list and the log write it; the usual one by hand, as the runtime's formatter of
    /// addresses is compiled at its first use, which would otherwise be this, beside the window opening.
    /// </summary>
    public string AddressText { get; }

    public int LoginPort => _login.Port;

    public int GamePort(int serverId = 1) => _servers[serverId].Listener.Port;

    public IReadOnlyDictionary<int, int> GamePorts => _servers.ToDictionary(s => s.Key, s => s.Value.Listener.Port);

    ConcurrentDictionary<int, Connection> Open => LazyInitializer.EnsureInitialized(ref _open);

    ConcurrentDictionary<int, Task> Running => LazyInitializer.EnsureInitialized(ref _running);

    ConcurrentDictionary<int, RequestHandler> Handlers => LazyInitializer.EnsureInitialized(ref _handlers);

    public int OpenConnections => Open.Count;

    /// <summary>Every connection accepted so far, closed ones included, in order.</summary>
    public IReadOnlyList<Connection> Connections
    {
        get { lock (_gate) return _all.ToArray(); }
    }

    public IReadOnlyList<ProtocolFault> Faults
    {
        get { lock (_gate) return _faults.ToArray(); }
    }

    internal GameServerOptions? ServerOptions(int serverId) => _servers.TryGetValue(serverId, out var s) ? s.Options : null;

    /// <summary>The first connection, accepted already or within the time, that matches; null when none did.</summary>
    public async Task<Connection?> WaitForConnectionAsync(Func<Connection, bool> match, TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (true)
        {
            Task changed;
            lock (_gate)
            {
                var found = _all.FirstOrDefault(match);
                if (found != null) return found;
                changed = _changed.Next;
            }
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || await Task.WhenAny(changed, Task.Delay(left)) != changed) return null;
        }
    }

    /// <summary>The logged-in game session of an account, within the time.</summary>
    public Task<Connection?> WaitForSessionAsync(string accountKey, TimeSpan within) =>
        WaitForConnectionAsync(c => c.IsOpen && c.Account?.Key == accountKey, within);

    /// <summary>The crystal purchases (bag room); their next result can be scripted.</summary>
    public Shops.BuyFunctions BuyFunctions
    {
        get => AfterRegistration(ref _buyFunctions)!;
        internal set => _buyFunctions = value;
    }

    /// <summary>The recharge products and the grant of the operator's payment notices.</summary>
    public Charge.ChargeLedger Charges
    {
        get => AfterRegistration(ref _charges)!;
        internal set => _charges = value;
    }

    /// <summary>The currency and mystery shops; none without readable sample tables.</summary>
    public Shops.ShopRequests? Shops
    {
        get => AfterRegistration(ref _shops);
        internal set => _shops = value;
    }

    /// <summary>The arena's places and the day's challenges; none without readable sample tables.</summary>
    public Battles.ArenaBattles? Arena
    {
        get => AfterRegistration(ref _arena);
        internal set => _arena = value;
    }

    /// <summary>The arena's and the guilds' red packets, with the day's grabs and sends.</summary>
    public Arena.RedPacks? RedPacks
    {
        get => AfterRegistration(ref _redPacks);
        internal set => _redPacks = value;
    }

    /// <summary>The formation, bond-position and batch equipment requests.</summary>
    public Formations.FormationRequests Formations
    {
        get => AfterRegistration(ref _formations)!;
        internal set => _formations = value;
    }

    /// <summary>The chat between the connected players, with what each channel keeps.</summary>
    public Chat.ChatRequests Chat
    {
        get => AfterRegistration(ref _chat)!;
        internal set => _chat = value;
    }

    /// <summary>Gear strengthening, refining and item sales; none without readable tables. The next strengthen's gain can be scripted.</summary>
    public Luggage.GearRequests? Gear
    {
        get => AfterRegistration(ref _gear);
        internal set => _gear = value;
    }

    /// <summary>The home screen's requests; the bulletin setting's next answer can be scripted.</summary>
    public Home.HomeRequests HomePanels
    {
        get => AfterRegistration(ref _homePanels)!;
        internal set => _homePanels = value;
    }

    /// <summary>The operational activities open to a player entering the game; none without the activities feature.</summary>
    public Activities.ActivitySchedule? OpActivities { get; internal set; }

    /// <summary>The escort's shared sea, once its feature has registered.</summary>
    public Convoy.ConvoySea? Convoy { get; internal set; }

    /// <summary>
    /// A guild or state file was refused at reading and its state starts afresh: the players are told, by the file's
    /// subject (the game's name for what it kept), once no feature holds a lock (<see cref="TellRefusedFiles"/>).
    /// </summary>
    internal void FileRefused(string subject) => _refusedFiles.Enqueue(subject);

    /// <summary>Told as a player enters the game, before his enter-game record is taken, outside any lock.</summary>
    internal event Action<Account>? EnteringGame;

    internal void EnterGame(Account account) => EnteringGame?.Invoke(account);

    /// <summary>Told once a player's enter-game record has been sent to his session, for what must follow it there.</summary>
    internal event Action<Connection>? EnteredGame;

    internal void Entered(Connection session) => EnteredGame?.Invoke(session);

    /// <summary>
    /// The guild a player is a member of, for every summary that names it (ladder, friend, red-pack and chat rows);
    /// none without the guild feature. Takes no lock, as the summaries are made under the players' lock.
    /// </summary>
    public Func<ulong, PlayerSummaryInfoProto.GuildInfoProto?> GuildTagOf { get; internal set; } = _ => null;

    /// <summary>How the players are told of a refused file; set by the mail feature.</summary>
    internal Action<string>? TellRefused { get; set; }

    /// <summary>Tells the players of the files refused since the last call; between requests, so that no feature's lock is held.</summary>
    internal void TellRefusedFiles()
    {
        if (TellRefused is not { } tell) return;
        while (_refusedFiles.TryDequeue(out var subject)) tell(subject);
    }

    /// <summary>
    /// The one registration point for feature requests: the handler runs on the connection's read loop and answers with
    /// <see cref="Connection.Reply"/>. The request's id is the one the message table gives its class; a class the table
    /// lacks is a fault of the stand-in, logged, and its handler is not registered.
    /// </summary>
    public void RegisterHandler<T>(Action<Connection, T> handler) where T : class
    {
        Registered();
        var requestId = Messages.IdOf(typeof(T));
        if (requestId == 0)
        {
            Log.Error(Category, $"no message id for {typeof(T).Name}: its handler is not registered");
            return;
        }
        Handlers[requestId] = (connection, message) => handler(connection, (T)message);
        if (RegisteringFeature is { } feature) _requestFeatures[typeof(T)] = feature;
    }

    /// <summary>
    /// Registers a state of a stored player that a feature can make for a sample or route, by a name the script gives
    /// (a won fight's reward waiting to be picked up, say), so that the script reaches a screen that play reaches only by chance.
    /// </summary>
    public void RegisterSampleState(string name, Action<Account> make) => _sampleStates[name] = make;

    /// <summary>
    /// Makes the named state for the stored player once the features are registered, before anyone who waits for them
    /// goes on; a name no feature registered is logged as an error and changes nothing.
    /// </summary>
    public void MakeSampleState(string name, Account account) => AfterRegistration(server =>
    {
        if (server._sampleStates.TryGetValue(name, out var make)) make(account);
        else Log.Error(Category, $"no feature makes the sample state '{name}'");
    });

    /// <summary>The feature whose handlers are being registered; set by <see cref="StandInFeatures.Register"/>.</summary>
    internal StandInFeature? RegisteringFeature { get; set; }

    /// <summary>The request classes the feature registered handlers for, once the registration has ended.</summary>
    internal IReadOnlyList<Type> RequestsOf(StandInFeature feature)
    {
        Registered();
        return [.. _requestFeatures.Where(r => r.Value == feature).Select(r => r.Key).OrderBy(t => t.Name, StringComparer.Ordinal)];
    }

    internal bool TryGetHandler(int requestId, out RequestHandler handler) => Handlers.TryGetValue(requestId, out handler!);

    /// <summary>Stops listening, so connects are refused, or listens again on the same port.</summary>
    public bool SetListening(ServerRole role, bool listening, int serverId = 1)
    {
        var listener = role == ServerRole.LoginFrontEnd ? _login : _servers[serverId].Listener;
        Log.Info(Category, $"control: {role} {serverId} listening {(listening ? "on" : "off")}");
        if (!listening)
        {
            listener.Stop();
            return true;
        }
        if (listener.Start(out string error)) return true;
        Log.Error(Category, error);
        return false;
    }

    internal void Accept(Socket socket, ServerRole role, int serverId)
    {
        if (Volatile.Read(ref _disposed) == 1)
        {
            socket.Dispose();
            return;
        }
        // Read before the connection is registered: from then on a stopping stand-in may close the socket under us.
        EndPoint? from;
        try
        {
            from = socket.RemoteEndPoint;
        }
        catch (SocketException e)
        {
            // The peer went away between its connect and our accept; the listener goes on.
            Log.Warning(Category, $"a connection closed before it was taken: {e.Message}");
            socket.Dispose();
            return;
        }
        var connection = new Connection(this, Interlocked.Increment(ref _nextConnectionId), role, serverId, socket);
        Open[connection.Id] = connection;
        lock (_gate) _all.Add(connection);
        if (Volatile.Read(ref _disposed) == 1)
        {
            // Dispose ran between the check above and the registration: it did not see this connection.
            connection.Close(graceful: false, "the stand-in stops");
            return;
        }
        Log.Info(Category, $"connection {connection.Id} opened on {(role == ServerRole.LoginFrontEnd ? "the login front end" : $"game server {serverId}")} from {from}");
        Running[connection.Id] = Task.Run(() => Run(connection));
        Changed();
    }

    async Task Run(Connection connection)
    {
        try
        {
            // The login front end answers from the players and the tokens alone: its auth login need not wait for
            // the feature requests, which only the game servers answer.
            if (connection.Role != ServerRole.LoginFrontEnd) await _registered;
            await connection.RunAsync();
        }
        catch (Exception e)
        {
            // A fault of the stand-in itself: this connection ends, the others go on.
            Log.Error(Category, $"connection {connection.Id} failed: {e}");
            connection.Close(graceful: false, "stand-in failure");
        }
        finally
        {
            Running.TryRemove(connection.Id, out _);
        }
    }

    internal void Dispatch(Connection connection, int id, object message)
    {
        if (Controls.TakeDropOn(id, out bool graceful))
        {
            Log.Info(Category, $"connection {connection.Id}: request {id} arrived; dropping as told");
            connection.Drop(graceful);
            return;
        }
        if (connection.Role == ServerRole.LoginFrontEnd) _auth.Handle(connection, message);
        else _game.Handle(connection, id, message);
    }

    internal void RecordFault(Connection connection, string reason)
    {
        Log.Warning(Category, $"connection {connection.Id}: protocol fault: {reason}");
        lock (_gate) _faults.Add(new ProtocolFault(connection.Id, connection.Role, reason, DateTimeOffset.UtcNow));
        Changed();
    }

    internal void Closed(Connection connection)
    {
        Open.TryRemove(connection.Id, out _);
        Changed();
    }

    /// <summary>Open game sessions logged in on a server.</summary>
    internal IEnumerable<Connection> Sessions(int? serverId = null) =>
        Open.Values.Where(c => c.Role == ServerRole.GameServer && c.LoggedIn && c.IsOpen && (serverId == null || c.ServerId == serverId));

    void ReleaseHeld(int? requestId)
    {
        foreach (var connection in Open.Values) connection.Release(requestId);
    }

    void Changed() => _changed.Raise();

    /// <summary>Connection loops that have not ended yet.</summary>
    internal int RunningLoops => Running.Count;

    /// <summary>Closes the listeners and every connection, and waits for their loops, within 2 s in all.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1) return;
        var loops = new List<Task> { _login.Stop() };
        loops.AddRange(_servers.Values.Select(s => s.Listener.Stop()));
        loops.AddRange(Running.Values);
        foreach (var connection in Open.Values) connection.Close(graceful: false, "the stand-in stops");
        Convoy?.Dispose();
        _arena?.Dispose();
        if (!Task.WaitAll(loops.ToArray(), StopWait))
            Log.Warning(Category, "some loops did not end in time after stopping");
        Log.Info(Category, "stopped");
    }
}
