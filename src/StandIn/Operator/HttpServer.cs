using System.Net;
using System.Net.Sockets;

namespace StandIn.Operator;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the stand-in's endpoints. One thread accepts with blocking calls and each
/// connection is served on a thread of its own, so that a handler that waits (an answer held for a test, a stalled
/// file) holds only its own client, never the others nor the thread pool the game runs on; and a plain start of the
/// game, which asks it before its login panel, pays for no asynchronous machinery. Requests are bounded by
/// <see cref="HttpLimits"/>: one past them is refused, logged with what it broke, and its connection closed. When every
/// place is taken and another connection waits, the connection that has waited longest for a request it has not sent
/// whole is cut off for it, so that clients who open many connections and send slowly hold no place a prompt client needs.
/// </summary>
sealed class HttpServer : IDisposable
{
    const string Category = "StandIn";

    readonly TcpListener _listener;
    readonly Thread _accepting;
    readonly CancellationTokenSource _stop = new();
    readonly HashSet<HttpConnection> _open = [];
    // Every connection's thread still running, so that a stop returns only once each has ended and said so.
    readonly HashSet<Thread> _serving = [];
    // A place for each connection served at once; past them, new connections wait in the system's queue.
    readonly SemaphoreSlim _places;
    readonly Action<HttpRequest, HttpResponse> _handler;
    readonly HttpLimits _limits;
    // The accepting thread has been started; set under the lock on the open connections.
    bool _accepted;

    /// <summary>
    /// Listens on the port (a free one for 0); throws <see cref="SocketException"/> when it is taken. With
    /// <paramref name="acceptAfter"/> connections wait in the system's queue until that has ended, and are served then.
    /// </summary>
    public HttpServer(string name, int port, Action<HttpRequest, HttpResponse> handler, HttpLimits? limits = null, Task? acceptAfter = null)
    {
        Name = name;
        _handler = handler;
        _limits = limits ?? new HttpLimits();
        _places = new SemaphoreSlim(_limits.MaxConnections);
        _listener = new TcpListener(IPAddress.Loopback, port);
        // A port whose connections of an earlier run still linger can be taken again; one that is listened on cannot.
        LingeringPorts.Allow(_listener.Server);
        try
        {
            _listener.Start();
        }
        catch (SocketException)
        {
            _listener.Server.Dispose();
            throw;
        }
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // Short names: the system keeps 15 characters of a thread's name.
        _accepting = new Thread(Accept) { IsBackground = true, Name = "http accept" };
        if (acceptAfter is null || acceptAfter.IsCompleted) BeginAccepting();
        else acceptAfter.ContinueWith(_ => BeginAccepting(), TaskScheduler.Default);
    }

    // Under the lock that the stop takes: a server stopped before it began never starts its thread.
    void BeginAccepting()
    {
        lock (_open)
        {
            if (_stop.IsCancellationRequested) return;
            _accepting.UnsafeStart();
            _accepted = true;
        }
    }

    public string Name { get; }

    public int Port { get; }

    /// <summary>Cancelled when the server stops: its connections then end without another word.</summary>
    public CancellationToken Stopping => _stop.Token;

    void Accept()
    {
        while (true)
        {
            Socket socket;
            try
            {
                TakePlace();
                socket = _listener.AcceptSocket();
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // Dispose ends a blocked accept this way; a server still running has failed for real.
                if (!_stop.IsCancellationRequested) Log.Error(Category, $"{Name} stopped accepting: {e.Message}");
                return;
            }
            Open(socket);
        }
    }

    /// <summary>Waits for a free place; one taken from the slowest sender when a connection waits to be accepted.</summary>
    void TakePlace()
    {
        while (!_places.Wait(0, _stop.Token))
        {
            if (_listener.Pending() && CutSlowest())
            {
                _places.Wait(_stop.Token);
                return;
            }
            if (_places.Wait(50, _stop.Token)) return;
        }
    }

    /// <summary>
    /// Closes the connection that has waited longest for its client to send a request whole (one between requests
    /// last: the client keeps it for its next); false when every connection's handler is running.
    /// </summary>
    bool CutSlowest()
    {
        // Each connection is read once: its handler may start or end meanwhile, and a second reading would sort or
        // report it by another state than the one it was chosen by.
        (HttpConnection Connection, long? Since, bool Idle) slowest;
        lock (_open)
            slowest = _open.Select(c => (Connection: c, Since: c.WaitingSince, Idle: c.IsIdle)).Where(c => c.Since is not null)
                .OrderBy(c => c.Idle).ThenBy(c => c.Since).FirstOrDefault();
        if (slowest.Connection is null) return false;
        var waited = (Environment.TickCount64 - slowest.Since!.Value) / 1000.0;
        Log.Warning(Category, $"{Name}: every place is taken; the connection of {slowest.Connection.Remote}, {(slowest.Idle ? "idle" : "which had not sent its request whole")} for {waited:0.#} s, is cut off for a new one");
        slowest.Connection.Abort();
        return true;
    }

    void Open(Socket socket)
    {
        HttpConnection connection;
        lock (_open)
        {
            if (_stop.IsCancellationRequested)
            {
                socket.Dispose();
                return;
            }
            try
            {
                connection = new HttpConnection(this, socket, _limits);
            }
            catch (IOException e)
            {
                Log.Warning(Category, $"{Name}: a connection ended as it was accepted: {e.Message}");
                socket.Dispose();
                _places.Release();
                return;
            }
            _open.Add(connection);
            // A connection's thread reads, hands a request to its handler and writes; it needs no deep stack.
            var thread = new Thread(() => Serve(connection), maxStackSize: 256 * 1024) { IsBackground = true, Name = "http connection" };
            _serving.Add(thread);
            thread.UnsafeStart();
        }
    }

    void Serve(HttpConnection connection)
    {
        try
        {
            connection.Serve();
        }
        finally
        {
            lock (_open)
            {
                _open.Remove(connection);
                _serving.Remove(Thread.CurrentThread);
            }
            _places.Release();
        }
    }

    /// <summary>Runs the handler; a fault of its own is logged and answered 500 when nothing was sent yet.</summary>
    internal void Answer(HttpRequest request, HttpResponse response)
    {
        try
        {
            _handler(request, response);
            if (!response.Started && !_stop.IsCancellationRequested)
            {
                Log.Error(Category, $"{Name}: {request.Method} {request.Path} was given no answer");
                response.Send(500, "text/plain", "");
            }
        }
        catch (Exception e) when (e is not (IOException or SocketException or ObjectDisposedException))
        {
            Log.Error(Category, $"{Name}: {request.Method} {request.Path} failed: {e}");
            if (!response.Started) response.Send(500, "text/plain", "");
        }
    }

    /// <summary>Stops accepting, cancels the waiting handlers and closes every open connection.</summary>
    public void Dispose()
    {
        bool accepted;
        lock (_open)
        {
            if (_stop.IsCancellationRequested) return;
            _stop.Cancel();
            accepted = _accepted;
        }
        _listener.Stop();
        HttpConnection[] open;
        Thread[] serving;
        lock (_open)
        {
            open = [.. _open];
            serving = [.. _serving];
        }
        foreach (var connection in open) connection.Abort();
        var deadline = Environment.TickCount64 + 5000;
        if (accepted && !_accepting.Join(TimeSpan.FromSeconds(5))) Log.Error(Category, $"{Name}: its accepting thread did not end");
        // A connection's handler that was waiting ends with the cancellation; what it records of it is done by the
        // time the stop returns, and no thread of the server outlives it. Connections opened after the copy were
        // refused by the open's check of the stop.
        foreach (var thread in serving)
            if (thread != Thread.CurrentThread && !thread.Join(TimeSpan.FromMilliseconds(Math.Max(0, deadline - Environment.TickCount64))))
                Log.Error(Category, $"{Name}: a connection's thread did not end");
    }
}
