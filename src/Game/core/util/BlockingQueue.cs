namespace Orlin.Project.Utils;

/// <summary>An unbounded first-in first-out queue whose taker waits while it is empty. Null items are handed out like any other.</summary>
public sealed class BlockingQueue<T>
{
    readonly Queue<T> queue_ = new();
    readonly object lock_ = new();

    public void Enqueue(T item)
    {
        lock (lock_)
        {
            queue_.Enqueue(item);
            Monitor.Pulse(lock_);
        }
    }

    /// <summary>The oldest item, waiting without time-out until there is one.</summary>
    public T Dequeue()
    {
        lock (lock_)
        {
            while (queue_.Count == 0) Monitor.Wait(lock_);
            return queue_.Dequeue();
        }
    }
}
