namespace Benchmarks;

/// <summary>
/// What a process holds, for the memory lines: the live managed heap and the working set, after a collection that
/// also hands the heap's free pages back to the system (the collector otherwise keeps some for its next
/// allocations, and they come and go by tens of megabytes with no object kept).
/// </summary>
/// <remarks>
/// The reference is taken once the code of the repeated visits is settled at the JIT's last tier: a method goes to its
/// instrumented tier after 30 calls and to its final one after 30 more, each new body (and the runtime's data about it)
/// a little more memory that stops growing once every method of a visit has had its 60 calls. A leak goes on growing
/// after that.
/// </remarks>
static class MemoryFigures
{
    /// <summary>Visits after which a method called once a visit is at its last tier.</summary>
    public const int SettledVisits = 60;

    public static (long Heap, long WorkingSet) Settled()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
    }
}
