using System.Net;
using System.Net.Sockets;

namespace StandIn;

/// <summary>One listening port. Stopping it refuses new connects; starting it again listens on the same port.</summary>
sealed class Listener(StandInServer server, IPAddress address, int port, ServerRole role, int serverId)
{
    const string Category = "StandIn";

    readonly object _gate = new();
    TcpListener? _listener;
    Task _accepting = Task.CompletedTask;
    // The end of an accepting thread that has not begun yet (its listener accepts later): told at once should the
    // listener stop first.
    TaskCompletionSource? _notBegun;

    public ServerRole Role { get; } = role;

    public int ServerId { get; } = serverId;

    /// <summary>The bound port once started.</summary>
    public int Port { get; private set; } = port;

    public bool IsListening
    {
        get { lock (_gate) return _listener != null; }
    }

    /// <summary>
    /// False with the reason when the port cannot be bound. Bound, the port takes connects at once; with
    /// <paramref name="acceptAfter"/> they wait in its queue until that has ended, and are accepted then.
    /// </summary>
    public bool Start(out string error, Task? acceptAfter = null)
    {
        lock (_gate)
        {
            error = "";
            if (_listener != null) return true;
            var listener = new TcpListener(address, Port);
            LingeringPorts.Allow(listener.Server);
            try
            {
                listener.Start();
            }
            catch (SocketException e)
            {
                listener.Server.Dispose();
                error = $"{Role} cannot listen on {server.AddressText}:{Port}: {e.Message}";
                return false;
            }
            Port = ((IPEndPoint)listener.LocalEndpoint).Port;
            _listener = listener;
            // On a thread of its own that blocks in each accept: the thread pool's workers stay free for the start's
            // own steps, and no asynchronous loop has to be compiled while the game opens.
            var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _accepting = ended.Task;
            var accepting = new Thread(() => Accept(listener, ended)) { IsBackground = true, Name = Role == ServerRole.LoginFrontEnd ? "StandIn login" : $"StandIn game {ServerId}" };
            if (acceptAfter is null || acceptAfter.IsCompleted) accepting.Start();
            else
            {
                _notBegun = ended;
                acceptAfter.ContinueWith(_ => Begin(accepting, ended), TaskScheduler.Default);
            }
            Log.Info(Category, $"{Name} listening on {server.AddressText}:{Port}");
            return true;
        }
    }

    public Task Stop()
    {
        lock (_gate)
        {
            if (_listener == null) return _accepting;
            _listener.Stop();
            _listener = null;
            _notBegun?.SetResult();
            _notBegun = null;
            Log.Info(Category, $"{Name} stopped listening on port {Port}");
            return _accepting;
        }
    }

    void Begin(Thread accepting, TaskCompletionSource ended)
    {
        lock (_gate)
        {
            // A listener stopped before has told this thread's end already.
            if (_notBegun != ended) return;
            _notBegun = null;
            accepting.Start();
        }
    }

    string Name => Role == ServerRole.LoginFrontEnd ? "login front end" : $"game server {ServerId}";

    void Accept(TcpListener listener, TaskCompletionSource ended)
    {
        try
        {
            while (true)
            {
                Socket socket;
                try
                {
                    socket = listener.AcceptSocket();
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
                {
                    // Stop() ends a pending accept this way; a listener that is still current has failed for real.
                    if (IsCurrent(listener)) Log.Error(Category, $"{Name} stopped accepting: {e.Message}");
                    return;
                }
                try
                {
                    server.Accept(socket, Role, ServerId);
                }
                catch (Exception e)
                {
                    // A fault of the stand-in with this one connection: it is closed, and the listener goes on.
                    Log.Error(Category, $"{Name} could not take a connection: {e}");
                    socket.Dispose();
                }
            }
        }
        finally
        {
            ended.SetResult();
        }
    }

    bool IsCurrent(TcpListener listener)
    {
        lock (_gate) return _listener == listener;
    }
}
