namespace StandIn;

/// <summary>
/// What one request of a game session changes, made true only when it reaches the disk. While its handler runs, the
/// players it saves are only noted and what it sends is held; at its end each noted player is written once. When every
/// write is made, what was held is sent. When one cannot be made (no space, no right, an I/O error), or a state file the
/// handler wrote could not be, nothing held is sent, the files it did write get their former bytes again, each noted
/// player is put back as his file last held him, and the caller answers the request as failed, so the player is never
/// told of a change that a restart would lose, and a change that is made again later is not made twice.
/// A change the stand-in makes on its own (a timer's settlement, the enter-game steps) is held the same way
/// (<see cref="Own"/>): one that cannot be written is undone whole and settled again from what the files hold.
/// One request of a server runs at a time (<see cref="RequestGate"/>), so what a failed one puts back is its own change.
/// </summary>
sealed class RequestWrites
{
    const string Category = "StandIn";

    [ThreadStatic] static RequestWrites? t_current;

    readonly List<(PlayerStore Store, Account Account)> _saved = [];
    readonly List<Action> _held = [];
    readonly List<Action> _undo = [];
    string? _failure;

    RequestWrites()
    {
    }

    /// <summary>The request this thread is handling, if any.</summary>
    public static RequestWrites? Current => t_current;

    /// <summary>
    /// Runs the work as one request of the server's, once no other runs; why its writes failed (nothing of it kept or
    /// sent), or null. The features are registered first: a registration may settle a change of its own.
    /// </summary>
    public static string? Around(StandInServer server, Action work)
    {
        if (t_current is not null) throw new InvalidOperationException("a request's writes are held already");
        server.Registered();
        server.Requests.Enter();
        try
        {
            var writes = t_current = new RequestWrites();
            try
            {
                work();
            }
            finally
            {
                writes.End();
            }
            return writes._failure;
        }
        finally
        {
            server.Requests.Exit();
        }
    }

    /// <summary>
    /// Runs a change the stand-in makes on its own as a request's: true when it was written whole; false, logged, when
    /// nothing of it was kept, so that its next run settles it again. Inside a request it is that request's own part.
    /// </summary>
    public static bool Own(StandInServer server, string what, Action work)
    {
        if (t_current is not null)
        {
            work();
            return true;
        }
        if (Around(server, work) is not { } failure) return true;
        Log.Warning(Category, $"{what} could not be saved and is undone; it is settled again from the files at its next run ({failure})");
        return false;
    }

    /// <summary>Notes the player to be written at the request's end.</summary>
    internal void Save(PlayerStore store, Account account)
    {
        if (!_saved.Contains((store, account))) _saved.Add((store, account));
    }

    /// <summary>Holds a reply or notice until the request's writes are made.</summary>
    internal void Hold(Action send) => _held.Add(send);

    /// <summary>Puts back, when the request fails, what holding one of its replies or notices changed.</summary>
    internal void Undo(Action undo) => _undo.Add(undo);

    /// <summary>A write of the request failed: the request fails, whatever else it wrote.</summary>
    internal void Fail(string why) => _failure ??= why;

    /// <summary>Writes the noted players and sends what was held; or, when the request failed, puts its players back.</summary>
    void End()
    {
        t_current = null;
        // Written in turn up to the first that fails; those written before it then get their former bytes again.
        List<(PlayerStore Store, Account Account, byte[]? Former)> written = [];
        if (_failure is null)
            foreach (var (store, account) in _saved)
            {
                if (!store.Write(account, out var former))
                {
                    _failure = $"the player of account {account.Id} not saved";
                    break;
                }
                written.Add((store, account, former));
            }
        if (_failure is null)
        {
            foreach (var send in _held) send();
            return;
        }
        foreach (var (store, account, former) in written) store.WriteBack(account, former);
        foreach (var (store, account) in _saved) store.Restore(account);
        for (var i = _undo.Count - 1; i >= 0; i--) _undo[i]();
        Log.Error(Category, $"a request failed, {_held.Count} replies and notices not sent, {_saved.Count} players put back as last saved: {_failure}");
    }
}
