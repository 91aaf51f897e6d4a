using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The embedded stand-in over one run of the game: started on a worker while the window opens, and at the first frame
/// either its address is in the settings or the game hears that it is down, with the way to start it again. The
/// settings' own addresses name the stand-in, so a run whose stand-in is down must not reach them: whatever listens
/// there is nobody the player chose (another copy's stand-in, say).
/// </summary>
sealed class EmbeddedRun : IDisposable
{
    const string Category = "Client";

    // A class rather than the tuple the start gives: the library's task over a struct is compiled at each start.
    sealed record Attempt(EmbeddedServer? Server, string? Failure);

    readonly Func<Attempt> _start;
    readonly Task<Attempt> _first;
    readonly Lock _gate = new();
    EmbeddedServer? _server;
    bool _disposed;

    EmbeddedRun(Func<(EmbeddedServer?, string?)> start)
    {
        _start = () => Try(start);
        _first = Task.Run(_start);
    }

    /// <summary>Starts the stand-in on a worker with <paramref name="start"/>, which is also each later attempt.</summary>
    public static EmbeddedRun Begin(Func<(EmbeddedServer? Server, string? Failure)> start) => new(start);

    /// <summary>Waits for the first start; then the settings name the stand-in, or the game is told it is down.</summary>
    public void AtFirstStep()
    {
        var (server, failure) = _first.Result;
        if (Keep(server) is { } up) up.UseItsAddress();
        else if (failure is not null) LocalGameServer.Failed(StartAgain, () => Current()?.UseItsAddress());
    }

    bool StartAgain()
    {
        Log.Info(Category, "the stand-in is started again");
        return Keep(_start().Server) is not null;
    }

    /// <summary>The server started, held for the run; one that comes up after the run ended is stopped at once.</summary>
    EmbeddedServer? Keep(EmbeddedServer? server)
    {
        if (server is null) return null;
        lock (_gate)
        {
            if (!_disposed)
            {
                _server = server;
                return server;
            }
        }
        server.Dispose();
        return null;
    }

    EmbeddedServer? Current()
    {
        lock (_gate) return _server;
    }

    static Attempt Try(Func<(EmbeddedServer? Server, string? Failure)> start)
    {
        try
        {
            var (server, failure) = start();
            return new Attempt(server, failure);
        }
        catch (Exception e)
        {
            Log.Error(Category, "the stand-in did not start: " + e);
            return new Attempt(null, e.Message);
        }
    }

    public void Dispose()
    {
        EmbeddedServer? kept;
        lock (_gate)
        {
            _disposed = true;
            kept = _server;
            _server = null;
        }
        kept?.Dispose();
        // A first start that the run never took up (it ended before its first frame), or that is still under way, stops too.
        void StopUntaken(EmbeddedServer? first)
        {
            if (first is not null && first != kept) first.Dispose();
        }
        if (_first.IsCompleted) StopUntaken(_first.Result.Server);
        else _first.ContinueWith(t => StopUntaken(t.Result.Server), TaskScheduler.Default);
    }
}
