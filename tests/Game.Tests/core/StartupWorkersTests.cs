namespace Game.Tests.Core;

public sealed class StartupWorkersTests : IDisposable
{
    readonly (int Workers, int Waits) _least, _most;

    public StartupWorkersTests()
    {
        ThreadPool.GetMinThreads(out var workers, out var waits);
        _least = (workers, waits);
        ThreadPool.GetMaxThreads(out workers, out waits);
        _most = (workers, waits);
    }

    // Whatever a failed case left, the other cases of this process get the pool as it was.
    public void Dispose()
    {
        ThreadPool.SetMaxThreads(_most.Workers, _most.Waits);
        ThreadPool.SetMinThreads(_least.Workers, _least.Waits);
    }

    [Fact]
    public async Task The_pool_keeps_one_worker_until_the_start_ends_then_its_own_minimum()
    {
        var started = new TaskCompletionSource();

        StartupWorkers.OneUntil(started.Task);

        Assert.Equal((1, _least.Waits), Least());
        Assert.Equal(_most, Most());
        // A step that waits on a task it started still gets a worker for it.
        Assert.Equal(7, await Task.Run(() => Task.Run(() => 7).Result).WaitAsync(TimeSpan.FromSeconds(30)));

        started.SetResult();

        Assert.Equal(_least, Least());
        Assert.Equal(_most, Most());
    }

    static (int, int) Least()
    {
        ThreadPool.GetMinThreads(out var workers, out var waits);
        return (workers, waits);
    }

    static (int, int) Most()
    {
        ThreadPool.GetMaxThreads(out var workers, out var waits);
        return (workers, waits);
    }
}
