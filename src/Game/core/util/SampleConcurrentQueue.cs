namespace Orlin.Project.Utils;

/// <summary>An unbounded locked first-in first-out queue that never waits: an empty queue answers null.</summary>
public sealed class SampleConcurrentQueue<T>
{
    readonly Queue<T> recvQueue_ = new();

    public void Enqueue(T item)
    {
        lock (this) recvQueue_.Enqueue(item);
    }

    /// <summary>The oldest item, or null at once when the queue is empty; so only non-null items should be posted.</summary>
    public T? Dequeue()
    {
        lock (this) return recvQueue_.Count < 1 ? default : recvQueue_.Dequeue();
    }
}
