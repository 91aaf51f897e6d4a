using System.Runtime;

namespace Game.Tests.Core;

public sealed class StartupHeapTests : IDisposable
{
    public void Dispose()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
    }

    [Fact]
    public void Nothing_is_collected_until_the_start_ends_however_large_its_arrays()
    {
        var started = new TaskCompletionSource();
        StartupHeap.NoCollectionsUntil(started.Task);
        var collections = GC.CollectionCount(0);

        // Past the collector's first budget for large objects several times over, as a start's pictures are.
        var kept = Enumerable.Range(0, 12).Select(_ => new byte[2 << 20]).ToList();

        Assert.Equal(collections, GC.CollectionCount(0));
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        started.SetResult();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        GC.KeepAlive(kept);
    }

    [Fact]
    public async Task What_waits_for_the_start_runs_once_the_collector_may_be_set_again()
    {
        var started = new TaskCompletionSource();
        var after = StartupHeap.NoCollectionsUntil(started.Task);

        // As the game tables' load does on a thread of its own once the panel shows, taken up by a worker at once: a
        // mode set within the region would be refused.
        var seen = after.ContinueWith(_ =>
        {
            var mode = GCSettings.LatencyMode;
            GCSettings.LatencyMode = GCLatencyMode.Batch;
            GCSettings.LatencyMode = mode;
            return mode;
        }, new AtOnce());
        Assert.False(after.IsCompleted);
        started.SetResult();

        Assert.NotEqual(GCLatencyMode.NoGCRegion, await seen.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    // Runs a task where it is queued, as an idle worker that takes it up before the thread that queued it goes on.
    sealed class AtOnce : TaskScheduler
    {
        protected override void QueueTask(Task task) => TryExecuteTask(task);

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => [];
    }
}
