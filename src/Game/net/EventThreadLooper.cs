namespace Orlin.Project.Utils;

/// <summary>One worker thread that hands the items of its own blocking queue, one at a time, to a handler.</summary>
public sealed class EventThreadLooper
{
    static int running_;

    readonly Action<object> handler_;
    readonly BlockingQueue<object?> queue_ = new();
    Thread? thread_;
    bool isQuit_;
    int currentThreadId_;

    public EventThreadLooper(Action<object> handler)
    {
        handler_ = handler;
    }

    /// <summary>How many loopers' worker threads are alive in the process, so a closed session can be seen to leave none behind.</summary>
    internal static int RunningCount => Volatile.Read(ref running_);

    public void Start()
    {
        IsQuit = false;
        thread_ = new Thread(Run) { IsBackground = true, Name = "EventThreadLooper" };
        Interlocked.Increment(ref running_);
        thread_.Start();
    }

    public void Post(object item)
    {
        ArgumentNullException.ThrowIfNull(item);
        queue_.Enqueue(item);
    }

    /// <summary>Stops the worker and waits for it to end, unless called from that worker, which ends when its item returns.</summary>
    public void Stop()
    {
        if (!Quit()) return;
        if (IsRunInThread) return;
        try
        {
            var thread = thread_;
            if (thread is not null && thread.IsAlive) thread.Join();
        }
        catch (Exception e)
        {
            OnException(e);
        }
    }

    /// <summary>
    /// Sets the stop flag and wakes a worker waiting on an empty queue, without waiting for it: for a worker that
    /// may still sit in a blocking call its owner has just aborted. False when the looper was already stopping.
    /// </summary>
    public bool Quit()
    {
        if (IsQuit) return false;
        IsQuit = true;
        queue_.Enqueue(null);
        return true;
    }

    public bool IsRunInThread => Environment.CurrentManagedThreadId == Interlocked.CompareExchange(ref currentThreadId_, 0, 0);

    public void OnException(Exception e) => Log.Error("EventThreadLooper", e.ToString());

    bool IsQuit
    {
        get
        {
            Interlocked.MemoryBarrier();
            var quit = isQuit_;
            Interlocked.MemoryBarrier();
            return quit;
        }
        set
        {
            Interlocked.MemoryBarrier();
            isQuit_ = value;
            Interlocked.MemoryBarrier();
        }
    }

    void Run()
    {
        try
        {
            while (!IsQuit)
            {
                var item = queue_.Dequeue();
                Interlocked.Exchange(ref currentThreadId_, Environment.CurrentManagedThreadId);
                if (item is not null) handler_(item);
                Interlocked.Exchange(ref currentThreadId_, 0);
            }
        }
        catch (Exception e)
        {
            OnException(e);
        }
        finally
        {
            Interlocked.Exchange(ref currentThreadId_, 0);
            Interlocked.Decrement(ref running_);
        }
    }
}
