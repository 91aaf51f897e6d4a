using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Work handed to the main thread. Any thread may post; the host drains the queue once per frame,
/// in posting order. The host also installs a synchronisation context so awaits resume on the main thread.
/// </summary>
public sealed class MainThread
{
    readonly ConcurrentQueue<Action> _queue = new();
    int _threadId = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void Claim() => _threadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs what was queued before the drain began; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error("Engine", $"posted action threw: {e}");
            }
        }
    }

    internal sealed class Context(MainThread owner) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => owner.Post(() => d(state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (owner.IsCurrent) d(state);
            else
            {
                using var done = new ManualResetEventSlim();
                owner.Post(() => { try { d(state); } finally { done.Set(); } });
                done.Wait();
            }
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
