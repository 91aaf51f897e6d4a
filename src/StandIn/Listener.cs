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

    public ServerRole Role { get; } = role;

    public int ServerId { get; } = serverId;

    /// <summary>The bound port once started.</summary>
    public int Port { get; private set; } = port;

    public bool IsListening
    {
        get { lock (_gate) return _listener != null; }
    }

    /// <summary>False with the reason when the port cannot be bound.</summary>
    public bool Start(out string error)
    {
        lock (_gate)
        {
            error = "";
            if (_listener != null) return true;
            var listener = new TcpListener(address, Port);
            listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            try
            {
                listener.Start();
            }
            catch (SocketException e)
            {
                listener.Server.Dispose();
                error = $"{Role} cannot listen on {address}:{Port}: {e.Message}";
                return false;
            }
            Port = ((IPEndPoint)listener.LocalEndpoint).Port;
            _listener = listener;
            // On the thread pool: started from a thread with a synchronisation context (the game's main thread),
            // the loop would otherwise resume only when that thread drains its queue.
            _accepting = Task.Run(() => AcceptAsync(listener));
            Log.Info(Category, $"{Name} listening on {address}:{Port}");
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
            Log.Info(Category, $"{Name} stopped listening on port {Port}");
            return _accepting;
        }
    }

    string Name => Role == ServerRole.LoginFrontEnd ? "login front end" : $"game server {ServerId}";

    async Task AcceptAsync(TcpListener listener)
    {
        while (true)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // Stop() ends a pending accept this way; a listener that is still current has failed for real.
                if (IsCurrent(listener)) Log.Error(Category, $"{Name} stopped accepting: {e.Message}");
                return;
            }
            server.Accept(socket, Role, ServerId);
        }
    }

    bool IsCurrent(TcpListener listener)
    {
        lock (_gate) return _listener == listener;
    }
}
