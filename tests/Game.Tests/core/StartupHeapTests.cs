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
    public async Task What_waits_for_the_start_begins_once_collections_are_back()
    {
        var started = new TaskCompletionSource();
        var after = StartupHeap.NoCollectionsUntil(started.Task);
        // Registered first, as the steps after the panel are: a pool continuation of the start's own task could run
        // before the region ended, one of the returned task cannot. Taken up at once where it is queued, as by an idle
        // worker, which the pool's own scheduler does only now and then.
        var seen = after.ContinueWith(_ => GCSettings.LatencyMode, new AtOnce());

        started.SetResult();

        Assert.NotEqual(GCLatencyMode.NoGCRegion, await seen);
    }

    // Runs a task where it is queued, before the thread that queued it goes on.
    sealed class AtOnce : TaskScheduler
    {
        protected override void QueueTask(Task task) => TryExecuteTask(task);

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => [];
    }
}
