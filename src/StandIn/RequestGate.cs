namespace StandIn;

/// <summary>
/// The requests of one stand-in, and the changes it makes on its own, run one at a time, each from its first change to
/// its last write (<see cref="RequestWrites"/>). A failed request puts back the shared state files and the players it
/// wrote; were another request let in between, that one's change, already answered, would be put back with them.
/// </summary>
sealed class RequestGate
{
    readonly Lock _lock = new();
    int _waiting;

    /// <summary>How many requests wait for the one that runs.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    public void Enter()
    {
        if (_lock.TryEnter()) return;
        Interlocked.Increment(ref _waiting);
        try
        {
            _lock.Enter();
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
    }

    public void Exit() => _lock.Exit();
}
